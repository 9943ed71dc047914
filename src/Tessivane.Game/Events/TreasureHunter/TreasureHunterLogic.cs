/*
 * Runs the daily stepping-stone hunt over TreasureHunterModel, which keeps the saved state,
 * milestone and rival counts. Outside levels RunEvent settles an abandoned level, adds the pages,
 * and queues either the jump for the last level or a prize still due. StartRun begins a run;
 * PlayJumpAnimation shows a move and then checks whether the last stone was reached. The prize
 * goes through AdjustWinningView to GrantReward, which pays it when the page closes, while
 * ResetEvent pays it if the countdown gets there first.
 */
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.TreasureHunter.Views;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.TreasureHunter;

/// <summary>A daily run over stepping stones, a level to a stone, among rivals who drop out. Those who cross share the treasure.</summary>
public sealed class TreasureHunterLogic(LocalEventSciptableObject definition) : BaseLocalEvent(definition)
{
    private static readonly PreferenceFlag SeenTutorial = new("SeeTreasureHunterTutorial");

    private readonly TreasureHunterModel _model = new();
    /// <summary>
    /// The pages are unset until AddPages runs. HasPages tests one of them for all, since they are
    /// created together.
    /// </summary>
    private TreasureHunterStartEventUI _viewStart = null!;
    private TreasureHunterMatchMakingUI _viewMatchMaking = null!;
    private TreasureHunterMainUI _viewMain = null!;
    private TreasureHunterGuideUI _viewGuide = null!;
    private TreasureHunterWinningUI _viewWinning = null!;

    /// <summary>What the winning page shows, until it closes.</summary>
    private Reward? _offeredPrize;

    private TreasureHunterState State => _model.EventState;
    private TreasureHunterButtonUI? EventBtn => Button<TreasureHunterButtonUI>();
    private bool IsCycleOn => _model.NextReset > Clock.UtcNow;

    /// <summary>Not in a level, nor once the day's prize has been taken.</summary>
    private bool HasPages => _viewMain is not null;

    /// <summary>Ends the daily cycle, or the pause after a lost run.</summary>
    public override void ResetEvent()
    {
        // The reset wipes out the run, so a prize that is due is paid now, in the frame that saves the reset. A winning page
        // that offers it shows it as it closes; otherwise it is shown here.
        if (_model.IsPrizeDue)
        {
            var prize = _offeredPrize ?? _model.Prize;
            RewardsUiPage.Grant([prize]);
            if (_offeredPrize is null)
                RewardsUiPage.ShowGranted([prize]);
        }

        _model.ResetData();
        if (!HasPages)
            return;
        _viewMain.Dismiss();
        // The reset has changed both the state and NextReset, so the button, the start page and
        // the countdown must be set again.
        SetPanels();
    }

    public void RestartEvent() => ResetEvent();

    public void OpenPanel(PanelsName panel) => PageOf(panel)?.Show();

    public void OpenMatchMakingPanel() => OpenPanel(PanelsName.Matchmaking);

    /// <summary>For testers: jumps to the next stone without a level.</summary>
    public void GoToNextStep()
    {
        if (!HasPages)
            return;
        _model.StepAround();
        OpenPanel(PanelsName.Main);
        PlayJumpAnimation(userWon: true);
    }

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new TreasureHunterButtonUI();

    protected override void RunEvent()
    {
        if (IsInLevel || (State == TreasureHunterState.Disabled && IsCycleOn))
            return;
        // Comes before the pages are set up, so that they show the pause. LoseRun does nothing
        // unless a run is on.
        if (LocalEventsHandler.WasLevelAbandoned)
            _model.LoseRun();
        // Draws the rival counts if there are none yet; counts already drawn stay for the whole
        // cycle.
        _model.SetRemainingRivalsEachMilestone(resetData: false);
        AddPages();
        SetPanels();
        // The jump ends in CheckRewardEligibility, which opens the winning page itself, so a due
        // prize is queued here only when no jump is to be shown.
        if (TreasureHunterModel.ShowAnimationOnStart.IsOn && IsCycleOn)
            _viewMain.Queue(ShowMainViewWithAnimation);
        else if (_model.IsPrizeDue)
            AdjustWinningView().Queue();
        if (State == TreasureHunterState.NotStarted && SeenTutorial.TryRaise())
            _viewStart.Queue(_viewStart.PlayTutorial);
    }

    private void AddPages()
    {
        // The guide has to be created first, because the start and main pages are given its Show
        // method.
        _viewGuide = AddPage(new TreasureHunterGuideUI());
        _viewStart = AddPage(new TreasureHunterStartEventUI(EventTitle, _model.PrizePool, StartRun, _viewGuide.Show));
        _viewMatchMaking = AddPage(new TreasureHunterMatchMakingUI());
        _viewMain = AddPage(new TreasureHunterMainUI(EventTitle, _model.PrizePool, _viewGuide.Show));
        _viewWinning = AddPage(new TreasureHunterWinningUI());
        _viewWinning.OnClosePage += GrantReward;
    }

    private EventPage? PageOf(PanelsName panel) => panel switch
    {
        PanelsName.StartEvent => _viewStart,
        PanelsName.Matchmaking => _viewMatchMaking,
        PanelsName.Main => _viewMain,
        PanelsName.Guide => _viewGuide,
        PanelsName.Winning => _viewWinning,
        _ => null,
    };

    private void SetPanels()
    {
        EventBtn?.SetAction(OnEventButtonClicked);
        EventBtn?.UpdateButtonUI(State);
        _viewStart.SetPanel(State);
        // NextReset depends on the state, the end of the pause in Interval and of the daily cycle
        // otherwise, so the countdown is started anew after a state change.
        StartCountdown(_model.NextReset, ShowTime, ResetEvent);
    }

    private void ShowTime(string text)
    {
        _viewStart.SetTimerText(text);
        EventBtn?.SetTimerText(State is TreasureHunterState.Started or TreasureHunterState.Interval ? text : "");
    }

    private void OnEventButtonClicked()
    {
        if (State == TreasureHunterState.Started)
            ShowMainViewIdle();
        else
            OpenPanel(PanelsName.StartEvent);
    }

    private void ShowMainViewIdle()
    {
        OpenPanel(PanelsName.Main);
        _viewMain.SetPanel(_model.Milestone, _model.RivalRemainByMilestone(_model.Milestone), userWon: true);
    }

    private void StartRun()
    {
        _viewStart.MakeWayFor(_viewMatchMaking);
        // Set before SetPanels, which reads the state for the button and the start page. The
        // milestone needs no reset here, as ResetData has put it at 0.
        _model.EventState = TreasureHunterState.Started;
        OpenMatchMakingPanel();
        SetPanels();
        Report("Start", AnalyticsManager.LevelPart);
    }

    private void ShowMainViewWithAnimation()
    {
        // A lost level has already moved the run to Interval, which is how the loss is recognised
        // here.
        var userWon = State != TreasureHunterState.Interval;
        // A reset can switch the flag off while the page is still queued; there is no jump left to
        // show then.
        if (!TreasureHunterModel.ShowAnimationOnStart.IsOn)
        {
            _viewMain.Dismiss();
            return;
        }

        // Switched off before the jump starts, so the same move is not played again on the next
        // visit.
        TreasureHunterModel.ShowAnimationOnStart.Set(false);
        if (!userWon)
            Report("End", AnalyticsManager.LevelPart, $"Milestone{_model.Milestone}");
        PlayJumpAnimation(userWon);
    }

    private void PlayJumpAnimation(bool userWon)
    {
        var milestone = _model.Milestone;
        // Few avatars stand for many rivals: going from 40 to 33 removes 7, which is shown as 2
        // falling.
        var falling = TreasureHunterModel.AvatarsRemovedThisMilestone(_model.RivalRemoveByMilestone(milestone));
        // The model is already at the new stone, so the board is first put back by one and brought
        // up to date when the jump completes.
        _viewMain.SetPanel(milestone - 1, _model.RivalRemainByMilestone(milestone - 1), userWon);
        _viewMain.Lake.AvatarsJumpInto(userWon, milestone, falling).OnComplete(() =>
        {
            _viewMain.UpdateBoardData(milestone, _model.RivalRemainByMilestone(milestone), userWon);
            CheckRewardEligibility();
        });
    }

    private void CheckRewardEligibility()
    {
        // A prize already on offer is left alone, so a second jump does not open the winning page
        // again.
        if (!_model.IsPrizeDue || _offeredPrize is not null)
            return;
        _viewMain.MakeWayFor(_viewWinning);
        AdjustWinningView().Show();
    }

    private TreasureHunterWinningUI AdjustWinningView()
    {
        // Kept until the page closes, since a reset in between would change the milestone and
        // rivals from which the prize is worked out. A pool of 10000 with 4 rivals left is shared
        // by 5 and gives 2000.
        _offeredPrize = _model.Prize;
        // The flag is raised at the first showing and stays on until payment or reset, so a later
        // showing of an unpaid prize passes gainAutomatic as true.
        var wasShownBefore = !TreasureHunterModel.GiveRewardAutomaticly.TryRaise();
        _viewWinning.SetPanel(_model.RivalRemainByMilestone(_model.Milestone), _offeredPrize, gainAutomatic: wasShownBefore);
        return _viewWinning;
    }

    private void GrantReward()
    {
        if (_offeredPrize is not { } prize)
            return;
        // Cleared first, so that closing the page again neither pays nor shows the prize twice.
        _offeredPrize = null;
        // No longer due means that ResetEvent has already paid the prize while the page was open;
        // it is then just shown.
        if (_model.IsPrizeDue)
        {
            RewardsUiPage.Grant([prize]);
            DisableEvent();
        }

        RewardsUiPage.ShowGranted([prize]);
    }

    private void DisableEvent()
    {
        // Leaving Started makes IsPrizeDue false, and RunEvent adds no pages until the daily cycle
        // has ended.
        _model.EventState = TreasureHunterState.Disabled;
        TreasureHunterModel.GiveRewardAutomaticly.Set(false);
        EventBtn?.Active = false;
    }
}
