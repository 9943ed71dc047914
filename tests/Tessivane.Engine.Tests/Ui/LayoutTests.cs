/*
 * Checks rows, anchors and conversions between world and canvas against positions worked out by
 * hand. No test here steps the game, so sizes and positions have to be current as soon as they are
 * read after a change.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Tests.Ui;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void A_row_runs_from_the_right_shares_spare_room_and_closes_up_round_an_inactive_child()
    {
        var (first, middle, last) = (Box(100), Box(10).Growing(), Box(50));
        OnCanvas(new Row(gap: 10) { first, middle, last, Box(999).Pinned(Anchors.Top) }.Wide(400).Padded(20));

        // The row spans -200 to 200 with 360 inside its padding. The first box is centred at 200 -
        // 20 - 50 = 130, the last at -200 + 20 + 25 = -155, and the middle gets 360 - 150 - 20 =
        // 190. The pinned box takes no room.
        Assert.Equal((130, 190, -155), (first.WorldPosition.X, middle.Width, last.WorldPosition.X));
        first.Active = false;
        // One box and one gap remain: 360 - 50 - 10 = 300.
        Assert.Equal(300, middle.Width);
    }

    [Fact]
    public void Anchors_follow_the_window_shape_and_a_change_deep_inside_resizes_what_wraps_it()
    {
        var label = new Label("سلام", Plain).Wide(300);
        var panel = OnCanvas(new Column { new Widget { label } }.Padded(10).Anchored(Anchors.TopRight, -20, -20));
        var oneLine = panel.Height;

        label.Text = string.Join(' ', Enumerable.Repeat("سلام", 12));
        Game.Host.ScreenSize = new Vector2(960, 720);

        Assert.True(panel.Height > oneLine * 2);
        // The canvas is drawn at half size in this window, so the margin of 20 becomes 10.
        Near(new Vector2(950, 710), panel.ScreenBounds.Max);
    }

    [Fact]
    public void Points_convert_between_the_world_and_the_canvas()
    {
        Root.Add(new Camera(size: 10).At(5, 0));
        var thing = Root.Add(new Node().At(5, 0).Scaled(2).Rotated(90)).Add(new Node().At(2.5f, 0));
        var marker = OnCanvas(new Widget().Scaled(0.5f)).Add(Box(10).Anchored(Anchors.Left, 77));

        marker.WorldPosition = thing.WorldPositionFor(marker);

        // The child sits at (5, 5), five units above the camera. A size of 10 is half the view's
        // height, so a unit is 54 pixels and five are 270.
        Near(new Vector2(0, 270), marker.WorldPosition);
        Near(new Vector2(960, 810), thing.ScreenPosition);
    }

    private static Widget Box(float side) => new Widget().Sized(side);
}
