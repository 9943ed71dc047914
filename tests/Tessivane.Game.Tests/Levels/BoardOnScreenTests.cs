/*
 * Plays levels on a headless screen and checks that what is drawn agrees with the cells of the
 * rules. `AssertShowsCells` is the common yardstick: it walks the model's cells and compares each
 * with its tile once the board has come to rest. Most tests start from a small specimen board,
 * wait until it is ready, send swipes or taps and then look at the board, the sounds or the
 * counters. Timings are checked by running the game for exact spans.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.World;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Levels.Hud;
using Tessivane.Models;
using Tessivane.Tools.Driving;
using Tessivane.Views;


namespace Tessivane.Game.Tests.Levels;

public sealed class BoardOnScreenTests
{
    private const int Turns = 14;

    public static TheoryData<string> Boards => [.. Specimens.All.Keys];

    [Fact]
    public void The_specimens_hold_every_kind_of_thing()
    {
        using var game = new GameDriver().StartLevel();
        // Gathers whatever lies in the cells of every specimen. A board asset that no specimen
        // uses turns up in the difference below and fails the test, with mega-rainbow as the one
        // allowed exception.
        var cells = Specimens.All.Values.SelectMany(text => Level.Parse("Trial", text, BoardContent.Assets).Layout.ByRows).ToList();
        var shown = cells.SelectMany(cell => cell.Blocks.Select(layer => layer.Block).Concat<BoardAsset?>(cell.Obstacles)
            .Concat([cell.Tile, cell.Piece, cell.HiddenObject?.Block]));

        Assert.Equal(["mega-rainbow"], BoardContent.Assets.Things.Values.Except(shown).Select(thing => thing!.Name));
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_turn_ends_with_the_rules_cells_on_screen_and_is_the_game_played_without_one(string name)
    {
        // The seed comes from the length of the board's name, so each board plays out the same way
        // on every run.
        using var game = new GameDriver(new HeadlessHost(seed: name.Length)).StartLevel(Specimens.All[name]).WaitForBoard();
        using var host = game.Host;
        var (manager, bot) = (game.LevelManager, new LevelBot(1));
        // A second run of the same level is built from the same seed and never shown. Given the
        // same moves it must stay equal to the one on screen, which fails if the drawing uses up
        // the level's random numbers or changes its cells.
        var unseen = manager.CurrentLevel.CreateLevel(new LevelSetup(new Random(manager.Seed)));
        unseen.Start();
        unseen.Settle();
        // The comparison is made at the Ready cue, since views are still moving before it and
        // would not match their cells.
        manager.Presenter.OnCue += cue =>
        {
            if (cue is BoardCue.Ready)
                AssertShowsCells(manager.BoardView);
        };

        // Stops after 14 turns, when the bot finds no move or when the level is decided.
        // `HasSpentMove`, checked afterwards, fails if the loop never played at all.
        for (var turn = 0; turn < Turns && game.MakeMove(bot) is { } move && game.Play.GameResult == GameResult.Playing; turn++)
        {
            Assert.True(move.PlayOn(unseen));
            unseen.Settle();
            Assert.Equal(State(unseen), State(game.Play));
        }

        Assert.True(game.Play.HasSpentMove);
        Assert.Null(game.Play.Board.LoopCapReached);
    }

    [Theory]
    [InlineData("R R", false)]
    [InlineData("R R", true)]
    [InlineData("R r", true)]
    [InlineData("r R", false)]
    [InlineData("R H", false)]
    [InlineData("B R", true)]
    [InlineData("B B", false)]
    [InlineData("H B", false)]
    [InlineData("V F", false)]
    [InlineData("F F", false)]
    public void A_combination_leaves_nothing_behind(string pair, bool megaRainbow)
    {
        // A progress of 99 puts the mega rainbow into play for the rows that ask for it; the
        // others start from 0.
        using var game = new GameDriver()
            .With(profile => profile.Wallet.MegaRainbowData.ProgressStep = megaRainbow ? 99 : 0)
            .StartLevel(Specimens.Pair(pair, "red:999")).WaitForBoard();

        game.Swipe(new Position(4, 4), new Position(1, 0));
        game.WaitForBoard().Run(2);

        var board = game.LevelManager.BoardView;
        AssertShowsCells(board);
        // The walk over the cells cannot see a piece view that belongs to no cell any more, but
        // the exact count does.
        Assert.Equal(81, board.FindAll<PieceView>().Count);
        // Particles may still be fading out, but any other effect should have removed itself by
        // now.
        Assert.All(board.EffectsContainer.Children, child => Assert.IsType<Particles>(child));
        // The goal starts at 999 and `FinalCount` counts what was collected, so 12 collected
        // pieces must leave 987 on the counter.
        Assert.Equal(999 - game.Play.Goals.ObjectivesCount[0].FinalCount, game.Find<UIObjectiveItem>().Remaining);
    }

    [Fact]
    public void A_rainbows_bolts_hold_their_ends_and_shake_by_their_length()
    {
        using var game = new GameDriver().StartLevel(Specimens.Pair("R r", "red:999")).WaitForBoard();
        var effects = game.LevelManager.BoardView.EffectsContainer;

        game.Swipe(new Position(4, 4), new Position(1, 0));
        game.RunUntil(() => effects.FindAll<Line>().Count > 2, withinSeconds: 2);

        var bolts = effects.FindAll<Line>();
        Assert.Single(bolts.Select(bolt => bolt.Points[0]).Distinct());
        Assert.All(bolts, bolt =>
        {
            var (from, to) = (bolt.Points[0], bolt.Points[^1]);
            // An inner point may stray by a fiftieth of the bolt's length on each axis, hence the
            // root of two for the diagonal. A bolt 5 units long allows about 0.14; the tiny
            // addition covers rounding.
            var stray = Vector2.Distance(from, to) / 50 * MathF.Sqrt(2) + 1e-4f;
            Assert.Equal(5, bolt.Points.Count);
            // Whole coordinates mean that the bolt ends in the centre of a cell, with no shake at
            // the end itself.
            Assert.Equal(to, Vector2.Round(to));
            Assert.All(Enumerable.Range(1, 3), i => Assert.InRange(Vector2.Distance(bolt.Points[i], Vector2.Lerp(from, to, i / 4f)), 0, stray));
        });
    }

    [Fact]
    public void A_swap_without_a_match_slides_back_and_costs_nothing()
    {
        using var game = new GameDriver().StartLevel(Specimens.Level("red:9", "r y g b\ny r b g\ng b r r\nb r y y")).WaitForBoard();

        game.Swipe(new Position(0, 3), new Position(1, 0));
        // A quarter of a second in, the pieces are still on their way and the board refuses input;
        // after half a second it must be free again.
        game.Run(0.25f);
        Assert.True(game.Play.Locked);
        game.Run(0.25f);

        Assert.False(game.Play.Locked);
        Assert.Equal(30, game.Find<MovesCounter>().Shown);
        Assert.Contains("board/swap-back", game.Host.PlayedSounds);
        AssertShowsCells(game.LevelManager.BoardView);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void Two_taps_set_a_special_off_only_within_two_seconds(float gap, bool fires)
    {
        using var game = new GameDriver().StartLevel(Specimens.Pair("B y")).WaitForBoard();

        game.TapCell(new Position(4, 4));
        game.Run(gap);
        game.TapCell(new Position(4, 4));

        Assert.Equal(fires, game.Play.HasSpentMove);
    }

    [Fact]
    public void The_best_move_pulses_after_five_idle_seconds_and_stops_at_a_touch()
    {
        using var game = new GameDriver().StartLevel(Specimens.Pair("B H")).WaitForBoard();
        var bomb = game.LevelManager.BoardView[new Position(4, 4)].Piece!;
        game.Run(3);
        Assert.Equal(1, bomb.UniformScale);

        // Three quiet seconds have passed already, so the pulse has to show by 5.5 seconds of
        // idling.
        game.RunUntil(() => bomb.UniformScale > 1.2f, withinSeconds: 2.5f);
        game.Play.InputHeld = true;
        game.Host.Step();

        Assert.Equal(1, bomb.UniformScale);
    }

    [Fact]
    public void A_board_without_a_move_is_shuffled_in_sight()
    {
        using var game = new GameDriver().StartLevel(Specimens.Pair("r y")).WaitForBoard();
        // Fills the board so that no swap can match. Along a row the index changes by 1 per cell
        // and along a column by 2, modulo 5, so two cells one or two apart in a line always
        // differ, and a swapped piece never finds a pair to join.
        foreach (var cell in game.Play.Board.CurrentBoard.ByRows)
            cell.SetPiece(game.Play.Level.UsedPieces[(cell.Position.x + 2 * cell.Position.y) % 5]);
        // The cells were changed behind the view's back, so it has to be told to draw them again
        // before play goes on.
        game.LevelManager.BoardView.ShowCells();

        game.Play.TestPlayForever();
        game.WaitForBoard();

        Assert.Contains("board/shuffle", game.Host.PlayedSounds);
        AssertShowsCells(game.LevelManager.BoardView);
    }

    /// <summary>
    /// Compares every cell with its tile, in both directions: what the cell holds must be shown,
    /// and what it lacks must not be. The position is part of each compared tuple only so that a
    /// failure names the cell.
    /// </summary>
    internal static void AssertShowsCells(BoardView board)
    {
        foreach (var cell in board.Cells.ByRows)
        {
            var (tile, at) = (board[cell.Position], cell.Position);
            // Destroyed layers and placeholders have no view of their own, so they are left out
            // before the layers are compared in order.
            var layers = cell.Blocks.Where(layer => layer is { IsAlive: true, IsPlaceholder: false });
            Assert.Equal((at, cell.Piece, cell.Piece?.SpriteFor(cell.PieceHealth)),
                (at, tile.Piece?.Piece, tile.Piece?.SpriteRenderer.Art));
            Assert.Equal(layers.Select(layer => (at, layer, layer.Health)),
                tile.BlockViews.Select(view => (at, view.Layer, view.CurrentHealth)));
            // A hidden object is expected only on the tile at its own position, even if other
            // cells refer to it too.
            Assert.Equal((at, cell.HiddenObject?.HiddenObjectPos == at), (at, tile.HiddenObject is not null));
            if (tile.Piece?.Text is { } timer)
                Assert.Equal(Numbers.Plain(cell.PieceData.BombTimer), timer.Text);
            foreach (var view in tile.BlockViews.Append<EntityView?>(tile.Piece).Append(tile.HiddenObject).OfType<EntityView>())
            {
                // Matching contents are not enough: a view left faded, clipped or off its place by
                // a broken animation fails here.
                Assert.True(view is { IsDestroyed: false, Visible: true, ClipRect: null, Alpha: 1 },
                    $"{view.Entity} at {at} is not in sight");
                Assert.True(Vector2.Distance(view.Position, at.ToVector()) < 0.01f, $"{view.Entity} of {at} is at {view.Position}");
            }
        }
    }

    /// <summary>
    /// Boils a run down to moves, goals and the pieces and block health of all cells, so that two
    /// runs can be compared as text and a difference can be read in the failure.
    /// </summary>
    private static string State(LevelRun run) => string.Join(' ', [
        run.CurrentMoves,
        .. run.Goals.ObjectivesCount.Select(goal => goal.FinalCount),
        .. run.Board.CurrentBoard.ByRows.Select(cell => $"{cell.Piece}:{cell.PieceHealth}:{cell.Blocks.Sum(layer => layer.Health)}")]);
}
