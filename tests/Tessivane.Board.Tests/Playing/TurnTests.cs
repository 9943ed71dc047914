/*
 * Follows a turn from input to verdict, and what surrounds it: the win sequence, offers, boosters,
 * tutorials and premade layouts. A move makes the LevelRun queue cues; NextCue hands them out one
 * at a time until it returns null, and Settle runs through the rest at once. The run stays locked
 * meanwhile, and goals change when outcomes are committed, not when the round is computed. Tests
 * of order take cues by hand, while the others go through Play, which keeps the cues it has seen.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Playing;

public class TurnTests
{
    /// <summary>
    /// The special at a5 gives each test a first move that needs no match, whatever colours the
    /// seed puts in the other cells.
    /// </summary>
    private const string Open = ". . . . . / . . . . . / . . . . . / . . . . . / F . . . .";

    /// <summary>
    /// With the default goal of 999 moves and ten to spend, the level cannot be won by accident;
    /// tests that want a win pass their own goal.
    /// </summary>
    private static Play OpenPlay(LevelSetup setup, string goals = "'moves': 999", int moves = 10, string more = "") =>
        new(Content.Level(Open, goals, more, moves, "r y g b p o"), setup);

    /// <summary>A win by the first move, with nine moves left.</summary>
    private static LevelRun WonWithMovesLeft(int seed)
    {
        var run = OpenPlay(new(new Random(seed)), "'moves': 1").Run;
        // The y axis counts up from the bottom row, so Position.Zero is a5, and a shift of 0, 0
        // sets off the special there in place.
        run.OnPieceMoved(Position.Zero, 0, 0);
        return run;
    }

    /// <summary>
    /// Drains the run: asking for the next cue is what carries the game forward, and null means
    /// nothing is left to show.
    /// </summary>
    private static List<BoardCue> Cues(LevelRun run)
    {
        var cues = new List<BoardCue>();
        while (run.NextCue() is { } cue)
            cues.Add(cue);
        return cues;
    }

    private static string Placed(Play play) =>
        string.Join(' ', play.Cues.OfType<BoardCue.BoostersPlaced>().SelectMany(cue => cue.Boosters).Select(placed => placed.Piece));

    [Fact]
    public void OutcomesCountWhenCommittedAndOnlyOnce()
    {
        var play = Play.Closed("g r b / r y r", "'red': 9");
        // Two tallies are compared: FinalCount rises with each commit, while CurrentCount still
        // reads 0 after the first and catches up once the run has settled.
        var (run, red) = (play.Run, play.Run.Goals.ObjectivesCount[0]);
        run.OnPieceMoved(play.At("b1"), 0, -1);
        Assert.IsType<BoardCue.Swapped>(run.NextCue());
        var first = Assert.IsType<BoardCue.Round>(run.NextCue()).Change.Outcomes[0];
        Assert.Equal((0, 9, true), (red.FinalCount, run.CurrentMoves, run.Locked));
        run.Commit(first);
        // A repeated commit of the same outcome must change nothing, so a presenter may commit an
        // outcome early and Settle can still go over the whole round.
        run.Commit(first);
        Assert.Equal((1, 0), (red.FinalCount, red.CurrentCount));
        run.Settle();
        Assert.Equal((3, 3, false), (red.FinalCount, red.CurrentCount, run.Locked));
    }

    [Fact]
    public void AWinTurnsTheMovesLeftIntoSpecialsWorthACoinEach()
    {
        var player = new FakePlayer { Preferences = { ["LevelAttemptCount"] = "3" } };
        var play = Play.Closed("r r r wa y z3 g x2+b wx+y", "'red': 3", moves: 6, setup: player.Setup());
        var finished = 0;
        play.Run.OnGameWonProcessFinished += () => finished++;
        play.Pass();
        // Five of the six moves are left after the winning one. Four become specials and one stays
        // unused, yet all five are paid: 20 for the win plus 5 makes 25.
        Assert.Equal((4, 1, 25, 1), (play.Cues.OfType<BoardCue.MoveConverted>().Count(), play.Run.CurrentMoves, play.Run.Coins, finished));
        Assert.Equal((GameResult.Finished, null), (play.Run.GameResult, play.Run.Board.LoopCapReached));
        Assert.Contains("LevelAttemptCount Level4 25", player.Calls);
        string[] keys = ["LevelAttemptCount", "LevelInitiation", "ShowTreasureHunterAnimation"];
        // The win resets the attempt count from 3 to 0 and sets the other two flags to 1.
        Assert.Equal([0, 1, 1], keys.Select(player.GetInt));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void SkippingTheWinSequenceAtAnyPointPaysWhatWatchingPaysAndWasKnownFromItsStart(int seed)
    {
        // One full viewing gives the reference; each pass of the loop then replays the same seed,
        // takes `shown` cues and skips. The searches with IndexOf rely on cues comparing by value.
        // The pause of 2.5 opens the win sequence.
        var watched = WonWithMovesLeft(seed);
        var cues = Cues(watched);
        var (start, won) = (cues.IndexOf(new BoardCue.Pause(2.5f)), cues.IndexOf(new BoardCue.Won()));
        Assert.True(watched.Coins >= 20 + 9);
        for (var shown = 1; shown <= won; shown++)
        {
            var run = WonWithMovesLeft(seed);
            for (var i = 0; i < shown; i++)
                run.NextCue();
            // Past `start` the opening pause has been handed out, so the payout must already be
            // known and a skip must leave just the Won cue. An earlier skip still lets the cues of
            // the move itself come first.
            if (shown > start)
                Assert.Equal(watched.Coins, run.WinPayout);
            run.SkipEndGameProcess();
            var rest = Cues(run);
            Assert.Equal((watched.Coins, GameResult.Finished, new BoardCue.Won()), (run.Coins, run.GameResult, rest[^1]));
            if (shown > start)
                Assert.Single(rest);
        }
    }

    [Fact]
    public void TheLastMoveMayWinAndOtherwiseLosesUntilAnOfferIsBought()
    {
        Assert.Equal(GameResult.Finished, OpenPlay(new(new Random(1)), "'moves': 1", moves: 1).Swap("a5").Run.GameResult);

        var play = OpenPlay(new(new Random(1)), moves: 1).Swap("a5");
        Assert.Equal((GameResult.Loss, true), (play.Run.GameResult, play.Run.Locked));
        play.Run.ContinueWithReward(5, SpecialPiece.Horizontal, SpecialPiece.Bomb, SpecialPiece.Bomb);
        play.Settle();
        // A Horizontal reward brings one rocket of each direction, so three rewards place four
        // pieces.
        Assert.Equal(("rocket-horizontal rocket-vertical bomb bomb", 5, false), (Placed(play), play.Run.CurrentMoves, play.Run.Locked));
    }

    [Fact]
    public void TheButlersMovesComeOnceAndShuffleABoardWithoutAMove()
    {
        // Firing a1 spends the one move. The offer leaves the game playing but locked until it is
        // claimed; the board then has no possible move and must be shuffled before the bot can
        // choose one. When that extra move is spent no second offer comes, and the level is lost.
        var level = Content.Level("F # r y g / # # y g r / # # b p o", more: "'autoInlets': false", moves: 1, colours: "r y g b");
        var play = new Play(level, new(new Random(3)) { ButlerMoves = 1 }).Swap("a1");
        Assert.Equal((new BoardCue.ButlerMovesOffered(1), GameResult.Playing, true), (play.Cues[^1], play.Run.GameResult, play.Run.Locked));
        play.Run.ClaimButlerMoves();
        play.Settle();
        Assert.Contains(play.Cues, cue => cue is BoardCue.Shuffled);
        Assert.True(play.Input(() => new LevelBot(1).ChooseMove(play.Run.Board)!.Value.PlayOn(play.Run)));
        Assert.Equal(GameResult.Loss, play.Run.GameResult);
    }

    [Fact]
    public void StartBoostersAreChargedUnlessUnlimitedAndTheBoardStaysLockedTillTheyAreIn()
    {
        var player = new FakePlayer();
        var setup = player.Setup() with
        {
            SelectedBoosters = [new(SpecialPiece.Bomb), new(SpecialPiece.Rainbow, IsUnlimited: true)],
            ButlerBoosters = [SpecialPiece.Vertical],
        };
        var run = Content.Level(Open, colours: "r y g b").CreateLevel(setup);
        run.Start();
        // Just the Bomb is taken from the player's stock, since the Rainbow is marked unlimited.
        Assert.Equal(["start Level 5 900", "take Bomb", "save"], player.Calls);
        Assert.Equal(new BoardCue.Pause(3), run.NextCue());
        Assert.Single(Assert.IsType<BoardCue.ButlerGifts>(run.NextCue()).Boosters);
        Assert.Equal((0.1f, true), (Assert.IsType<BoardCue.BoostersPlaced>(run.NextCue()).WaitTime, run.Locked));
        run.Settle();
        // Four specials: F from the layout, the butler's gift, and the two selected boosters.
        Assert.Equal((4, false), (run.Board.GetSpecialsOnBoard().Count, run.Locked));
    }

    [Fact]
    public void BoostersWaitForTheTutorialAndNoneIsLostOrDoubled()
    {
        var tutorial = "'tutorial': [{ 'say': 'one', 'highlight': 'a1-e2' }, { 'say': 'two' }]";
        var play = OpenPlay(new(new Random(1)) { SelectedBoosters = [new(SpecialPiece.Bomb)] }, moves: 1, more: tutorial);
        // The lost level is continued while the tutorial is still open, so the bought rainbow has
        // to queue behind the start bomb. The helper then finishes the last step, and both arrive
        // in a single cue.
        play.Swap("a5").Run.ContinueWithReward(5, SpecialPiece.Rainbow);
        play.Settle();
        Assert.Equal("", Placed(play));
        play.Use<HelperSpoon>("c3");
        Assert.Equal("bomb rainbow", Placed(play));
        // Counted from the bottom, y below 3 means rows 3 to 5, clear of the cells a1 to e2 that
        // the tutorial highlighted.
        Assert.All(play.Cues.OfType<BoardCue.BoostersPlaced>().Single().Boosters, placed => Assert.True(placed.Cell.y < 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PaidBoostersWaitWhenTheyOrTheButlersLackRoom(bool butler)
    {
        var setup = new LevelSetup(new Random(1))
        {
            SelectedBoosters = [new(SpecialPiece.Bomb)],
            ButlerBoosters = butler ? [SpecialPiece.Vertical] : [],
        };
        var play = new Play(Content.Level("F c1 / y _ / _ _", colours: "r y g b p o"), setup);
        // Nothing fits at the start, so the bomb is held back rather than dropped, and it comes
        // after the first move.
        Assert.Equal("", Placed(play));
        Assert.Equal("bomb", Placed(play.Swap("a1")));
        Assert.Equal(butler ? 1 : 0, play.Cues.OfType<BoardCue.ButlerGifts>().Count());
    }

    [Fact]
    public void EachFinishedTurnStartsTheNextTutorialStep()
    {
        var play = Play.Closed("y", more: "'tutorial': [{ 'say': 'a' }, { 'say': 'b' }, { 'say': 'c' }]");
        var said = "";
        // The first step began while Play was being built, before this handler was attached, so
        // "a" is not in the text.
        play.Run.Tutorial.OnTutorialStart += step => said += step.Dialogue;
        Assert.False(play.Pass().Pass().Run.Tutorial.TutorialStepsFinished());
        Assert.Equal((true, "bc"), (play.Pass().Run.Tutorial.TutorialStepsFinished(), said));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("""{"LevelName":"Test","PremadesRemained":[7]}""")]
    [InlineData("""{"LevelName":"Other","PremadesRemained":[1]}""")]
    public void PremadeLayoutsTakeTurnsAndABadRecordStartsAfresh(string? saved)
    {
        var level = Content.Level("r F b!:5", more: "'premades': [['y F .'], ['g F r']]");
        var player = new FakePlayer();
        if (saved is not null)
            player.SetString("Premade", saved);
        // The turn order is the level's own layout, premade 0, premade 1, then round again.
        // Unreadable text, an index out of range and another level's record all count as no
        // record. The bomb at c1 stays in all layouts, even where a premade names another piece
        // there.
        Assert.Equal(
            ["red blue-timer", "yellow blue-timer", "green blue-timer", "red blue-timer"],
            Enumerable.Range(0, 4).Select(_ => new Play(level, player.Setup()).Pieces("a1 c1")));
        // The fourth play used the level's own layout again, so both premades are waiting once
        // more.
        Assert.Equal("""{"LevelName":"Test","PremadesRemained":[0,1]}""", player.GetString("Premade"));
    }

    [Fact]
    public void AnAnimatingStateRefusesSwapsAndTheLogSaysWhy()
    {
        var log = new List<string>();
        var play = OpenPlay(new(new Random(1)) { Log = log.Add });
        play.Run.ChangeState(new BoardStateAnimating());
        Assert.False(play.TrySwap("a5"));
        Assert.Equal("SwapAndCheck.IsSwapPossible - swap not possible, locked? True", log[^1]);
        play.Run.ChangeState(new BoardStateIdle());
        Assert.True(play.TrySwap("a5"));
    }

    [Fact]
    public void EndlessTestPlayIsNeverDecided()
    {
        // The first move loses for want of moves and the second would meet the goal of two, so the
        // last check rules out both verdicts.
        var play = OpenPlay(new(new Random(1)), "'moves': 2", moves: 1).Swap("a5");
        play.Run.TestPlayForever();
        play.Settle();
        Assert.True(play.Input(() => new LevelBot(1).ChooseMove(play.Run.Board)!.Value.PlayOn(play.Run)));
        Assert.Equal((GameResult.Playing, false), (play.Run.GameResult, play.Run.Locked));
    }
}
