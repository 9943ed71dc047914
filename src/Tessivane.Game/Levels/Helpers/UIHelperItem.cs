/*
 * Builds one helper's button in two forms, a usable one and a locked one, and shows one of them
 * according to the player's level. While enabled, the item follows the wallet and purchases to
 * keep its count badge or plus sign current. A click arms the helper through the run if one is in
 * stock, or else opens the purchase. The stock is reduced when the level manager reports the
 * helper as used, not at the click. The locked form opens a balloon that names the unlocking
 * level.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Levels.Stage;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Helpers;

/// <summary>A helper's button: it arms the helper, offers it for sale when none is left, or tells when it unlocks.</summary>
public sealed class UIHelperItem : Widget
{
    private const float ButtonSize = 150;

    private readonly LevelManager _manager;
    private readonly Badge _count = new Badge(height: 60).Pinned(Anchors.BottomRight, -18, 22);
    private readonly Picture _buyIcon = new Picture("ui/add").Sized(64).Pinned(Anchors.BottomRight, -18, 22);
    private readonly Badge _freeImage = new Badge("رایگان", Hue.Green, 50).Pinned(Anchors.Top, 0, -4);
    private readonly Widget _dialogueBox;
    private readonly Picture _tailRight = BalloonTail.Right();
    private readonly Picture _tailLeft = BalloonTail.Left();
    /// <summary>
    /// Set by SetData together with the badges, so a click acts on the same stock that the button
    /// shows.
    /// </summary>
    private bool _inStock;

    public UIHelperItem(LevelManager manager, Helper helper)
    {
        (_manager, HelperType, Item) = (manager, helper, GameManager.GetGameplayItemByType(helper));
        // The lock applies just to a game that came through the loading page and is not an editor
        // test. With an unlock level of 8, a player at level 7 sees the lock and one at level 8
        // does not.
        var locked = !manager.IsEditorTest && GameManager.Instance.StartedFromLoadingPage
            && ProfileHelper.Profile.Level.LevelNumber < helper.UnlockLevel;
        ActivateButton = Add(Face().With(_count, _buyIcon, _freeImage).Tagged($"{Item}Helper").Set(button => button.Active = !locked));
        LockButton = Add(Face().With(new Picture("icons/lock").Sized(84).Pinned(Anchors.BottomRight, -26, 32)));
        (LockButton.Active, LockButton.Color, LockButton.Icon.Grey, LockButton.Icon.Alpha) = (locked, Color.Rgb(0xB9B2A8), 1, 0.5f);
        _dialogueBox = Add(new Widget
        {
            new Label($"{helper.HelperName} در مرحله {Numbers.Plain(helper.UnlockLevel)} باز می‌شود", Styles.Body),
            _tailRight,
            _tailLeft,
        }.InBalloon().Inactive());

        ActivateButton.Clicked += OnClicked;
        LockButton.Clicked += ShowLockDialogue;
        // Subscribed here and not in OnEnable, so a use is still charged while the item is
        // disabled.
        manager.OnHelperUsed += OnHelperUsed;
    }

    public Helper HelperType { get; }

    public GameplayItem Item { get; }

    public IconButton ActivateButton { get; }

    public IconButton LockButton { get; }

    /// <summary>
    /// A count of zero swaps the number for the plus sign and also hides the free mark, whatever
    /// the value of free.
    /// </summary>
    public void SetData(int count, bool free)
    {
        _inStock = count > 0;
        (_count.Text, _count.Active, _buyIcon.Active, _freeImage.Active) = (Numbers.Plain(count), _inStock, !_inStock, _inStock && free);
    }

    protected override void OnEnable()
    {
        ProfileHelper.OnWalletSaved += ShowStock;
        GameManager.Instance.OnItemBought += OnItemBought;
        // Changes made while the item was disabled raised no call here, so the stock is read
        // afresh.
        ShowStock();
    }

    protected override void OnDisable()
    {
        ProfileHelper.OnWalletSaved -= ShowStock;
        GameManager.Instance.OnItemBought -= OnItemBought;
    }

    private IconButton Face() =>
        Buttons.Round(HelperType.HelperIcon!, Hue.Blue, ButtonSize).Set(button => button.Icon.Sized(ButtonSize * 0.7f));

    private void OnItemBought(GameplayItem item) => ShowStock();

    private void ShowStock() => SetData(ProfileHelper.Profile.Wallet.CountOf(Item), free: false);

    private void OnClicked()
    {
        // With none in stock, a click while the board is locked does nothing.
        if (_inStock)
            _manager.Run.Helpers.ActivateHelper(HelperType);
        else if (!_manager.BoardView.Locked)
            OfferPack();
    }

    private void OfferPack()
    {
        ShopManager.Instance.CartType = "Helper";
        GameManager.Instance.OnItemBuyClicked(Item);
    }

    private void OnHelperUsed(Helper helper, bool activated)
    {
        // The event reaches the items of other helpers too, so the type must match, and a use
        // without activation costs nothing.
        if (activated && helper == HelperType)
            ProfileHelper.SetItem(Item, 1, add: false);
    }

    private void ShowLockDialogue()
    {
        // Opening this balloon closes those of the sibling items, so no two overlap.
        foreach (var item in Parent!.Children.OfType<UIHelperItem>())
            item._dialogueBox.Active = item == this;
        // Beside helpers at the left edge of a square window, the balloon opens towards the board.
        var toRight = LevelLayout.IsUpright && !LevelLayout.IsTall;
        (_tailLeft.Active, _tailRight.Active) = (toRight, !toRight);
        LevelLayout.Place(_dialogueBox, toRight ? Anchors.Right : Anchors.Left, toRight ? 30 : -30, 0, toRight ? Anchors.Left : Anchors.Right);
        // An earlier tap may have left a delayed closing tween, which would otherwise hide the
        // balloon that is now reopened.
        _dialogueBox.KillTweens();
        _dialogueBox.PopIn(0.2f, from: 0.05f);
        _dialogueBox.ScaleTo(0.05f, 0.09f).Eased(Ease.Linear).Delayed(3.2f).OnComplete(() => _dialogueBox.Active = false);
    }
}
