namespace Tessivane;

/// <summary>For part of each week the red pieces of won levels are pillows, which fill a path of stages with a reward each.</summary>
public sealed class PillowCarnivalLogic(LocalEventDefinition definition) : BaseLocalEvent(definition)
{
    public static readonly WeeklyWindow Window = new(DayOfWeek.Thursday, 12, DayOfWeek.Monday);

    private static readonly PreferenceFlag PanelPop = new("PillowCarnivalPanelPop");

    private PillowCarnivalUI? _view;
    private Routine? _progress;

    /// <summary>The end of the window, if the event began in this scene.</summary>
    private DateTime _eventEnd;

    private static PillowCarnivalData Data => Wallet.PillowCarnivalData;
    private static PillowCarnivalRewards[] Stages => PillowCarnivalDesignData.Load().PillowCarnivalRewards;
    private static DateTime EndTime => new(Data.eventEndTimeTicks, DateTimeKind.Utc);
    private static bool IsRunning => Data.State == PillowCarnivalState.Started && Data.step < Stages.Length;
    private PillowCarnivalButtonUI? EventBtn => Button<PillowCarnivalButtonUI>();

    /// <summary>One reward of each type, with the amounts added up and the largest multiplier.</summary>
    public static List<Reward> ConsolidateRewards(IEnumerable<Reward> rewards) =>
    [
        .. rewards.GroupBy(reward => reward.RewardType, (type, same) =>
            new Reward(type, same.Sum(reward => reward.Amount), MultiplierAmount: same.Max(reward => reward.MultiplierAmount))),
    ];

    public override void UpdateEvent()
    {
        if (!IsRunning)
            return;
        EventBtn?.ScoreBoard.SetScoreBoard_UI(Stages[Data.step], Data.redTileCount);
        _view?.SetPanel(Data.step, Data.redTileCount);
    }

    public override void ResetEvent()
    {
        PanelPop.Set(false);
        (Data.eventEndTimeTicks, Data.step, Data.redTileCount, Data.currentLvlRedTileCount) = (_eventEnd.Ticks, 0, 0, 0);
        SetState(PillowCarnivalState.NotActivated);
    }

    public void RestartEvent() => ResetEvent();

    /// <summary>For testers: these pillows arrive as if a level had won them.</summary>
    public void AddRedTile(int redTilesCount)
    {
        if (_progress is { IsDone: false })
            return;
        Data.currentLvlRedTileCount = redTilesCount;
        ProfileHelper.SaveWallet();
        _progress = StartRoutine(SetProgress(null));
    }

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new PillowCarnivalButtonUI();

    protected override void RunEvent()
    {
        if (IsInLevel)
        {
            StartCountdown(EndTime, null, EventTimedOut);
            return;
        }

        if (Data.State == PillowCarnivalState.Disabled && Clock.UtcNow > EndTime)
        {
            Log.Info("PC Event cycle expired → unlocking event for next activation.");
            SetState(PillowCarnivalState.NotActivated);
        }

        if (Data.State == PillowCarnivalState.NotActivated)
            CheckAndStartEvent();
        if (Data.State != PillowCarnivalState.Started)
            RemoveButtons();
        else if (Clock.UtcNow >= EndTime)
            EventTimedOut();
        else
            AdjustButtonAndPanel();
    }

    private static void SetState(PillowCarnivalState state)
    {
        Data.State = state;
        ProfileHelper.SaveWallet();
    }

    private void CheckAndStartEvent()
    {
        if (Window.OpenUntil() is not { } end)
        {
            Log.Info("PC Event can't be activated yet.");
            return;
        }

        Log.Info($"PC Event started! Ends at: {end} (Ticks: {end.Ticks})");
        _eventEnd = end;
        ResetEvent();
        SetState(PillowCarnivalState.Started);
    }

    private void AdjustButtonAndPanel()
    {
        var view = _view = AddPage(new PillowCarnivalUI(EventTitle, Stages));
        EventBtn?.SetAction(view.Show);
        UpdateEvent();
        StartCountdown(EndTime, text =>
        {
            view.SetTimerText(text);
            EventBtn?.SetTimerText(text);
        }, EventTimedOut);
        if (SceneFlowManager.Instance is { } flow)
            flow.RegisterAnimation(() => _progress = StartRoutine(SetProgress(flow.OnAnimationCompleted)));
        if (PanelPop.TryRaise())
            view.Queue(DismissIfOver);
    }

    /// <summary>The record changes only after the show, so pillows stay pending if the player leaves in the middle of it.</summary>
    private IEnumerator<Wait> SetProgress(Action? then)
    {
        var fills = IsRunning ? StageFill.Plan(Stages, Data) : [];
        yield return Wait.Seconds(0.1f);
        if (EventBtn is { } button && IsRunning)
            yield return button.AddRedTiles_UI(Data.currentLvlRedTileCount, fills, Stages);
        var rewards = IsRunning ? Apply(fills) : [];
        if (rewards.Count > 0)
            RewardsUiPage.GiveRewards(rewards, title: EventTitle, action: then);
        else
            then?.Invoke();
    }

    private List<Reward> Apply(List<StageFill> fills)
    {
        var claimed = fills.FindAll(fill => fill.IsFull);
        claimed.ForEach(fill => Report("Claim", $"Step{fill.Step}"));
        (Data.currentLvlRedTileCount, Data.step, Data.redTileCount) = (0, Data.step + claimed.Count, fills[^1].IsFull ? 0 : fills[^1].To);
        ProfileHelper.SaveWallet();
        if (Data.step < Stages.Length)
            UpdateEvent();
        else
            DisableEvent();
        return ConsolidateRewards(claimed.SelectMany(fill => Stages[fill.Step].ToRewards()));
    }

    private void EventTimedOut()
    {
        ResetEvent();
        DisableEvent();
    }

    private void DisableEvent()
    {
        PanelPop.Set(false);
        SetState(PillowCarnivalState.Disabled);
        RemoveButtons();
        DismissIfOver();
    }

    private void DismissIfOver()
    {
        if (!IsRunning)
            _view?.Dismiss();
    }
}
