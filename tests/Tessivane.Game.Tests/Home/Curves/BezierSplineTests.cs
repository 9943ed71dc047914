/*
 * Checks how a spline grows by a curve and how the handles around a joint follow each other.
 */
using Tessivane.Game.Home.Curves;

namespace Tessivane.Game.Tests.Home.Curves;

public sealed class BezierSplineTests
{
    /// <summary>
    /// Handle 2 moves to (0, 2) from the joint at (3, 0). Aligned turns handle 4 opposite but keeps
    /// its length of 1, and Mirrored copies the length too.
    /// </summary>
    [Theory]
    [InlineData(BezierControlPointMode.Free, 4, 0)]
    [InlineData(BezierControlPointMode.Aligned, 3, -1)]
    [InlineData(BezierControlPointMode.Mirrored, 3, -2)]
    public void Moving_a_handle_moves_the_opposite_one_as_the_joint_says(BezierControlPointMode mode, float x, float y)
    {
        var spline = new BezierSpline([new(0, 0), new(1, 0), new(2, 0), new(3, 0)]);
        spline.AddCurve();
        Assert.Equal((2, new Vector2(4.5f, 0)), (spline.CurveCount, spline.GetPoint(0.75f)));
        spline.SetControlPointMode(3, mode);
        spline.SetControlPoint(2, new Vector2(3, 2));
        Assert.Equal(new Vector2(x, y), spline.GetControlPoint(4));
    }
}
