/*
 * Draws art as a grid of quads: the corners at one common scale, the edges and the middle
 * stretched or repeated between them. Draw settles the scale, then makes one Axis across and one
 * up, and each quad joins a piece of both. Art without a slice is drawn as a plain image.
 */
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Ui;

/// <summary>Stretches art over a rectangle while its borders keep their shape.</summary>
internal static class SlicedDrawing
{
    public static void Draw(Painter painter, Art art, Rect area, Color color)
    {
        if (art.Slice is not { } slice)
        {
            painter.Image(art, area, color);
            return;
        }

        if (area.Width <= 0 || area.Height <= 0 || color.A <= 0 || !painter.IsOnScreen(area))
            return;

        // Art with no top or bottom border, such as a button, scales with its height.
        var scale = slice.Size.Y == 0 ? area.Height / art.Size.Y : Math.Min(1, area.Height / slice.Size.Y);
        // Borders too wide for the area shrink until they meet: 30 and 30 in 40 gives 2/3. With no
        // side borders the division gives infinity, which Min passes over.
        scale = Math.Min(scale, area.Width / slice.Size.X);
        painter.Use(art, new Vector2(scale));
        var across = new Axis(area.X, area.Width, art.Size.X, slice.Left, slice.Right, scale, art.RepeatsEdges);
        var up = new Axis(area.Y, area.Height, art.Size.Y, slice.Bottom, slice.Top, scale, art.RepeatsEdges);
        for (var row = 0; row < up.Count; row++)
        {
            for (var column = 0; column < across.Count; column++)
            {
                var (x, y) = (across.Piece(column), up.Piece(row));
                if (x.Length > 0 && y.Length > 0)
                    painter.Quad(
                        new Rect(x.Start, y.Start, x.Length, y.Length), new Rect(x.UvStart, y.UvStart, x.UvLength, y.UvLength), color);
            }
        }
    }

    /// <summary>One direction of the art: a border, the middle one or more times, a border.</summary>
    private readonly struct Axis(float start, float length, float artLength, float low, float high, float scale, bool repeats)
    {
        public int Count => 2 + Repeats;

        private float Middle => length - (low + high) * scale;

        /// <summary>
        /// Rounded to whole repeats, which then stretch to fill: a middle of 200 with scaled art of
        /// 60 gives 3 pieces of 66.7.
        /// </summary>
        private int Repeats => repeats ? Math.Max(1, (int)MathF.Round(Middle / ((artLength - low - high) * scale))) : 1;

        /// <summary>
        /// The middle pieces differ in place but share one stretch of the art.
        /// </summary>
        public (float Start, float Length, float UvStart, float UvLength) Piece(int index) =>
            index == 0 ? (start, low * scale, 0, low / artLength)
            : index == Count - 1 ? (start + length - high * scale, high * scale, 1 - high / artLength, high / artLength)
            : (start + low * scale + (index - 1) * Middle / Repeats, Middle / Repeats, low / artLength, 1 - (low + high) / artLength);
    }
}
