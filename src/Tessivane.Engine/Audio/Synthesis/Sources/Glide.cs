/*
 * Interpolates by ratio rather than difference, so equal steps of progress within a segment are
 * equal musical intervals; points must therefore be above zero.
 */
using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>A frequency that slides through evenly spaced points.</summary>
internal sealed class Glide(double[] points)
{
    public double At(double progress)
    {
        // With three points, progress 0.75 gives position 1.5, halfway from the second to the
        // third.
        var position = progress * (points.Length - 1);
        var index = (int)position;
        return points[index] * Math.Pow(points[Math.Min(index + 1, points.Length - 1)] / points[index], position - index);
    }

    public Glide Times(double factor) => new([.. points.Select(point => Math.Min(point * factor, Signal.HighestHertz))]);
}
