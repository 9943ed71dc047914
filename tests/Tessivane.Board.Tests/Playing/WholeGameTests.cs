/*
 * Plays whole levels with a bot on seven fixed boards to find dead ends, runaway loops and results
 * that depend on who presents the game. A board name and a seed settle a playthrough, so a failure
 * can be repeated. Playthrough.Of runs a level without a screen, PlayOut mixes in helpers and
 * boosters through Play, and one test steps through the cues itself and compares the two ways. The
 * boards are also checked together, so that a kind of asset cannot be left untested.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Playing;

/// <summary>Seeded plays to the end, on boards that between them hold every kind of asset.</summary>
public class WholeGameTests
{
    /// <summary>
    /// Built once and shared by the tests, also by plays running in parallel, so a play must keep
    /// its state in its own run and leave the Level as it was. Each entry groups related kinds of
    /// asset, with goals that call for them.
    /// </summary>
    private static readonly Dictionary<string, Level> Boards = new()
    {
        ["boxes"] = Board("'walnut': 9, 'gaz': 3, 'samovar': 2, 'casket': 2, 'egg': 3", """
            G  G  chute-walnut chute-gaz chute-watermelon chute-casket chute-dough chute-pigeon S
            sa .  .  .  .  .  .  .  fi
            .  .  .  .  .  .  .  .  .
            .  .  .  q2 .  do .  .  .
            .  .  .  .  he .  .  .  .
            .  z3 .  .  .  .  .  hg .
            .  .  .  ks .  ko .  .  .
            .  j2 .  .  .  .  .  mo .
            .  j1 z1 z2 d1+me q1 eg wa .
            """),
        ["blockers"] = Board("'crate': 3, 'copper': 1, 'lantern': 2, 'post': 3, 'letter': 4, 'bundle': 3, 'ice': 2, 'ivy': 1", """
            .  .  .  .  .  .  .  .  .
            .  .  .  .  .  .  .  .  .
            la .  .  .  .  .  .  .  t1
            ~  .  .  X  .  mb .  .  t2
            la .  .  .  .  .  .  .  t2
            .  .  ic .  q1 .  ic .  .
            .  .  .  .  .  .  .  .  .
            c1 cl .  .  .  .  .  cu iv
            c2 c3 Ur Uy Ug Ub Up Uo iv
            """),
        ["covers"] = Board("'heirloom': 1, 'plate': 1, 'mouse': 2, 'rope': 2, 'wax': 1, 'lock': 2, 'dust': 3", """
            .  .  .  .  .  .  .  .  .
            .  w  .  x1 .  x2 .  wx .
            .  .  .  .  .  .  .  .  .
            le mu le .  R  .  d1 d2 d1
            le le mu .  q1 .  .  .  .
            h1 h2 .  .  .  .  .  m1 m2
            k1 k2 .  .  .  .  .  m1 m1
            Lp .  .  .  .  .  .  .  Lo
            Lr =  =  Ly .  Lg =  =  Lb
            """),
        ["large"] = Board("'pinwheel': 1, 'vase': 6, 'chest': 1", """
            .  .  .  .  .  .  .  .  .
            .  B  H  .  .  .  V  F  .
            .  .  .  .  .  .  .  .  .
            .  do .  PW PW .  q1 .  .
            .  .  .  PW PW .  .  .  .
            .  .  .  .  .  .  .  he .
            CB CB .  .  .  .  .  .  .
            CB CB .  .  .  .  d1+CH d1+CH .
            .  .  .  R  R  .  CH CH .
            """),
        ["flows"] = Board("'red': 45, 'fishbowl': 1", """
            >  >  >  >  >  v  #  out:1 fi
            >  >  >  >  v  v  #  .  .
            >  >  >  |b+> .  .  #  O  .
            #  #  #  #  .  |l #  .  |t
            ^  ^  ^  #  .  .  #  .  .
            ^  ^  ^  #  O  .  |r .  .
            ^  c1+^ ^  #  O  .  .  #  .
            ^  ^  ^  #  in:1 .  .  .  .
            ^  ^  ^  <  <  <  #  .  .
            """),
        ["machines"] = Board("'balloon': 4, 'timer': 3, 'moves': 12", """
            .  chute-timer .  .  .  .  .  .  .
            r!:30 y!:30 g!:30 b!:30 p!:30 o!:30 .  .  .
            .  R> R>+mu R> Rv .  .  Dr .
            .  R^ .  le Rv+c2 .  Dy .  Dg
            .  R^+sa R< R< R< .  O  .  .
            Db .  Dp .  Do .  .  .  .
            R< R< R< R< R<+d2 R< R< R< R<
            .  r^ y^ g^ b^ p^ o^ .  .
            bu .  .  .  bu .  bu .  bu
            """),
        ["lines"] = Board("'yellow': 60, 'crate': 2", """
            .  .  .  .  .  .  .
            .  r* y* g* b* p* o*
            .  .  do .  ic .  .
            .  .  .  .  .  .  .
            .  c3 .  z3 .  c3 .
            .  .  .  .  .  .  .
            """, "r* y* g b"),
    };

    /// <summary>
    /// The theories take their cases from the dictionary's keys, so a new board joins them without
    /// further changes.
    /// </summary>
    public static TheoryData<string> Names => [.. Boards.Keys];

    [Fact]
    public void TheBoardsHoldEveryKind()
    {
        // Assets are gathered from each place a cell can hold one: layers, obstacles, tile, piece
        // and hidden object. They are compared by runtime type, so one example covers its kind;
        // empty places give null, which removes nothing from the expected types.
        var cells = Boards.Values.SelectMany(level => level.Layout.ByRows).ToList();
        var used = cells.SelectMany(cell => cell.Blocks.Select(layer => layer.Block).Concat<BoardAsset?>(cell.Obstacles)
            .Concat([cell.Tile, cell.Piece, cell.HiddenObject?.Block]));
        Assert.Empty(Content.Assets.Things.Values.Select(asset => asset.GetType()).Except(used.Select(asset => asset?.GetType())));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryPlayEndsWonOrLost(string board)
    {
        // Reports the seed of each stuck play. One win among the 400 is enough to show that the
        // goals can be met; how many are lost does not matter.
        var plays = Enumerable.Range(0, 400).AsParallel().Select(seed => (seed, Result: Playthrough.Of(Boards[board], seed))).ToList();
        Assert.Empty(plays.Where(play => play.Result.Stuck is not null).Select(play => $"{play.seed}: {play.Result.Stuck}"));
        Assert.Contains(plays, play => play.Result.Won);
    }

    /// <summary>
    /// Each seed is a separate game with its own Play, so the iterations can run side by side. A
    /// failure in one makes Parallel.For throw and fails the board.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void TheCuesAloneKeepAScreenTrueWithHelpersAndBoostersToo(string board) => Parallel.For(0, 100, seed => PlayOut(board, seed));

    [Theory]
    [MemberData(nameof(Names))]
    public void OneSeedGivesOneGameWhoeverPresentsIt(string board)
    {
        // Both runs and both bots start from 5. The first is played through by Playthrough and
        // noted down from the commit event; the second is driven below, cue by cue.
        var run = Boards[board].CreateLevel(new LevelSetup(new Random(5)));
        var headless = new List<string>();
        run.OnCommitted += outcome => headless.Add($"{outcome.GetType().Name}{outcome.Cell}");
        Playthrough.Of(run, new LevelBot(5));

        var (shown, bot, seen) = (Boards[board].CreateLevel(new LevelSetup(new Random(5))), new LevelBot(5), new List<string>());
        shown.Start();
        // The order of the tests matters: the bot is asked just when no cue is pending and the
        // board is open, since an extra question could draw from its random numbers and part the
        // two games. The loop ends when the run is locked with nothing left to show, or when a
        // move is refused.
        while (shown.IsBusy || (!shown.Locked && bot.ChooseMove(shown.Board)!.Value.PlayOn(shown)))
        {
            var outcomes = (shown.NextCue() as BoardCue.Round)?.Change.Outcomes ?? [];
            seen.AddRange(outcomes.Select(outcome => $"{outcome.GetType().Name}{outcome.Cell}"));
            // Committing backwards and listing the moves after each cue imitate a presenter with
            // habits of its own. Neither may change what happens next or use up the level's random
            // numbers.
            Enumerable.Reverse(outcomes).ToList().ForEach(shown.Commit);
            shown.Board.Moves.GetAllMoves();
        }

        Assert.Equal(headless, seen);
        Assert.Equal((run.GameResult, run.Coins), (shown.GameResult, shown.Coins));
    }

    private static Level Board(string goals, string rows, string colours = "r y g b p") => Content.Level(rows, goals, "", 30, colours);

    private static void PlayOut(string board, int seed)
    {
        // Even seeds play with the mega rainbow and odd ones without, so both variants are covered
        // on each board.
        var play = new Play(Boards[board], new LevelSetup(new Random(seed))
        {
            SelectedBoosters = [new(SpecialPiece.Horizontal), new(SpecialPiece.Rainbow)],
            ButlerBoosters = [SpecialPiece.Bomb, SpecialPiece.Rainbow],
            IsMegaRainbowActivated = seed % 2 == 0,
        });
        var (run, bot, whim) = (play.Run, new LevelBot(seed), new Random(-seed));
        while (run.GameResult == GameResult.Playing)
        {
            // The cell is drawn on each turn, used or not. One turn in three asks for a helper;
            // while one is active the random cell receives the input, the hand swapping it with
            // the cell below. An input that is refused just leads to another turn.
            var cell = play.Grid.ByRows[whim.Next(play.Grid.ByRows.Length)].Position;
            if (whim.Next(3) == 0)
                run.Helpers.ActivateHelper(Content.Assets.Helpers[whim.Next(3)]);
            play.Input(() => run.Helpers.ActiveHelper switch
            {
                null => bot.ChooseMove(run.Board)!.Value.PlayOn(run),
                HelperHand => run.OnPieceMoved(cell, 0, -1),
                _ => run.OnPieceClicked(cell),
            });
        }

        // A value here would mean that a loop inside the board was cut off at its cap instead of
        // coming to rest.
        Assert.Null(run.Board.LoopCapReached);
    }
}
