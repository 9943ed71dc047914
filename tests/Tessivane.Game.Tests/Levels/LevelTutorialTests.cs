/*
 * Checks the lessons that levels give: which gestures they let through, what they leave in the
 * wallet, and where their words, portrait and hand lie. Most tests pass null for the board, so the
 * game's own level for the profile is played with its lesson; one writes its own. UITutorialPopup
 * holds the current step and TutorialDialogue the words, and their places are compared with the
 * board's cells in screen pixels. Where a piece must stay visible, only the middle 70 percent of
 * its cell counts, so touching a cell's margin is allowed.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Levels.Tutorial;
using Tessivane.Game.Tests.Support;
using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Levels;

public sealed class LevelTutorialTests
{
    [Fact]
    public void Only_the_gesture_shown_moves_the_board()
    {
        using var game = new GameDriver().StartLevel(null, asPlayer: true).WaitForBoard();
        // The step holds the gesture that the lesson asks for, which gives the test a place to
        // avoid.
        var finger = game.Find<UITutorialPopup>().Step!.FingerMove;

        // Picks a legal move that starts at least two rows above the taught cell, so a refusal can
        // only come from the lesson. First throws if the board has no such move.
        var elsewhere = game.Play.Board.Moves.GetAllMoves().AllMoves.First(move => move.From.y > finger.TargetPosition.y + 1);
        game.Swipe(elsewhere.From, elsewhere.To - elsewhere.From);
        Assert.False(game.Play.IsBusy);

        game.FollowTutorial();
        // Exactly one move is gone: the lesson's gesture counted and the stray swipe didn't.
        Assert.Equal(game.Play.Level.Moves - 1, game.Play.CurrentMoves);
        Assert.False(game.Play.Locked);
    }

    /// <summary>
    /// The last two numbers are the stock before and after. A broom count of 0 ends at 4, but 10
    /// stays 10 and not 14 or 9, so the lesson fills up to a pack and its own use costs nothing.
    /// </summary>
    [Theory]
    [InlineData(7, GameplayItem.Hammer, 0, 4)]
    [InlineData(9, GameplayItem.Broom, 0, 4)]
    [InlineData(9, GameplayItem.Broom, 10, 10)]
    [InlineData(11, GameplayItem.Hand, 0, 3)]
    public void A_helpers_lesson_is_free_and_leaves_at_least_a_pack(int level, GameplayItem item, int before, int after)
    {
        // Add takes a difference, so this sets the stock to exactly the number wanted before the
        // level starts.
        using var game = new GameDriver().With(level).With(profile => profile.Wallet.Add(item, before - profile.Wallet.CountOf(item)))
            .StartLevel(null, asPlayer: true);

        game.FollowTutorial();

        Assert.Equal(after, game.Wallet.CountOf(item));
        Assert.True(game.Play.Tutorial.TutorialStepsFinished());
        // The board must be free for ordinary moves once the lesson is over.
        Assert.NotNull(game.MakeMove());
    }

    /// <summary>
    /// The first lesson, those whose boards fill the window's height, a helper's, one whose lit cells leave room over the board for
    /// no banner, one that leaves only a strip above them, and one asked for below a band of lit rows.
    /// </summary>
    public static TheoryData<int, int, int> Lessons()
    {
        // Ten levels in six windows make 60 cases, each with its own game.
        var lessons = new TheoryData<int, int, int>();
        foreach (var level in (int[])[1, 2, 3, 6, 71, 7, 51, 25, 74, 53])
        {
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (1920, 1080), (1024, 768), (900, 900), (700, 1000), (640, 700)])
                lessons.Add(level, width, height);
        }

        return lessons;
    }

    /// <summary>
    /// The words stay off the whole board, lit or not, where the window has room for them over the panels, and so does the hint
    /// that hangs from the box's foot when a tap goes on; and they show whole, inside the panel's frame: the frame's gold edge lies
    /// 49 units in from the panel's side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_lessons_words_show_whole_and_hide_no_cell_of_the_board(int level, int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new(width, height))).With(level)
            .StartLevel(null, asPlayer: true).WaitForBoard();
        var popup = game.Find<UITutorialPopup>();
        var panel = game.Find<TutorialDialogue>().Find<Panel>()!;
        var words = panel.Find<Label>()!;

        // Without a step on show, the checks for emptiness below would pass with nothing to check.
        Assert.NotNull(popup.Step);
        Assert.Empty(popup.HidesBoard());
        // Each widget is turned into its text, tag or art, so a failure names what was swept and
        // not just its type.
        Assert.Empty(popup.Swept().Select(widget => widget is Label label ? label.Text : widget.Tag ?? (widget as Picture)?.Art));
        Assert.False(words.IsCut, $"«{words.Text}» is cut short");
        // The inset is given in the panel's units and scaled to pixels: a panel 1000 units wide
        // shown 500 pixels wide is inset by 26. At 52 units it keeps 3 clear of the gold edge.
        var (inside, frame) = (words.ScreenBounds, panel.ScreenBounds.Inset(52 * panel.ScreenBounds.Width / panel.Width));
        Assert.True(inside.X >= frame.X && inside.Y >= frame.Y && inside.Right <= frame.Right && inside.Top <= frame.Top,
            $"the words at {inside} reach the frame inside {frame}");

        // The hint asks the player to tap to go on. Only some steps show it, so its absence ends
        // the test here without failing.
        var hint = game.Find<TutorialDialogue>().FindAll<Label>().Find(label => label is { Text: "برای ادامه ضربه بزن", IsActiveInTree: true });
        if (hint?.FindAbove<Row>() is { } chip)
        {
            var board = game.LevelManager.BoardView;
            // A cell 100 pixels wide counts as its middle 70, so the hint may reach 15 pixels into
            // it from either side.
            var pieces = board.Cells.ByRows.Where(cell => !cell.IsEmptyTile()).Select(cell => board.ScreenBoundsOf(cell.Position))
                .Select(cell => Rect.Around(cell.Center, cell.Size * 0.7f));
            Assert.DoesNotContain(pieces, chip.ScreenBounds.Overlaps);
        }
    }

    /// <summary>A wide window's board takes its whole height, but its narrow top leaves a corner beside the panels.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_first_lessons_words_and_portrait_lie_beside_the_board_where_the_window_has_room(int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new(width, height))).StartLevel(null, asPlayer: true).WaitForBoard();
        game.Run(2);
        var dialogue = game.Find<TutorialDialogue>();
        // Single throws unless exactly one portrait is found, so a missing portrait fails the test
        // and doesn't pass for one that hides nothing.
        Rect[] parts = [dialogue.Find<Panel>()!.ScreenBounds, dialogue.FindAll<Picture>().Single(picture => picture.Art?.StartsWith("portraits/") == true).ScreenBounds];
        var board = game.LevelManager.BoardView;

        var covered = board.Cells.ByRows.Where(cell => !cell.IsEmptyTile()).Select(cell => board.ScreenBoundsOf(cell.Position))
            .Where(cell => Array.Exists(parts, part => part.Overlaps(Rect.Around(cell.Center, cell.Size * 0.7f))));
        Assert.Empty(covered);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_hand_that_drags_a_piece_leaves_it_to_be_seen(int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new(width, height))).StartLevel(null, asPlayer: true);
        var popup = game.Find<UITutorialPopup>();
        // The level is not waited for as elsewhere; the game runs just until the pointer first
        // shows, and the hand is measured there.
        game.RunUntil(() => popup.FindAll<Picture>().Exists(picture => picture is { Art: "icons/pointer", IsActiveInTree: true }));
        var hand = popup.FindAll<Picture>().Single(picture => picture is { Art: "icons/pointer", IsActiveInTree: true }).ScreenBounds;
        // The cell is taken from the level's first step, the one being taught at this moment.
        var cell = game.LevelManager.BoardView.ScreenBoundsOf(game.Play.Level.TutorialData[0].FingerMove.TargetPosition);

        var piece = Rect.Around(cell.Center, cell.Size * 0.7f);
        var under = hand.Intersect(piece);
        // The hand may cover less than 15 percent of the piece: for one of 70 by 70 pixels, under
        // 735 of its 4900.
        Assert.True(under.Width * under.Height < 0.15f * piece.Width * piece.Height, $"the hand lies over {under} of the piece at {piece}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(25)]
    [InlineData(51)]
    [InlineData(74)]
    public void A_lessons_words_and_hand_find_new_places_when_the_window_changes_shape(int level)
    {
        using var game = new GameDriver().With(level).StartLevel(null, asPlayer: true).WaitForBoard();
        var popup = game.Find<UITutorialPopup>();
        // Searches the popup again on each call, so it tells what shows now and not what showed
        // before a resize.
        bool Hinted() =>
            popup.FindAll<Label>().Exists(label => label is { Text: "برای ادامه ضربه بزن", IsActiveInTree: true });
        var hinted = Hinted();

        foreach (var size in (Vector2[])[new(900, 900), new(700, 1000), new(1920, 1080)])
        {
            // The same game goes through square, upright and wide in turn, so each layout starts
            // from the one before.
            game.Host.Host.ScreenSize = size;
            game.Run(0.5f);
            Assert.Empty(popup.HidesBoard());
            Assert.Empty(popup.Swept());
            // A change of shape may move the hint but must neither drop it nor bring one up.
            Assert.Equal(hinted, Hinted());
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(720, 1280)]
    public void Words_on_the_right_stay_in_the_window_and_off_the_lit_cells_at_the_boards_right_edge(int width, int height)
    {
        // The board is nine by nine, so column i is its right edge, and all nine cells there are
        // lit with the words asked for on that same side. The tutorial text ends in a comma
        // because it is set among the level's other fields.
        var level = Specimens.Level("red:20", string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9)),
            more: """ "tutorial": [{ "say": "از این طرف!", "at": "right", "highlight": "i1-i9", "finger": "i5 tap" }], """);
        using var game = new GameDriver(new HeadlessHost(screenSize: new(width, height))).StartLevel(level, asPlayer: true)
            .WaitForBoard();
        var box = game.Find<TutorialDialogue>().Find<Panel>()!.ScreenBounds;

        // Pushing the box out of the window would be the easy way to keep it off the lit cells, so
        // both are checked.
        Assert.Equal(box, box.Intersect(new Rect(Vector2.Zero, Screen.Size)));
        Assert.All(game.Find<UITutorialPopup>().Step!.HighlightedPositions,
            cell => Assert.False(box.Overlaps(game.LevelManager.BoardView.ScreenBoundsOf(cell)), $"{cell.x}, {cell.y} is under the words"));
    }

    [Fact]
    public void A_lesson_waits_until_the_praise_under_it_has_been_read()
    {
        using var game = new GameDriver().With(level: 5).StartLevel(null, asPlayer: true).WaitForBoard();
        var (popup, dialogue, presenter) = (game.Find<UITutorialPopup>(), game.Find<TutorialDialogue>(), game.LevelManager.Presenter);
        var first = popup.Step!;
        // Doing the first lesson's gesture sets off the praise that the next lesson has to wait
        // for.
        game.Swipe(first.FingerMove.TargetPosition, first.FingerMove.Step);

        var praised = false;
        // The condition also does the checking each time it is evaluated: praise and dialogue must
        // not show together at any of those moments. It ends at a step other than the first, and a
        // gap with no step just keeps it waiting.
        game.RunUntil(() =>
        {
            praised |= presenter.IsPraising;
            Assert.False(presenter.IsPraising && dialogue.IsActiveInTree);
            return popup.Step is { } step && step != first;
        });
        // Had no praise come at all, the check inside the loop would have proved nothing.
        Assert.True(praised);
    }

    [Fact]
    public void The_first_level_can_be_won_by_hand()
    {
        using var game = new GameDriver().StartLevel(null, asPlayer: true);

        // Started as a player, the level still has its lesson, so WinLevel has to get through that
        // as well.
        game.WinLevel();

        Assert.Equal(GameResult.Finished, game.Play.GameResult);
    }
}
