/*
 * Drives the weekly pillow event from start to end, over a wallet record that the model reads and
 * writes. RunEvent is the entry: in a level it keeps the countdown going, elsewhere IsOn starts a
 * cycle if one is due, SetEventTimers checks the time left, and AdjustButtonAndPanel adds the page
 * and registers the pillow show. SetProgress plays that show, banks the pending pillows and pays
 * for the stages they filled. The cycle closes through DisableEvent, either when the last stage is
 * filled or when the countdown runs out.
 */
using System.Text.Json;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.PillowCarnival;

/// <summary>For part of each week the red pieces of won levels are pillows, which fill a path of stages with a reward each.</summary>
public sealed class PillowCarnivalLogic(LocalEventSciptableObject definition)
    : WeeklyLocalEvent(definition, Window, "PC Event", "PC Event can't be activated yet.")
{
    /// <summary>
    /// Static because it is handed to the base constructor, where instance members can't be
    /// reached.
    /// </summary>
    public static readonly WeeklyWindow Window = new(DayOfWeek.Thursday, 12, DayOfWeek.Monday);

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// The model and Data share one record, so a count that AddRedTile writes is what the next
    /// PlanFills reads.
    /// </summary>
    private readonly PillowCarnivalModel _model = new(Wallet.PillowCarnivalData, PillowCarnivalDesignData.Load().PillowCarnivalRewards);
    /// <summary>
    /// Null until AdjustButtonAndPanel has run. A countdown started in a level can end the event
    /// before that, hence the null checks.
    /// </summary>
    private PillowCarnivalUI? _view;

    private PillowCarnivalData Data => _model.ServerData;

    private PillowCarnivalButtonUI? EventBtn => Button<PillowCarnivalButtonUI>();

    /// <summary>
    /// One reward of each type, with the amounts added up and the largest multiplier. A life reward grants one life whatever
    /// its amount, so lives stay a reward each; the overlay still shows them together.
    /// </summary>
    public static List<Reward> ConsolidateRewards(IEnumerable<Reward> rewards) =>
    [
        .. rewards.GroupBy(reward => reward.RewardType).SelectMany(IEnumerable<Reward> (same) => same.Key == RewardType.Live
            ? same
            : [new Reward(same.Key, same.Sum(reward => reward.Amount), MultiplierAmount: same.Max(reward => reward.MultiplierAmount))]),
    ];

    /// <summary>For testers: these pillows arrive as if a level had won them.</summary>
    public void AddRedTile(int redTilesCount)
    {
        // Replaces the pending count instead of adding to it, and turns a negative number into 0.
        Data.currentLvlRedTileCount = Math.Max(0, redTilesCount);
        ProfileHelper.SaveWallet();
        StartRoutine(SetProgress(null));
    }

    public void OpenPanel(PanelsName panel)
    {
        if (panel == PanelsName.StartEvent)
            _view?.Show();
    }

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new PillowCarnivalButtonUI();

    protected override IWeeklyCycleRecord Cycle => Data;

    protected override void ResetData(DateTime eventEnd) => _model.ResetData(eventEnd);

    protected override void LogWindow(DateTime start, DateTime end)
    {
        Log.Info($"PC Event Window (UTC): {start} → {end}");
        Log.Info($"Now (UTC): {Clock.UtcNow}");
    }

    protected override void RunEvent()
    {
        if (IsInLevel)
        {
            Log.Info($"SetEventTimers in level{IsInLevel}");
            StartCountdown(_model.EndTime, null, EventTimedOut);
        }
        else if (!IsOn())
        {
            RemoveButtons();
        }
        else if (SetEventTimers())
        {
            AdjustButtonAndPanel();
        }
    }

    private static void LogRewards(List<Reward> rewards) => rewards.ForEach(reward => Log.Info(JsonSerializer.Serialize(reward, Indented)));

    private bool IsOn()
    {
        // A Disabled cycle stays shut until its end time has passed, so finishing the path early
        // does not open a second cycle in the same window.
        if (_model.EventState == PillowCarnivalState.Disabled && Clock.UtcNow > _model.EndTime)
        {
            Log.Info("PC Event cycle expired → unlocking event for next activation.");
            _model.EventState = PillowCarnivalState.NotActivated;
        }

        if (_model.EventState == PillowCarnivalState.NotActivated && CheckAndStartEvent())
            ActivateTheEvent();
        if (_model.EventState == PillowCarnivalState.Started)
            return true;
        Log.Info(_model.EventState == PillowCarnivalState.Disabled ? "PC Event is Disabled." : "PC Event cannot activate now.");
        return false;
    }

    private void ActivateTheEvent()
    {
        // ResetData leaves the state at NotActivated, so Started has to be set after the reset.
        ResetEvent();
        _model.EventState = PillowCarnivalState.Started;
    }

    /// <returns>Whether any time is left.</returns>
    private bool SetEventTimers()
    {
        Log.Info("SetEventTimers");
        // The end may have passed since the last visit. Returning false then keeps RunEvent from
        // adding a page for a closed event.
        if (Clock.UtcNow >= _model.EndTime)
        {
            Log.Info("Event already timed out, executing EventTimedOut immediately.");
            EventTimedOut();
            return false;
        }

        StartCountdown(_model.EndTime, ShowTime, EventTimedOut);
        return true;
    }

    private void ShowTime(string text)
    {
        _view?.SetTimerText(text);
        EventBtn?.SetTimerText(_model.IsRunning ? text : "");
    }

    private void AdjustButtonAndPanel()
    {
        Log.Info("AdjustButtonAndPanel");
        _view = AddPage(new PillowCarnivalUI(EventTitle, _model.Stages));
        EventBtn?.SetAction(() => OpenPanel(PanelsName.StartEvent));
        AdjustPanelView();
        // SetProgress either calls this completion or hands it on to GiveRewards, whichever way it
        // finishes, so the scene flow is not left waiting.
        if (SceneFlowManager.Instance is { } flow)
            flow.RegisterAnimation(() => StartRoutine(SetProgress(flow.OnAnimationCompleted)));
        if (PillowCarnivalModel.PanelPop.TryRaise())
            _view.Queue(DismissIfOver);
    }

    private void AdjustPanelView()
    {
        // Once the last stage is filled, step equals Stages.Length and indexing Stages would
        // throw.
        if (!_model.IsRunning)
            return;
        EventBtn?.ScoreBoard.SetScoreBoard_UI(_model.Stages[Data.step], Data.redTileCount);
        _view?.SetPanel(Data.step, Data.redTileCount);
    }

    /// <summary>The record changes only after the show, so pillows stay pending if the player leaves in the middle of it.</summary>
    private IEnumerator<Wait> SetProgress(Action? then)
    {
        yield return Wait.Seconds(0.1f);
        if (EventBtn is { } button && _model.IsRunning)
            yield return button.AddRedTiles_UI(Data.currentLvlRedTileCount, _model.PlanFills(), _model.Stages);
        // Checked again because the countdown can close the event during the show; nothing is
        // banked then.
        if (!_model.IsRunning)
        {
            then?.Invoke();
            yield break;
        }

        // Pillows spill over into later stages. With 6 of 10 in stage 0 and 9 pending, 4 fill
        // stage 0 and 5 go to stage 1; if that needs 20, BankPillows returns [0] and leaves step
        // at 1 with 5 pillows.
        List<Reward> rewards = [.. _model.BankPillows().SelectMany(StepIsClaimed)];
        if (_model.IsRunning)
            AdjustPanelView();
        else
            DisableEvent();
        ClaimRewards(rewards, then);
    }

    /// <summary>
    /// The step comes from the bank's result, since Data.step has already moved past it.
    /// </summary>
    private List<Reward> StepIsClaimed(int step)
    {
        Report("Claim", $"Step{step}");
        return _model.Stages[step].ToRewards();
    }

    private void ClaimRewards(List<Reward> stepRewards, Action? action)
    {
        if (stepRewards.Count == 0)
        {
            action?.Invoke();
            return;
        }

        // Several stages can be filled at once: coins of 50 and 100 become a single reward of 150.
        // The unmerged list serves just for the log.
        var merged = ConsolidateRewards(stepRewards);
        LogRewards(stepRewards);
        Log.Info("--------------");
        LogRewards(merged);
        RewardsUiPage.GiveRewards(merged, title: EventTitle, action: action);
    }

    private void EventTimedOut()
    {
        // The reset sets NotActivated, so disabling must come second or the closed cycle could be
        // started again.
        ResetEvent();
        DisableEvent();
    }

    private void DisableEvent()
    {
        PillowCarnivalModel.PanelPop.Set(false);
        // Must precede DismissIfOver, which leaves the page open while the event is running.
        _model.EventState = PillowCarnivalState.Disabled;
        RemoveButtons();
        DismissIfOver();
    }

    private void DismissIfOver()
    {
        if (!_model.IsRunning)
            _view?.Dismiss();
    }
}
