/*
 * Keeps the goals, moves, coins and portrait in step with the run. Progress on goals and added
 * moves is shown after a delay equal to a collected picture's flight, while the start of a turn
 * updates the moves at once. The presenter's cues choose the portrait. GoalFlights uses the items,
 * the moves counter and the coin icon as its targets and calls CountCoin for each coin that lands.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Hud;

/// <summary>The level's number, the moves left and the goals; after a win, the coins. Taraneh follows the play from above it.</summary>
public sealed partial class UIObjectivePanel : Panel
{
    /// <summary>A collected thing hovers and then flies to its counter, which waits for it.</summary>
    public const float ObjectiveMoveToUIDelay = 0.65f, ObjectiveMoveToUIDuration = 0.7f;

    private const float FlightSeconds = ObjectiveMoveToUIDelay + ObjectiveMoveToUIDuration;

    private const string Calm = "portraits/taraneh-neutral";
    private const string Happy = "portraits/taraneh-happy";
    private const string Worried = "portraits/taraneh-thinking";
    private const string Surprised = "portraits/taraneh-surprised";
    private const string Sad = "portraits/taraneh-sad";

    private readonly LevelRun _run;
    private readonly Dictionary<ObjectiveCount, UIObjectiveItem> _objectiveItems;
    private int _coins;

    public UIObjectivePanel(LevelManager manager, Hue hue) : base(gap: 6, hue)
    {
        _run = manager.Run;
        // ItemSize reads the run, so the run is assigned first; Build, in turn, needs these items
        // and the moves counter.
        _objectiveItems = _run.Level.Objectives.ToDictionary(goal => goal, goal => new UIObjectiveItem(goal, ItemSize));
        Moves = new MovesCounter(hue, _run.CurrentMoves);
        Build(hue);

        // Each event carries its own count into the delay, so a row of quick hits counts down one
        // by one as the pictures land.
        _run.Goals.OnObjectiveProgressed += (goal, count) => After(FlightSeconds, () => _objectiveItems[goal].SetCurrentCount(count));
        _run.OnTurnStarted += UpdateMovesText;
        _run.OnEndGameMoveConvertedToBooster += UpdateMovesText;
        // The value passed is an amount to add to the number shown, not a new total.
        _run.OnMovesChanged += Moves.AddRewardMovesText;
        _run.OnCommitted += OnCommitted;
        manager.Presenter.OnCue += ShowMood;
    }

    internal static IEnumerable<string> Portraits => [Calm, Happy, Worried, Surprised, Sad];

    public MovesCounter Moves { get; }

    public IEnumerable<UIObjectiveItem> Items => _objectiveItems.Values;

    public Picture CoinsIcon { get; } = new("icons/coin");

    /// <summary>
    /// Once the result is no longer Playing, the counter neither warns nor throbs.
    /// </summary>
    public void UpdateMovesText() => Moves.Show(_run.CurrentMoves, warns: _run.GameResult == GameResult.Playing);

    /// <summary>Seats Taraneh above the panel, or beside it on the right where the band above a tall window's board has no room over it.</summary>
    public void SeatOnlooker(bool beside)
    {
        if (beside)
            _onlooker.Pinned(Anchors.TopRight, OnlookerBeside.X, OnlookerBeside.Y);
        else
            _onlooker.Pinned(Anchors.Top, 0, OnlookerAbove);
    }

    /// <summary>
    /// Goals and coins share one plate, so one makes way for the other.
    /// </summary>
    public void ShowCoins() => (_objectivesParent.Active, _coinsParent.Active) = (false, true);

    /// <summary>
    /// Counts landed coins from zero within this panel; it does not read or change the wallet.
    /// </summary>
    public void CountCoin() => _coinsCount.Text = Numbers.Grouped(++_coins);

    private void OnCommitted(Outcome outcome)
    {
        // The moves are read from the run when the delay ends, so the counter shows the total of
        // that moment.
        if (outcome is Outcome.MovesAdded)
            After(FlightSeconds, UpdateMovesText);
    }

    /// <summary>
    /// The order of the arms matters: a won or finished level stays happy whatever the cue. Ready
    /// is the cue that brings back calm, or worry at 1 to 5 moves, and unlisted cues leave the
    /// portrait as it is.
    /// </summary>
    private void ShowMood(BoardCue cue) => _onlooker.Art = cue switch
    {
        _ when _run.GameResult is GameResult.Win or GameResult.Finished => Happy,
        BoardCue.Round { ComboCounter: > 2 } or BoardCue.Round { Change.ComboMatch: not null } => Happy,
        BoardCue.Shuffled or BoardCue.BombsExploded => Surprised,
        BoardCue.OutOfMoves => Sad,
        BoardCue.Ready => _run.CurrentMoves is > 0 and <= MovesCounter.Few ? Worried : Calm,
        _ => _onlooker.Art,
    };
}
