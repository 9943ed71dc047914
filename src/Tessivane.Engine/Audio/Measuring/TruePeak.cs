namespace Tessivane.Engine.Audio.Measuring;

/// <summary>Finds the highest point of the waveform that a player's converter rebuilds, which may lie between samples.</summary>
internal static class TruePeak
{
    private const int Factor = 4;
    private const int TapsPerPhase = 16;
    private const int Centre = TapsPerPhase / 2 - 1;

    // A windowed sinc that passes what lies under the old Nyquist frequency, as one filter for each of the new samples between two old ones.
    private static readonly float[][] Phases = [.. Enumerable.Range(0, Factor).Select(Phase)];

    public static double Of(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));

        for (var i = 0; i + TapsPerPhase <= samples.Length; i++)
        {
            var history = samples.Slice(i, TapsPerPhase);
            for (var phase = 1; phase < Factor; phase++)
                peak = Math.Max(peak, Math.Abs(Dot(history, Phases[phase])));
        }

        return peak;
    }

    private static float Dot(ReadOnlySpan<float> history, float[] taps)
    {
        var sum = 0f;
        var width = Vector<float>.Count;
        var k = 0;
        for (; k + width <= taps.Length; k += width)
            sum += Vector.Dot(new Vector<float>(history[k..]), new Vector<float>(taps, k));
        for (; k < taps.Length; k++)
            sum += history[k] * taps[k];

        return sum;
    }

    /// <summary>The taps for the point <paramref name="phase"/> quarters of the way from the centre sample to the next.</summary>
    private static float[] Phase(int phase)
    {
        var taps = Enumerable.Range(0, TapsPerPhase).Select(k =>
        {
            var t = Centre + (double)phase / Factor - k;
            var window = 0.42 + 0.5 * Math.Cos(Math.PI * t / (Centre + 1)) + 0.08 * Math.Cos(Math.Tau * t / (Centre + 1));
            return t == 0 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t) * window;
        }).ToArray();
        var sum = taps.Sum();
        return [.. taps.Select(tap => (float)(tap / sum))];
    }
}
