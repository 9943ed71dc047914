using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Tests.Support;

/// <summary>What a popup and the column beside it must keep to in any window.</summary>
internal static class SideBySide
{
    /// <summary>The panel takes this share of the height or more, and the column's widgets stand clear of it inside the window.</summary>
    public static void AssertGrownApartInside(Popup panel, Widget column, int width, int height, float share)
    {
        var (room, window) = (panel.ScreenBounds, new Rect(0, 0, width, height));
        Assert.InRange(room.Height / height, share, 0.9f);
        Assert.NotEmpty(column.Children);
        Assert.All(column.Children.OfType<Widget>(), widget =>
            Assert.True(!widget.ScreenBounds.Overlaps(room) && window.Contains(widget.ScreenBounds.Min) && window.Contains(widget.ScreenBounds.Max),
                $"{widget} at {widget.ScreenBounds}, the panel at {room}"));
    }

    /// <summary>
    /// With height to spare the panel and the column beside its left edge stand centred together in the window, and otherwise
    /// the panel stands in the middle on its own.
    /// </summary>
    public static void AssertCentred(Popup panel, Widget column, int width, int height, bool together)
    {
        var middle = together ? (column.ScreenBounds.X + panel.ScreenBounds.Right) / 2 : panel.ScreenBounds.Center.X;
        Assert.True(Math.Abs(middle - width / 2f) < width * 0.03f, $"at {width}×{height} the middle is at {middle}");
    }
}
