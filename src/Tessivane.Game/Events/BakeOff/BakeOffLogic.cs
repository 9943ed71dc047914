/*
 * Runs the weekly bake-off as a set of states kept in the wallet's record. Outside a level,
 * RunEvent checks the state, banks new bombs and builds the pages with their presenter. Proceed
 * then fits the rival's routine, the countdown and the panels to the state, so the state must be
 * set before it is called. StartMatchmaking begins a round, OnRoundEnd settles it, and closing or
 * claiming the result leads back to Activated, or to Disabled after the last step.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.BakeOff.Views;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.BakeOff;

/// <summary>A weekly race against a rival, in rounds of half an hour: whoever sets off more bombs in won levels takes the step.</summary>
public sealed class BakeOffLogic(LocalEventSciptableObject definition)
    : WeeklyLocalEvent(definition, Window, "Event", "Event can't be ready for activation yet.")
{
    public static readonly WeeklyWindow Window = new(DayOfWeek.Tuesday, 15, DayOfWeek.Friday);

    /// <summary>
    /// Keeps the main page from queueing itself at every visit to the home. DisableEvent lowers it
    /// for the next cycle.
    /// </summary>
    private static readonly PreferenceFlag PanelPop = new("BakeOffPanelPop");

    private readonly BakeOffBotManager _bot = new(BakeOffBotDesign.Load(), NameListSO.Load());

    /// <summary>None while the event is off.</summary>
    private BakeOffPresenter? _view;

    private Routine? _roundSequence;
    private BakeOffBotReadout? _readout;

    public BakeOffModel Model { get; } = new(Wallet.BakeOffData);

    public void ResetStep() => Model.ResetRoundData();

    public void SetStep(int step)
    {
        Log.Info(Numbers.Plain(step));
        Model.Step = step;
    }

    /// <summary>For testers: wins the round on the spot.</summary>
    public void NextStep()
    {
        // The rival reaches its target first, so that the Finish in OnRoundEnd can't lift it past
        // the score set here. A rival at 40 makes a player's 35 into 41, while 50 stays 50.
        _bot.Finish();
        Model.ServerData.bombCount = Math.Max(Model.PlayerScore, Model.RivalScore + 1);
        OnRoundEnd();
    }

    public void AddBombs(int bombs)
    {
        // Replaces the count rather than adding to it: it holds one level's bombs until RunEvent
        // or OnRoundEnd banks them.
        Model.ServerData.currentLvlBombCount = bombs;
        ProfileHelper.SaveWallet();
    }

    /// <summary>For developers: shows the read-out, or hides it again.</summary>
    public void LogTheBotInfo()
    {
        // The field is still set after Destroy, so the next line can tell that a read-out was open
        // and clear it. The call after that builds a new one with the present values.
        _readout?.Destroy();
        _readout = _readout is null ? Node.Add(new BakeOffBotReadout(Model.ServerData)) : null;
    }

    public void OpenPanel(PanelsName panel) => _view?.OpenPanel(panel);

    public IEnumerator<Wait> OpenPanelFirstTime()
    {
        yield return GameManager.UntilPlayerIsHome;
        yield return Wait.Seconds(1);
        OpenPanel(PanelsName.StartEvent);
    }

    internal void StartMatchmaking()
    {
        if (!Model.CanStartRound)
            return;
        Log.Info("StartMatchmaking");
        Model.ResetRoundData();
        Model.EventState = BakeOffState.Started;
        // Must come before Proceed, which starts the routine that reads this schedule.
        _bot.SetOpponentInfo(BakeOffModel.RoundDurationMinutes);
        _view?.RunTheMatchMaker();
        Proceed();
    }

    internal void OnLossClosed()
    {
        if (Model.EventState != BakeOffState.Lose)
            return;
        Model.EventState = BakeOffState.Activated;
        Proceed();
    }

    internal void StepIsClaimed()
    {
        // Each way out below leaves Claimable, so a second call can't pay the reward again.
        if (Model.EventState != BakeOffState.Claimable)
            return;
        // Equal scores don't win: the round closes with no reward and the step stays where it is.
        var isWinner = Model.PlayerScore > Model.RivalScore;
        Log.Info($"StepIsClaimed: {isWinner}");
        if (isWinner && ClaimRewards())
        {
            Log.Info("Finished!!!!!!!!!!!!!!!!!!!!!");
            DisableEvent();
            return;
        }

        // The step moves on inside the logged text, so taking out this log call would stop the
        // player's progress along the path.
        if (isWinner)
            Log.Info($"_model.step{++Model.Step}");
        Model.EventState = BakeOffState.Activated;
        Proceed();
    }

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) =>
        place == LocalEventBtnParent.LevelDetails ? new BakeOffButtonInLevelPanelUI() : new BakeOffButtonInMapUI();

    protected override IWeeklyCycleRecord Cycle => Model.ServerData;

    protected override void ResetData(DateTime eventEnd) => Model.ResetData(eventEnd);

    protected override void LogWindow(DateTime start, DateTime end)
    {
        foreach (var (name, time) in new[] { ("now", Clock.UtcNow), ("start", start), ("end", end) })
            Log.Info($"{name} (UTC): {time}day of week: {time.DayOfWeek}");
    }

    protected override void RunEvent()
    {
        if (IsInLevel)
            return;
        if (!IsOn())
        {
            RemoveButtons();
            return;
        }

        var main = AddPage(new BakeOffUI(EventTitle, StartMatchmaking, OnLossClosed, () => OpenPanel(PanelsName.Guide)));
        _view = new BakeOffPresenter(this, _bot, main, AddPage(new BakeOffGuideUI()), AddPage(new BakeOffWinningUI(StepIsClaimed)));
        // Banks the bombs won in a level on the return home, before Proceed refreshes the panels.
        _view.AddNewBombsToEventButton(Model.BankBombs());
        Proceed();
        if (Model.EventState == BakeOffState.Activated && PanelPop.TryRaise())
            main.Queue();
    }

    /// <summary>A cycle that is over takes one visit to the home to clear, and the next begins on the visit after.</summary>
    private bool IsOn()
    {
        if (Model.EventState == BakeOffState.NotActivated)
            return ActivateTheEvent();
        if (Model.EventState != BakeOffState.Disabled)
            return true;
        if (Clock.UtcNow > Model.EndTime)
        {
            Log.Info("✅ Event unlocks for activation.");
            Model.EventState = BakeOffState.NotActivated;
        }

        return false;
    }

    private bool ActivateTheEvent()
    {
        if (!CheckAndStartEvent())
        {
            Log.Info("✅ Event can not be a");
            return false;
        }

        ResetEvent();
        Model.EventState = BakeOffState.Activated;
        Log.Info("✅ Event unlocks: state of not started.");
        return true;
    }

    /// <summary>Sets the rival, the countdown and the screen going for the present state.</summary>
    private void Proceed()
    {
        var isRacing = Model.EventState == BakeOffState.Started;
        // The old routine stops first, so that two never drive the rival's score at once.
        _roundSequence?.Stop();
        _roundSequence = isRacing ? StartRoutine(_bot.RunTimer()) : null;
        _view?.SetPanels();
        // A round counts down to its own end, other states to the event's. When the event's time
        // runs out, only Activated shuts it down; a result still waiting as Lose or Claimable just
        // has its panels refreshed, so the player can still close or claim it.
        if (isRacing)
            SetEventTimers(Model.RoundEndTime, OnRoundEnd);
        else
            SetEventTimers(Model.EndTime, Model.EventState == BakeOffState.Activated ? EventTimedOut : () => _view?.SetPanels());
    }

    private void SetEventTimers(DateTime end, Action onEnd)
    {
        Log.Info("SetEventTimers");
        StartCountdown(end, text => _view?.UpdateTimerTexts(text), onEnd);
    }

    private void OnRoundEnd()
    {
        // The order matters: the player's last bombs and the rival's full target must be in before
        // the scores are compared, and Proceed needs the state that the comparison leaves.
        Model.BankBombs();
        _bot.Finish();
        Model.CheckTheResult();
        if (Model.EventState == BakeOffState.Lose)
            Log.Info("lost");
        Proceed();
        _view?.ShowResult();
    }

    /// <returns>Whether that was the last step.</returns>
    private bool ClaimRewards()
    {
        var path = BakeOffDesignData.Load().BakeOffRewards;
        // The clamp makes a step past the end pay the last reward. On a path of five, step 4 is
        // the last, and the method returns true.
        RewardsUiPage.GiveRewards(path[Math.Clamp(Model.Step, 0, path.Length - 1)].ToRewards());
        Report("Claim", $"Step{Model.Step}");
        return Model.Step >= path.Length - 1;
    }

    private void EventTimedOut()
    {
        ResetEvent();
        DisableEvent();
    }

    private void DisableEvent()
    {
        PanelPop.Set(false);
        Model.EventState = BakeOffState.Disabled;
        StopCountdown();
        RemoveButtons();
        _view?.Dismiss();
        // Later calls through the presenter then do nothing, until RunEvent builds a new one.
        _view = null;
    }
}
