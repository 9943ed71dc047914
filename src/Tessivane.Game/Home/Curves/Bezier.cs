/*
 * Evaluates a cubic curve and its first derivative from two ends and two handles.
 */
namespace Tessivane.Game.Home.Curves;

public static class Bezier
{
    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>
    /// Does not clamp t, unlike GetPoint; at 0 it gives three times p1 - p0.
    /// </summary>
    public static Vector2 GetFirstDerative(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var u = 1 - t;
        return 3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2);
    }
}
