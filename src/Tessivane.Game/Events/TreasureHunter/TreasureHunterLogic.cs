namespace Tessivane;

/// <summary>A daily run over stepping stones, a level to a stone, among rivals who drop out. Those who cross share the treasure.</summary>
public sealed class TreasureHunterLogic(LocalEventDefinition definition) : BaseLocalEvent(definition)
{
    private static readonly PreferenceFlag SeenTutorial = new("SeeTreasureHunterTutorial");

    private readonly TreasureHunterModel _model = new();
    private TreasureHunterStartEventUI _viewStart = null!;
    private TreasureHunterMatchMakingUI _viewMatchMaking = null!;
    private TreasureHunterMainUI _viewMain = null!;
    private TreasureHunterWinningUI _viewWinning = null!;

    /// <summary>What the winning page shows, until it closes.</summary>
    private Reward? _offeredPrize;

    private TreasureHunterState State => _model.EventState;
    private TreasureHunterButtonUI? EventBtn => Button<TreasureHunterButtonUI>();
    private bool IsCycleOn => _model.NextReset > Clock.UtcNow;
    private static string LevelPart => $"Level{ProfileHelper.Profile.Level.CurrentLevelId}";

    /// <summary>Ends the daily cycle, or the pause after a lost run.</summary>
    public override void ResetEvent()
    {
        // The reset wipes out the run, so a prize that the player has already been shown is paid now.
        if (_model.IsPrizeDue && TreasureHunterModel.GiveRewardAutomaticly.IsOn)
            RewardsUiPage.Grant([_model.Prize]);
        _model.ResetData();
        _viewMain.Dismiss();
        UpdateEvent();
    }

    public override void UpdateEvent()
    {
        EventBtn?.SetAction(OnEventButtonClicked);
        EventBtn?.UpdateButtonUI(State);
        _viewStart.SetPanel(State);
        StartCountdown(_model.NextReset, ShowTime, ResetEvent);
    }

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new TreasureHunterButtonUI();

    protected override void RunEvent()
    {
        if (IsInLevel || (State == TreasureHunterState.Disabled && IsCycleOn))
            return;
        if (LocalEventsHandler.WasLevelAbandoned)
            _model.LoseRun();
        _model.SetRemainingRivalsEachMilestone(resetData: false);
        AddPages();
        UpdateEvent();
        if (TreasureHunterModel.ShowAnimationOnStart.IsOn && IsCycleOn)
            _viewMain.Queue(ShowMainViewWithAnimation);
        else if (_model.IsPrizeDue && (IsCycleOn || TreasureHunterModel.GiveRewardAutomaticly.IsOn))
            OfferPrize().Queue();
        if (State == TreasureHunterState.NotStarted && SeenTutorial.TryRaise())
            _viewStart.Queue(_viewStart.PlayTutorial);
    }

    private void AddPages()
    {
        var guide = AddPage(new TreasureHunterGuideUI());
        _viewStart = AddPage(new TreasureHunterStartEventUI(EventTitle, _model.PrizePool, StartRun, guide.Show));
        _viewMatchMaking = AddPage(new TreasureHunterMatchMakingUI());
        _viewMain = AddPage(new TreasureHunterMainUI(EventTitle, _model.PrizePool, guide.Show));
        _viewWinning = AddPage(new TreasureHunterWinningUI());
        _viewWinning.OnClosePage += GrantReward;
    }

    private void ShowTime(string text)
    {
        _viewStart.SetTimerText(text);
        EventBtn?.SetTimerText(State is TreasureHunterState.Started or TreasureHunterState.Interval ? text : "");
    }

    private void OnEventButtonClicked()
    {
        if (State != TreasureHunterState.Started)
        {
            _viewStart.Show();
            return;
        }

        _viewMain.Show();
        _viewMain.SetPanel(_model.Milestone, _model.RivalRemainByMilestone(_model.Milestone), userWon: true);
    }

    private void StartRun()
    {
        _viewStart.MakeWayFor(_viewMatchMaking);
        _model.EventState = TreasureHunterState.Started;
        _viewMatchMaking.Show();
        UpdateEvent();
        Report("Start", LevelPart);
    }

    private void ShowMainViewWithAnimation()
    {
        var (milestone, userWon) = (_model.Milestone, State != TreasureHunterState.Interval);
        if (!TreasureHunterModel.ShowAnimationOnStart.IsOn)
        {
            _viewMain.Dismiss();
            return;
        }

        TreasureHunterModel.ShowAnimationOnStart.Set(false);
        if (!userWon)
            Report("End", LevelPart, $"Milestone{milestone}");
        var falling = TreasureHunterModel.AvatarsRemovedThisMilestone(_model.RivalRemoveByMilestone(milestone));
        _viewMain.SetPanel(milestone - 1, _model.RivalRemainByMilestone(milestone - 1), userWon);
        _viewMain.Lake.AvatarsJumpInto(userWon, milestone, falling).OnComplete(() =>
        {
            _viewMain.UpdateBoardData(milestone, _model.RivalRemainByMilestone(milestone), userWon);
            CheckRewardEligibility();
        });
    }

    private void CheckRewardEligibility()
    {
        if (!_model.IsPrizeDue || _offeredPrize is not null)
            return;
        _viewMain.MakeWayFor(_viewWinning);
        OfferPrize().Show();
    }

    private TreasureHunterWinningUI OfferPrize()
    {
        _offeredPrize = _model.Prize;
        var wasShownBefore = !TreasureHunterModel.GiveRewardAutomaticly.TryRaise();
        _viewWinning.SetPanel(_model.RivalRemainByMilestone(_model.Milestone), _offeredPrize, gainAutomatic: wasShownBefore);
        return _viewWinning;
    }

    private void GrantReward()
    {
        if (_offeredPrize is not { } prize)
            return;
        _offeredPrize = null;
        if (_model.IsPrizeDue)
        {
            RewardsUiPage.Grant([prize]);
            DisableEvent();
        }

        RewardsUiPage.ShowGranted([prize]);
    }

    private void DisableEvent()
    {
        _model.EventState = TreasureHunterState.Disabled;
        TreasureHunterModel.GiveRewardAutomaticly.Set(false);
        EventBtn?.Active = false;
    }
}
