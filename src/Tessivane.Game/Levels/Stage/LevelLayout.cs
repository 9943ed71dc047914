using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.Levels.Stage;

/// <summary>
/// Where the board and the panels around it stand on the canvas. In a wide window the panels flank the board. A square
/// window gives the canvas height to spare but no more width, so there the panels stand one above the other on the left and
/// the board takes the rest of the width and the whole height. Once a window is tall enough to give the board as much room
/// below a band of panels as the column leaves it, the panels stand in a band across the top and the board takes the whole
/// width below them. The band grows with the window's height, first by what the board can spare and then so that its
/// captions read as well as in a square window, and the board takes the rest.
/// </summary>
public static class LevelLayout
{
    /// <summary>The room that the board leaves on each side of a wide window, and on the left of an upright one.</summary>
    public const float SideWidth = 410;

    /// <summary>The canvas height from which the panels fit one above the other.</summary>
    public const float UprightFrom = 1800;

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

    /// <summary>In cells: the frame and a little air on both sides of the board.</summary>
    private const float Surround = 0.8f;

    /// <summary>In canvas units. A small board is not blown up beyond this.</summary>
    private const float LargestCell = 132;

    /// <summary>The canvas of an upright window is seen smaller, so its cells may take more of it; a tall one's more again, as its panels do.</summary>
    private const float LargestUprightCell = 170;

    /// <summary>The most cells that a level's board spans, for the layout of a scene that has no board.</summary>
    private static readonly Vector2 LargestField = new(9);

    public static bool IsUpright => Screen.CanvasSize.Y >= UprightFrom;

    /// <summary>Whether the panels stand in a band above the board, which they do once the band reads no worse than the column.</summary>
    public static bool IsTall => BandScale >= 1;

    /// <summary>How much the panels grow.</summary>
    public static float PanelScale => IsTall ? BandScale : 1;

    /// <summary>
    /// A tall window's canvas is seen smaller, by about its height over its width against a square one, and the panels of its
    /// band grow as much, so that their captions are read at the same size, as far as the board keeps its room.
    /// </summary>
    private static float BandScale => Math.Min(Math.Min(LargestTallScale, Screen.CanvasSize.Y / Screen.CanvasSize.X), BandFit);

    /// <summary>
    /// How much a band of panels may grow and still leave the board below it the height that it takes beside the column of
    /// an upright window. The band leaves it more width than the column does, so there it stands at least as large.
    /// </summary>
    private static float BandFit
    {
        get
        {
            var canvas = Screen.CanvasSize;
            var board = Linker.Link?.LevelManager.BoardView.Field.Size ?? LargestField;
            var besideColumn = CellIn(new Vector2(canvas.X - SideWidth - EdgeGap, canvas.Y), board, LargestUprightCell);
            return (canvas.Y - EdgeGap - Rim - besideColumn * (board.Y + Surround)) / BandHeight;
        }
    }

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

    /// <summary>In canvas units: the side of a cell of a board of this many cells, standing in the board's room.</summary>
    public static float Cell(Vector2 field) => CellIn(BoardRoom.Size, field, IsUpright ? LargestUprightCell * PanelScale : LargestCell);

    private static float CellIn(Vector2 room, Vector2 field, float largest)
    {
        var cells = room / (field + new Vector2(Surround));
        return Math.Min(largest, Math.Min(cells.X, cells.Y));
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
