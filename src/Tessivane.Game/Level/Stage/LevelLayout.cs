namespace Tessivane;

/// <summary>
/// Where the board and the panels around it stand on the canvas. In a wide window the panels flank the board. A square or tall
/// window gives the canvas height to spare but no more width, so there the panels stand one above the other on the left and
/// the board takes the rest of the width and the whole height.
/// </summary>
public static class LevelLayout
{
    /// <summary>The room that the board leaves on each side of a wide window, and on the left of an upright one.</summary>
    public const float SideWidth = 410;

    /// <summary>The canvas height from which the panels fit one above the other.</summary>
    public const float UprightFrom = 1800;

    /// <summary>The middle of the panels' column, from the left edge.</summary>
    public const float ColumnMiddle = SideWidth / 2 + 12;

    /// <summary>What the goals panel leaves above it for Taraneh, in an upright window.</summary>
    private const float OnlookerRoom = 320;

    /// <summary>What the board keeps clear of the right edge of an upright window.</summary>
    private const float EdgeGap = 40;

    public static bool IsUpright => Screen.CanvasSize.Y >= UprightFrom;

    /// <summary>On the canvas, where the board may stand.</summary>
    public static Rect BoardRoom
    {
        get
        {
            var canvas = Screen.CanvasSize;
            if (!IsUpright)
                return Rect.Around(Vector2.Zero, canvas - new Vector2(2 * SideWidth, 0));
            var left = SideWidth - canvas.X / 2;
            return new Rect(left, -canvas.Y / 2, canvas.X / 2 - EdgeGap - left, canvas.Y);
        }
    }

    /// <summary>Puts a widget where the goals panel stands: at the top of the column, or this far below the middle.</summary>
    public static void OverGoals(Widget widget, float wideY)
    {
        if (IsUpright)
            Place(widget, Anchors.TopLeft, ColumnMiddle, -OnlookerRoom, Anchors.Top);
        else
            Place(widget, Anchors.Left, ColumnMiddle, wideY, Anchors.Center);
    }

    /// <summary>Puts the point of a widget that the pivot names at the anchor of its parent, moved by x and y.</summary>
    public static void Place(Widget widget, Vector2 anchor, float x, float y, Vector2 pivot) =>
        widget.Pinned(anchor, x, y).Pivot = pivot;
}
