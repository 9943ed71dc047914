/*
 * Checks where the level's board, panels and captions lie in windows of many shapes, measuring in
 * screen pixels on a headless host. Some tests start a new game for each window size, while others
 * resize the window of a running game and let it run for 0.1 seconds before measuring again.
 * FieldOf gives the board's rectangle and SmallestCaptionOf the smallest lettering, and both are
 * read afresh after a resize because the layout moves. Screen y grows upwards, so a panel is below
 * another when its Top is less than the other's Y.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Hud;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Levels;

public sealed class LevelLayoutTests
{
    /// <summary>Window, and the share of its width that the board of the blockers' specimen must at least take.</summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1920, 1080, 0.5f },
        { 1280, 720, 0.5f },
        { 1024, 768, 0.5f },
        { 900, 900, 0.7f },
        { 900, 1000, 0.7f },
        { 800, 960, 0.7f },
        { 900, 1100, 0.7f },
        { 720, 1280, 0.75f },
        { 700, 1000, 0.75f },
        { 600, 900, 0.75f },
    };

    /// <summary>In pixels: what a caption of the panels measures in a square window, which no smaller window goes below.</summary>
    private const float SmallestCaption = 12;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_board_takes_the_room_that_the_window_gives_and_the_panels_stand_clear_of_it(int width, int height, float share)
    {
        // The size goes to the host before the level starts, so the first layout is already made
        // for this window.
        using var game = new GameDriver(new HeadlessHost(screenSize: new(width, height))).StartLevel(Specimens.All["blockers"])
            .WaitForBoard();
        var field = FieldOf(game);
        var window = new Rect(Vector2.Zero, Screen.Size);
        var hud = game.Find<LevelHud>();
        // The helpers' panel is reached from one of its buttons, by climbing to the nearest Panel
        // above it.
        Widget[] panels = [hud.Objectives, game.Find<UISettingsPanel>(), game.Find<UIHelperItem>().FindAbove<Panel>()!];

        Assert.InRange(field.Width / width, share, 1);
        Assert.All(panels, panel =>
        {
            Assert.False(panel.ScreenBounds.Overlaps(field), $"{panel} lies over the board");
            // Cutting a rectangle to the window leaves it unchanged only if it lay wholly inside.
            Assert.Equal(panel.ScreenBounds, panel.ScreenBounds.Intersect(window));
        });
        // Only the lower limit matters here; float.MaxValue leaves the upper one open.
        Assert.InRange(SmallestCaptionOf(hud), SmallestCaption, float.MaxValue);
    }

    /// <summary>A board, and windows of one width each taller than the one before.</summary>
    public static TheoryData<string, int, int[]> Heights => new()
    {
        { "large", 900, [900, 1000, 1100, 1170, 1200, 1300, 1400] },
        { "blockers", 900, [900, 1000, 1050, 1100, 1170, 1300] },
        { "rails", 900, [900, 940, 1000, 1170] },
        { "large", 700, [700, 800, 900, 1000] },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void Neither_the_board_nor_the_captions_get_smaller_as_the_window_grows_taller(string specimen, int width, int[] heights)
    {
        // One host and one game serve all the heights, so this also tests that a running level
        // follows its window.
        var host = new HeadlessHost(screenSize: new(width, heights[0]));
        using var game = new GameDriver(host).StartLevel(Specimens.All[specimen]).WaitForBoard();
        // Zero lets the first window pass whatever it measures; each later one is held against the
        // window just before it.
        var (board, caption) = (0f, 0f);
        foreach (var height in heights)
        {
            host.Host.ScreenSize = new Vector2(width, height);
            game.Run(0.1f);
            var (nowBoard, nowCaption) = (FieldOf(game).Width, SmallestCaptionOf(game.Find<LevelHud>()));
            // Half a pixel here, and 0.05 of a pixel for captions, lets rounding differ between
            // two layouts without failing.
            Assert.True(nowBoard >= board - 0.5f, $"at {width}×{height} the board shrinks from {board} to {nowBoard} pixels");
            Assert.True(nowCaption >= caption - 0.05f, $"at {width}×{height} a caption shrinks from {caption} to {nowCaption} pixels");
            (board, caption) = (nowBoard, nowCaption);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    public void A_locked_helper_says_when_it_opens_inside_the_window(int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new(width, height))).With(level: 5)
            .StartLevel(Specimens.Pair("r y", "red:20"), asPlayer: true).WaitForBoard();
        // At level 5 this helper is still locked, and the balloon is expected to name level 7.
        game.Tap(game.Find<UIHelperItem>().LockButton);
        game.Run(0.3f);

        // The label's parent is measured rather than the label, so the balloon's own edges must
        // fit in the window too.
        var balloon = ((Widget)game.Label("در مرحله 7 باز می‌شود").Parent!).ScreenBounds;
        Assert.Equal(balloon, balloon.Intersect(new Rect(Vector2.Zero, Screen.Size)));
    }

    [Fact]
    public void A_window_that_turns_upright_moves_the_panels_under_the_goals_and_a_tall_one_moves_them_above_the_board()
    {
        var host = new HeadlessHost();
        using var game = new GameDriver(host).StartLevel(Specimens.All["blockers"]).WaitForBoard();
        // Found once and kept, so the later checks need this same panel to have moved with the
        // window.
        var helpers = game.Find<UIHelperItem>().FindAbove<Panel>()!;
        Assert.True(helpers.ScreenBounds.X > Screen.Size.X / 2);

        host.Host.ScreenSize = new Vector2(900, 900);
        game.Run(0.1f);
        var goals = game.Find<LevelHud>().Objectives.ScreenBounds;
        // In the square window the helpers lie in the left half, with their upper edge below the
        // goals' lower edge.
        Assert.True(helpers.ScreenBounds.Right < Screen.Size.X / 2);
        Assert.True(helpers.ScreenBounds.Top < goals.Y);

        host.Host.ScreenSize = new Vector2(700, 1000);
        game.Run(0.1f);
        Assert.True(helpers.ScreenBounds.X > Screen.Size.X / 2);
        // In the upright window the helpers' lower edge is above the board's upper edge.
        Assert.True(helpers.ScreenBounds.Y > FieldOf(game).Top);

        // Going back to a wide window shows that the change can be undone: the helpers return to
        // the board's right.
        host.Host.ScreenSize = new Vector2(1280, 720);
        game.Run(0.1f);
        Assert.True(helpers.ScreenBounds.X > FieldOf(game).Right);
    }

    /// <summary>In pixels, the height of the smallest letters on the panels.</summary>
    private static float SmallestCaptionOf(LevelHud hud) =>
        hud.FindAll<Label>().Where(label => label.ScreenBounds.Height > 0)
            .Min(label => label.Style.Size * label.ScreenBounds.Height / label.Bounds.Height);

    /// <summary>
    /// Converts two opposite corners of the field from the board's own units to the screen, so the
    /// result follows both the board's place and its scale.
    /// </summary>
    private static Rect FieldOf(GameDriver game)
    {
        var board = game.LevelManager.BoardView;
        return Rect.Between(board.LocalToScreen(board.Field.Min), board.LocalToScreen(board.Field.Max));
    }
}
