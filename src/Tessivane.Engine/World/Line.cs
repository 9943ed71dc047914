/*
 * Draws a ribbon as one quad per pair of neighbouring points, so fewer than two points draw
 * nothing. Draw takes the edge offsets from SideAt, and adjoining quads share the offset at their
 * common point, which leaves no gap at a bend.
 */
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;

namespace Tessivane.Engine.World;

/// <summary>A ribbon through points of the node's own space. With art, the picture is stretched along each segment.</summary>
public class Line(float width, string? art = null) : Node
{
    private readonly Art? _art = ArtLibrary.Resolve(art);

    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = width;

    internal override Sorting Sorting => Sorting.Single;

    internal override void Draw(Painter painter)
    {
        if (_art is null)
            painter.UseBlank();
        else
            painter.Use(_art, new Vector2(Width / _art.Size.Y));

        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1], Points[i]);
            var (fromSide, toSide) = (SideAt(i - 1), SideAt(i));
            painter.Quad([from - fromSide, to - toSide, to + toSide, from + fromSide], [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], Color);
        }
    }

    /// <summary>
    /// Half the width, at right angles to the chord between the point's neighbours; an end point
    /// uses itself for the missing one. Coinciding neighbours give zero, as normalizing it would
    /// yield NaN.
    /// </summary>
    private Vector2 SideAt(int index)
    {
        var along = Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)];
        return along == Vector2.Zero ? along : Vector2.Normalize(new Vector2(-along.Y, along.X)) * Width / 2;
    }
}
