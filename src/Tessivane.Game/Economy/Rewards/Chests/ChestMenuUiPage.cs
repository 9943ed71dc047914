using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Quests.QuestMenu;

namespace Tessivane.Game.Economy.Rewards.Chests;

/// <summary>Opens a story chest, and then goes back to the quest menu.</summary>
public sealed partial class ChestMenuUiPage : BaseUiPage
{
    private const float BeginChestScale = 0.7f;
    private const float EndChestScale = 0.8f;
    private const float EndChestPositionY = -290;
    private const float LastLookSeconds = 0.5f;

    private IReadOnlyList<Reward> _rewards = [];
    private bool _isEmptied;

    /// <summary>Credits the chest that is about to be shown. Call it in the frame in which the chest is marked as shown.</summary>
    public void Claim(Chest chest)
    {
        (_rewards, _isEmptied) = (chest.Rewards, false);
        RewardsUiPage.Grant(_rewards);
    }

    public override void Active()
    {
        Log.Info("Chest >> Active ");
        if (!CanActive())
            return;
        base.Active();
        // The shop can be opened over an emptied chest, which must not open a second time afterwards.
        if (_isEmptied)
        {
            After(LastLookSeconds, ClosePage);
            return;
        }

        WalletOverlayUiPage.Instance?.SetRaycasterActive(false);
        StartRoutine(ManageAnimation());
    }

    public override void ClosePage()
    {
        base.ClosePage();
        UiPageManager.Instance.ActivePage(nameof(QuestMenuUiPage));
    }

    private IEnumerator<Wait> ManageAnimation()
    {
        Log.Info("Chest >> ManageAnimation ");
        _chest.At(0, 0).Scaled(BeginChestScale).Art = Look.Art;
        yield return Wait.Seconds(0.6f);

        _chest.ScaleTo(EndChestScale, 0.2f);
        _chest.MoveYTo(EndChestPositionY, 0.2f).OnComplete(() => AudioManager.Play("home/build"));
        _chest.PunchRotation(7, 0.55f, swings: 6).Delayed(0.25f).Looped(3);
        yield return Wait.Seconds(1.9f);

        AudioManager.Play("ui/chest");
        _chest.Art = Look.OpenArt;
        _chest.PunchScale(0.25f, 0.5f);
        _stage.Burst(Celebration.Starburst, _chest.WorldPosition);
        _stage.ThrowConfetti();
        yield return Wait.Seconds(0.1f);

        RewardsUiPage.ShowGranted(_rewards);
        _isEmptied = true;
        yield return Wait.Seconds(3);
        ClosePage();
    }
}
