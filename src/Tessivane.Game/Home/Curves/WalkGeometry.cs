namespace Tessivane.Game.Home.Curves;

/// <summary>Measures of lines, and of chains of cubic curves given by their control points.</summary>
public static class WalkGeometry
{
    /// <summary>In degrees, counter-clockwise from the right.</summary>
    public static float CalculateAngleBetweenTwoPos(Vector2 p1, Vector2 p2) =>
        float.RadiansToDegrees(MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X));

    public static float DetectingSlopeOfTheLine(Vector2 p1, Vector2 p2) => (p2.Y - p1.Y) / (p2.X - p1.X);

    /// <returns>1 for a line that rises, otherwise -1.</returns>
    public static int DetectingTheTopOrBottomOfTheChart(Vector2 p1, Vector2 p2) => p1.Y < p2.Y ? 1 : -1;

    public static Vector2[] GetPointsInSegment(Vector2[] points, int i) => points[(3 * i)..(3 * i + 4)];

    /// <summary>The length of one curve, as the sum of this many chords.</summary>
    public static float Bezierlength(int pointCount, Vector2[] curve) => pointCount < 2 ? 0 : LengthOf([.. Samples(curve, pointCount)]);

    /// <summary>Points along the chain, from its start, that lie the same distance apart.</summary>
    public static List<Vector2> CalculateEvenlySpacedPoints(Vector2[] points, float spacing, float resolution = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        var samples = Enumerable.Range(0, (points.Length - 1) / 3).Select(i => GetPointsInSegment(points, i))
            .SelectMany(curve => Samples(curve, Math.Max(1, (int)MathF.Ceiling(EstimatedLength(curve) * resolution * 10))));
        List<Vector2> spaced = [points[0]];
        var (previous, travelled) = (points[0], 0f);
        foreach (var sample in samples)
        {
            var chord = Vector2.Distance(previous, sample);
            for (travelled += chord; travelled >= spacing; travelled -= spacing)
                spaced.Add(Vector2.Lerp(sample, previous, (travelled - spacing) / chord));
            previous = sample;
        }

        return spaced;
    }

    /// <summary>The small steps in which a character rounds one curve.</summary>
    public static List<Vector2> RotateInTurn(Vector2[] curve) => CalculateEvenlySpacedPoints(curve, 0.1f);

    private static float EstimatedLength(Vector2[] curve) => Vector2.Distance(curve[0], curve[3]) + LengthOf(curve) / 2;

    private static float LengthOf(Vector2[] corners) => corners.Zip(corners.Skip(1), Vector2.Distance).Sum();

    private static IEnumerable<Vector2> Samples(Vector2[] curve, int chords) =>
        Enumerable.Range(0, chords + 1).Select(i => Bezier.GetPoint(curve[0], curve[1], curve[2], curve[3], (float)i / chords));
}
