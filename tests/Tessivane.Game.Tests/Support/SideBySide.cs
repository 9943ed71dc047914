namespace Tessivane.Tests;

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
}
