/*
 * Stores a path as a flat list of points and evaluates position, velocity and direction along it.
 * Evaluate turns a position on the whole chain into a curve and a local t, and hands them to
 * Bezier. Edits through SetControlPoint and AddCurve end in EnforceMode, which realigns the handle
 * across a joint. Points and modes must grow and shrink together: three points and one mode per
 * curve, beyond the first point and its mode.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Curves;

/// <summary>A chain of cubic curves that share their ends: curve k uses the points 3k to 3k + 3. Each end has a mode.</summary>
public sealed class BezierSpline(IReadOnlyCollection<Vector2> points)
{
    private List<Vector2> _points = [.. points];
    /// <summary>
    /// Four points give two modes and seven give three, all starting as Free.
    /// </summary>
    private List<BezierControlPointMode> _modes = [.. new BezierControlPointMode[(points.Count + 2) / 3]];

    public int ControlPointCount => _points.Count;
    public int CurveCount => (_points.Count - 1) / 3;

    public static Vector2 GetDirectionNew(Vector2 currentPos, Vector2 nextPos) => currentPos - nextPos;

    public void LoadThisExactSpline(Vector2[] loadPoints, BezierControlPointMode[] loadModes) =>
        (_points, _modes) = ([.. loadPoints], [.. loadModes]);

    /// <summary>Back to one straight curve.</summary>
    public void Reset() => LoadThisExactSpline([new(0, 0), new(1, 0), new(2, 0), new(3, 0)], new BezierControlPointMode[2]);

    /// <param name="t">From 0 to 1 over the whole chain.</param>
    public Vector2 GetPoint(float t) => Evaluate(Bezier.GetPoint, t);

    public Vector2 GetVelocity(float t) => Evaluate(Bezier.GetFirstDerative, t);

    public Vector2 GetDirection(float t) => Normalized(GetVelocity(t));

    public Vector2 GetControlPoint(int index)
    {
        if (index >= _points.Count)
            Log.Info($"{this} >> BezierSpline . GetControlPoint () returning null >> points length : {_points.Count} >> index : {index}");
        // An index outside the list yields (0, 0), as Vector2 is a value type.
        return _points.ElementAtOrDefault(index);
    }

    /// <summary>Moving a curve's end takes its handles along.</summary>
    public void SetControlPoint(int index, Vector2 point)
    {
        // Moving joint 3 shifts points 2, 3 and 4 by the same offset; at the chain's ends the
        // missing neighbour is filtered out.
        int[] moved = index % 3 == 0 ? [index - 1, index, index + 1] : [index];
        var offset = point - _points[index];
        foreach (var each in moved.Where(each => each >= 0 && each < _points.Count))
            _points[each] += offset;
        EnforceMode(index);
    }

    /// <summary>
    /// A joint shares its mode with both its handles: points 2, 3 and 4 all map to mode 1.
    /// </summary>
    public BezierControlPointMode GetControlPointMode(int index) => _modes[(index + 1) / 3];

    public void SetControlPointMode(int index, BezierControlPointMode mode) => _modes[(index + 1) / 3] = mode;

    public void AddCurve()
    {
        var end = _points[^1];
        _points.AddRange(Enumerable.Range(1, 3).Select(step => end + Vector2.UnitX * step));
        _modes.Add(_modes[^1]);
        // This is the old end, now a joint. Its earlier handle is held, so the new curve's first
        // handle adapts and the existing curve keeps its shape.
        EnforceMode(_points.Count - 4);
    }

    public void DeleteLastSpline()
    {
        if (CurveCount == 0)
            return;
        _points.RemoveRange(_points.Count - 3, 3);
        _modes.RemoveAt(_modes.Count - 1);
    }

    private static Vector2 Normalized(Vector2 vector) => vector.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(vector);

    private void EnforceMode(int index)
    {
        Log.Info("Enforce Mode (Bez Quest)");
        var (middle, mode) = ((index + 1) / 3 * 3, GetControlPointMode(index));
        // The chain's two ends have a single handle, so there is nothing to tie.
        if (mode == BezierControlPointMode.Free || middle == 0 || middle == _points.Count - 1)
            return;
        // The handle on the side of the edited point is held and the opposite one moves. Editing
        // point 4 holds 4 and moves 2; editing the joint itself holds the earlier handle.
        var (held, enforced) = index <= middle ? (middle - 1, middle + 1) : (middle + 1, middle - 1);
        var tangent = _points[middle] - _points[held];
        // Mirrored copies the held handle's length, while Aligned keeps the other's own. With the
        // joint at (3, 0), held (2, 0) and enforced (5, 2), Mirrored gives (4, 0) and Aligned
        // about (5.83, 0).
        if (mode == BezierControlPointMode.Aligned)
            tangent = Normalized(tangent) * Vector2.Distance(_points[middle], _points[enforced]);
        _points[enforced] = _points[middle] + tangent;
    }

    private Vector2 Evaluate(Func<Vector2, Vector2, Vector2, Vector2, float, Vector2> function, float t)
    {
        var along = Math.Clamp(t, 0, 1) * CurveCount;
        // With two curves, t = 0.75 gives 1.5: curve 1 at 0.5. At t = 1 the cap keeps the last
        // curve and leaves a local t of 1, instead of reading past the points.
        var curve = Math.Min((int)along, CurveCount - 1);
        return function(_points[3 * curve], _points[3 * curve + 1], _points[3 * curve + 2], _points[3 * curve + 3], along - curve);
    }
}
