namespace Tessivane;

/// <summary>
/// Where the board and the panels around it stand on the canvas. In a wide window the panels flank the board. A square
/// window gives the canvas height to spare but no more width, so there the panels stand one above the other on the left and
/// the board takes the rest of the width and the whole height. A tall window has too little width for a column beside the
/// board: there the panels stand in a band across the top, grown so that they read as well as in a square window, and the
/// board takes the whole width below them.
/// </summary>
public static class LevelLayout
{
    /// <summary>The room that the board leaves on each side of a wide window, and on the left of an upright one.</summary>
    public const float SideWidth = 410;

    /// <summary>The canvas height from which the panels fit one above the other.</summary>
    public const float UprightFrom = 1800;

    /// <summary>The canvas height, in canvas widths, from which the panels stand above the board.</summary>
    public const float TallFrom = 1.3f;

    /// <summary>The middle of the panels' column, from the left edge.</summary>
    public const float ColumnMiddle = SideWidth / 2 + 12;

    /// <summary>What the panels keep clear of the window's edges in a tall window.</summary>
    public const float Rim = 24;

    /// <summary>What the goals panel leaves above it for Taraneh, in an upright window.</summary>
    private const float OnlookerRoom = 320;

    /// <summary>What the board keeps clear of the right edge of an upright window, and of the sides of a tall one.</summary>
    private const float EdgeGap = 40;

    /// <summary>How far the goals panel's heading stands out above it.</summary>
    private const float HeaderRoom = 70;

    /// <summary>The height of the band of panels above the board of a tall window, before it is grown.</summary>
    private const float BandHeight = 750;

    /// <summary>The most that the panels of a tall window grow.</summary>
    private const float LargestTallScale = 1.5f;

    public static bool IsUpright => Screen.CanvasSize.Y >= UprightFrom;

    public static bool IsTall => Screen.CanvasSize.Y >= Screen.CanvasSize.X * TallFrom;

    /// <summary>
    /// How much the panels grow. A tall window's canvas is seen smaller, by about its height over its width against a square
    /// one, and the panels grow as much, so that their captions are read at the same size.
    /// </summary>
    public static float PanelScale => IsTall ? Math.Min(LargestTallScale, Screen.CanvasSize.Y / Screen.CanvasSize.X) : 1;

    /// <summary>On the canvas, where the board may stand.</summary>
    public static Rect BoardRoom
    {
        get
        {
            var canvas = Screen.CanvasSize;
            if (IsTall)
            {
                var top = canvas.Y / 2 - Rim - BandHeight * PanelScale;
                return Rect.Between(new Vector2(EdgeGap - canvas.X / 2, EdgeGap - canvas.Y / 2), new Vector2(canvas.X / 2 - EdgeGap, top));
            }

            if (!IsUpright)
                return Rect.Around(Vector2.Zero, canvas - new Vector2(2 * SideWidth, 0));
            var left = SideWidth - canvas.X / 2;
            return new Rect(left, -canvas.Y / 2, canvas.X / 2 - EdgeGap - left, canvas.Y);
        }
    }

    /// <summary>Puts a widget where the goals panel stands: at the top of the column or of the band, or this far below the middle.</summary>
    public static void OverGoals(Widget widget, float wideY)
    {
        if (IsTall)
            Place(widget, Anchors.TopLeft, Rim, -Rim - HeaderRoom * PanelScale, Anchors.TopLeft);
        else if (IsUpright)
            Place(widget, Anchors.TopLeft, ColumnMiddle, -OnlookerRoom, Anchors.Top);
        else
            Place(widget, Anchors.Left, ColumnMiddle, wideY, Anchors.Center);
    }

    /// <summary>Puts the point of a widget that the pivot names at the anchor of its parent, moved by x and y.</summary>
    public static void Place(Widget widget, Vector2 anchor, float x, float y, Vector2 pivot) =>
        widget.Pinned(anchor, x, y).Pivot = pivot;
}
