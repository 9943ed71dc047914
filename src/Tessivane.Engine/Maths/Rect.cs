/*
 * Describes an axis-aligned rectangle and the tests and cuts made with it. Everything derives from
 * the corner and size, and only Between and Intersect keep the size from going negative.
 */
namespace Tessivane.Engine.Maths;

/// <summary>A rectangle by its bottom left corner, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public float Right => X + Width;

    public float Top => Y + Height;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Strict comparisons mean that rectangles sharing just an edge do not overlap, though Contains
    /// counts a point on that edge as inside both.
    /// </summary>
    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Rectangles that lie apart give a size of zero on the separated axis, not a negative one.
        return new Rect(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }

    public Rect Inset(Insets by) => new(X + by.Left, Y + by.Bottom, Width - by.Size.X, Height - by.Size.Y);

    /// <summary>The upright box around this rectangle after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        // Each side adds its absolute reach along both axes: a 4 by 2 rectangle turned a quarter
        // gives (0, 4) + (2, 0), so 2 by 4.
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), extent);
    }
}
