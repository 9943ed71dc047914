using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards.Chests;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Quests.Groups;
using Tessivane.Game.Quests.Progress;
using Tessivane.Game.Quests.Timers;
using Tessivane.Game.Quests.Tutorial;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.QuestMenu;

/// <summary>Offers the current pack's quests, sees the last finished one off, and hands over a chest that has been won.</summary>
public sealed partial class QuestMenuUiPage : BaseUiPage
{
    private const float DoneCardStays = 1;

    private List<int> _questsIndexes = [];

    public QuestMenuUiPage() => ShouldLockCameraInActiving = true;

    public QuestMenuState QuestMenuState { get; private set; }

    /// <summary>False while the chest takes the stage: the cards then stay where they are.</summary>
    internal bool CanRunTween { get; private set; } = true;

    /// <summary>The cards shrink away in place of sliding out.</summary>
    internal bool ShouldMoveOutFaster { get; private set; }

    private static QuestProgress Progress => HomeWorld.Quests.Progress;
    private static RewardManager Chests => Managers.RewardManager;
    private static ItemTimerManager Timer => Managers.ItemTimerManager;

    public override void Active()
    {
        if (!CanActive())
            return;
        // With no quests left to show, the chest that the last one filled would never be opened.
        if (Chests.IsOneChestPassWithoutGettingReward && (QuestGroups.IsAllPacksEnded() || HomeWorld.Quests.Groups.ShouldDownloadImmediately))
        {
            OpenChest();
            return;
        }

        _questsIndexes = Progress.AssignQuestPanel(out var hasTimer);
        if (_questsIndexes.Count == 0 && !hasTimer)
            return;
        (QuestMenuState, CanRunTween, ShouldMoveOutFaster, _rewardMaskScreen.Active) = (QuestMenuState.None, true, false, false);
        WalletOverlayUiPage.Instance?.CallWallet(true, Timer.CountDownEnabled, false);
        var isDoneInPack = AssignMenu();
        ActivePage();
        UpdateReward(isDoneInPack);
    }

    public override void ClosePage()
    {
        base.ClosePage();
        UIStoryTutorial.Instance?.SetTutorialActive(false);
    }

    protected override void OnEnable() => Pages.OnShowQuest += Close;

    protected override void OnDisable()
    {
        base.OnDisable();
        Pages.OnShowQuest -= Close;
    }

    protected override void OnCloseClicked() => Close(QuestMenuState.Closed);

    private static bool CanStartThisQuest(int numStars) => Wallet.StarsCount >= numStars;

    private void Close() => Close(QuestMenuState);

    /// <summary>A quest or a timer that was chosen keeps the camera for itself.</summary>
    private void Close(QuestMenuState state)
    {
        QuestMenuState = state;
        ClosePage();
        if (state is QuestMenuState.None or QuestMenuState.Closed)
            Managers.CameraMove.SetletCameraMoveByTouchTrue();
    }

    /// <returns>Whether the quest that was finished last belongs with those on show.</returns>
    private bool AssignMenu()
    {
        var (showsDone, isInPack) = (Progress.ShouldshowLastDoneQuest(), Progress.ShouldShowDoneQuestWithFade());
        var closesUp = showsDone && isInPack;
        foreach (var (slot, card) in QuestTasks.Index())
        {
            var waits = showsDone && (!isInPack || slot >= 2);
            if (slot < _questsIndexes.Count)
                card.SetQuestValue(HomeWorld.Quests.Groups.GetQuestInCurrentPack(_questsIndexes[slot]), _questsIndexes[slot], waits, closesUp);
            else
                card.Hide();
        }

        DoneQuestTask.Hide();
        TimerQuestTask.Hide();
        if (showsDone)
            DoneQuestTask.SetQuestValue(Progress.GetDoneQuest(), Progress.GetDoneQuestIndexInPack(), shouldWait: false, shouldMove: false);
        if (HomeWorld.Quests.Timers.IsTimerQuestEnabled())
            TimerQuestTask.SetQuestValue(HomeWorld.Quests.Timers.GetTimerQuest(), HomeWorld.Quests.Timers.GetTimerQuestIndex(), shouldWait: false, closesUp);
        foreach (var card in Cards.OrderBy(card => card.QuestIndex))
            card.Simulator.BringToFront();
        if (showsDone)
            Tweens.After(DoneCardStays, MakeRoom).OwnedBy(this);
        return isInPack;
    }

    /// <summary>The done card gives up its place to the cards that have been waiting for it.</summary>
    private void MakeRoom()
    {
        foreach (var card in Cards)
            card.Simulator.Active = card.Active && card != DoneQuestTask;
    }

    private void SelectQuest(int slot)
    {
        var (index, wallet) = (_questsIndexes[slot], WalletOverlayUiPage.Instance);
        var stars = HomeWorld.Quests.Groups.GetQuestInCurrentPack(index).NumStars;
        if (!CanStartThisQuest(stars))
        {
            Close();
            Pages.Open<NotEnoughStarsUiPage>();
            return;
        }

        // No page takes a click until the quest is under way.
        Tweens.After(3, null).WithId(TweenId);
        QuestMenuState = QuestMenuState.Selected;
        Pages.ShowingElement.SetShouldShowLastPageElementsFale(nameof(HomeUiPage));
        wallet?.SetStarAmountInUi(Wallet.StarsCount - stars);
        wallet?.StarQuestAnimation(QuestTasks[slot].Button.Icon);
        After(StarFlight.Seconds, StarIsGiven);
        HomeWorld.Quests.StartQuestWithDelay(index);
    }

    private void StarIsGiven()
    {
        HomeWorld.Quests.IsStarGiven = true;
        Close();
    }

    private void PayOrEndTimer()
    {
        if (!Timer.DoneEnabled)
        {
            Timer.OnPayForTimer?.Invoke();
            return;
        }

        Close(QuestMenuState.Timer);
        Timer.TimerCompleted();
    }

    private void UpdateReward(bool isDoneInPack)
    {
        var (cost, done) = Chests.GetCurrentChest();
        HomeWorld.Quests.IsShowingChest = false;
        if (Chests.IsOneChestPassWithoutGettingReward)
            StartRoutine(ShowChest(isDoneInPack));
        else if (done >= cost)
            (cost, done) = Chests.GetNextChest();
        (_rewardSlider.Text, _rewardSlider.Value) = ($"{cost} / {done}", (float)done / cost);
    }

    private IEnumerator<Wait> ShowChest(bool isDoneInPack)
    {
        Chests.RewardProfile.IsGettingRewardForThisPlayedQuest = true;
        (_rewardMaskScreen.Active, _rewardMaskScreen.Alpha) = (true, 0);
        yield return Wait.Seconds(isDoneInPack ? 0.5f : 0.8f);
        CanRunTween = false;
        _rewardMaskScreen.FadeTo(0.4f, 0.2f);
        _chestImage.PunchRotation(12, 1, swings: 9);
        _chestImage.PunchScale(0.4f, 1);
        yield return Wait.Seconds(1);
        (ShouldMoveOutFaster, CanRunTween) = (isDoneInPack, !isDoneInPack);
        yield return Wait.Seconds(0.2f);
        HomeWorld.Quests.IsShowingChest = true;
        ClosePage();
        OpenChest();
    }

    /// <summary>
    /// The chest stops being owed in the frame in which its rewards are credited, so quitting neither loses nor doubles it.
    /// </summary>
    private static void OpenChest()
    {
        var page = Pages.Get<ChestMenuUiPage>()!;
        page.Claim(Chests.LastChest);
        Chests.IsOneChestPassWithoutGettingReward = false;
        page.Active();
    }
}
