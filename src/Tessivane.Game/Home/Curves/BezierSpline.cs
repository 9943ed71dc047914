namespace Tessivane;

/// <summary>A chain of cubic curves that share their ends: curve k uses the points 3k to 3k + 3.</summary>
public sealed class BezierSpline(IReadOnlyList<Vector2> points)
{
    public int CurveCount => (points.Count - 1) / 3;

    /// <param name="t">From 0 to 1 over the whole chain.</param>
    public Vector2 GetPoint(float t) => Evaluate(Bezier.GetPoint, t);

    public Vector2 GetVelocity(float t) => Evaluate(Bezier.GetFirstDerative, t);

    private Vector2 Evaluate(Func<Vector2, Vector2, Vector2, Vector2, float, Vector2> function, float t)
    {
        var along = Math.Clamp(t, 0, 1) * CurveCount;
        var curve = Math.Min((int)along, CurveCount - 1);
        return function(points[3 * curve], points[3 * curve + 1], points[3 * curve + 2], points[3 * curve + 3], along - curve);
    }
}
