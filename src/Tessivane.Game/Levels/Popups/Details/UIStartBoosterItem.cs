/*
 * Offers one start booster before a level: a click toggles it, buys it or explains why it is
 * locked. What the player chose lives in GameManager's shared list and not in the slot, so
 * IsSelected is worked out from that list on each read. SetActivateBooster makes this class's
 * changes to the list, whether they come from a click, a finished purchase or an unlimited
 * booster. Refresh runs after each click; it settles the unlimited case first and then shows the
 * state.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Economy.Shop;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.Details;

/// <summary>One start booster's slot. The choice itself is kept in <see cref="GameManager.SelectedBoosters"/>.</summary>
public sealed partial class UIStartBoosterItem : KitButton
{
    public UIStartBoosterItem(SpecialPiece boosterType)
    {
        BoosterType = boosterType;
        Build();
        Clicked += OnUseClicked;
        BoosterManager.Instance?.TimerOf(Item).AddLabel(_unlimitedTimer);
    }

    public SpecialPiece BoosterType { get; }

    public GameplayItem Item => BoosterType.ToGamePlayItem();

    public bool IsSelected => Selection.ContainsBooster(BoosterType);

    /// <summary>Below its level even an unlimited booster is locked, though it stays selected.</summary>
    public bool IsLocked => GameManager.Instance.StartedFromLoadingPage
        && Linker.Link?.LevelManager is not { IsEditorTest: true } && ProfileHelper.Profile.Level.LevelNumber < Special.UnlockLevel;

    /// <summary>
    /// The live list itself, shared by the slots: an edit made here is what the other readers of
    /// the selection see.
    /// </summary>
    private static List<BoosterData> Selection => GameManager.Instance.SelectedBoosters;

    private Booster Stock => ProfileHelper.Profile.Wallet.BoosterOf(Item);

    private bool IsUnlimited => Stock.UnlimitedRocket.IsUnlimitedOn;

    private PieceSpecial Special => BoardContent.Assets.BoosterOf(BoosterType);

    /// <summary>An unlimited booster selects itself, and stays free for the coming play even if its time runs out first.</summary>
    public void Refresh()
    {
        // Runs on each refresh, so an unlimited booster cannot be switched off. With BoosterCount
        // 2 and the timer running, a click first removes the selection and the Refresh that
        // follows puts it back, flagged unlimited. When the time runs out nothing here removes the
        // entry.
        if (IsUnlimited)
            SetActivateBooster(true, unlimited: true);
        ShowState();
    }

    /// <summary>
    /// Paired with OnDestroy; without that removal the event would keep a destroyed slot reachable
    /// and still call it.
    /// </summary>
    protected override void OnWake() => GameManager.Instance.OnItemBought += OnItemBought;

    protected override void OnDestroy() => GameManager.Instance.OnItemBought -= OnItemBought;

    private void OnUseClicked()
    {
        // The lock is tested first, so a locked slot can neither toggle nor buy. With no stock but
        // unlimited time, no branch applies and Refresh alone does the work.
        if (IsLocked)
            OnLockButtonClicked();
        else if (Stock.BoosterCount > 0)
            SetActivateBooster(!IsSelected, unlimited: false);
        else if (!IsUnlimited)
            BuyBooster();
        Refresh();
    }

    private void SetActivateBooster(bool active, bool unlimited)
    {
        // Removing first makes a repeated activation replace the entry, with its new unlimited
        // flag, instead of adding a second one.
        Selection.RemoveBooster(BoosterType);
        if (active)
            Selection.Add(new BoosterData(BoosterType, unlimited));
    }

    private void BuyBooster()
    {
        // Set before the purchase starts, to tell a purchase made in the level scene from one made
        // elsewhere; no active scene counts as elsewhere.
        ShopManager.Instance.CartType = Scenes.Active?.Name == SceneNames.Level ? "BoosterPlayAgain" : "BoosterStarter";
        GameManager.Instance.OnItemBuyClicked(Item);
    }

    private void OnItemBought(GameplayItem kind)
    {
        // The event reports purchases of other items too, so each slot picks out its own. An entry
        // that is already selected is left alone, which keeps its unlimited flag.
        if (kind == Item && !IsSelected)
            SetActivateBooster(true, unlimited: false);
    }

    private void OnLockButtonClicked()
    {
        // Sibling slots, this one included, close their boxes first, so one explanation shows at a
        // time. Killing the tweens also stops an earlier sequence from hiding the box that is
        // about to open. The slot must have a parent by now.
        foreach (var slot in Parent!.Children.OfType<UIStartBoosterItem>())
            slot._dialogueBox.Inactive().KillTweens();
        _dialogueText.Text = $"{Special.FarsiName} در مرحله {Numbers.Plain(Special.UnlockLevel)} باز می‌شود";
        _dialogueBox.Scaled(0.05f).Active = true;
        // Open for about 3.3 seconds in all: 0.2 to grow, 3 to read, 0.09 to shrink.
        new TweenSequence(_dialogueBox)
            .Then(_dialogueBox.ScaleTo(1, 0.2f).Eased(Ease.OutBack))
            .Pause(3)
            .Then(_dialogueBox.ScaleTo(0.05f, 0.09f).Eased(Ease.Linear))
            .Call(() => _dialogueBox.Inactive());
    }
}
