using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>The board's own space, in which a cell is one unit and cell (0, 0) is centred on the origin.</summary>
public static class BoardSpace
{
    private const float ArtUnitsPerCell = 128;

    public static Vector2 ToVector(this Position cell) => new(cell.x, cell.y);

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public static float Angle(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 Heading(float degrees) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    public static Color Hue(this Entity entity) => Color.TryParse(entity.CodeColor, out var color) ? color : Color.White;

    /// <summary>Board art at the size at which it was drawn for a cell.</summary>
    public static Sprite Sprite(string? art, int order = 0, float scale = 1)
    {
        var sprite = new Sprite(art) { Order = order };
        sprite.Size *= scale * Node.ArtUnitsPerWorldUnit / ArtUnitsPerCell;
        return sprite;
    }

    /// <summary>Turns art that points down.</summary>
    public static Sprite Pointing(this Sprite sprite, Position direction) => sprite.Rotated(direction.ToVector().Angle() + 90);
}
