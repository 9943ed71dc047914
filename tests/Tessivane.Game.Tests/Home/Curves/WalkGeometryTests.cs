/*
 * Checks even spacing and length along a chain of joined Bezier curves.
 */
using Tessivane.Game.Home.Curves;

namespace Tessivane.Game.Tests.Home.Curves;

public sealed class WalkGeometryTests
{
    [Fact]
    public void Points_are_spaced_evenly_across_curves_of_uneven_speed()
    {
        // Three equal points make the first curve start slowly. Steps of 0.5 reach 5, and the last
        // 0.2 gets no point.
        Vector2[] chain = [new(0, 0), new(0, 0), new(0, 0), new(3, 0), new(4, 0), new(5, 0), new(5.2f, 0)];
        var spaced = WalkGeometry.CalculateEvenlySpacedPoints(chain, 0.5f);
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i * 0.5f), spaced.Select(point => MathF.Round(point.X, 3)));
        Assert.Equal(2.2, WalkGeometry.Bezierlength(30, WalkGeometry.GetPointsInSegment(chain, 1)), 0.001);
    }
}
