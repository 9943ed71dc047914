using Tessivane.Game.Home.Curves;

namespace Tessivane.Game.Home.Idle;

/// <summary>One curve of a navigation.</summary>
/// <param name="Path">Its four control points.</param>
/// <param name="ChangingZinP0">The character's extra depth along it.</param>
/// <param name="DoorsID">The doors at its end, which open as the character sets out on it.</param>
public sealed record AnalyzedIdlePath(Vector2[] Path, float ChangingZinP0, int[] DoorsID)
{
    public Vector2 PointAt(float t) => Bezier.GetPoint(Path[0], Path[1], Path[2], Path[3], t);
}
