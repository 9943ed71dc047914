namespace Tessivane.Engine;

/// <summary>
/// Keeps both sides of a sound under a ceiling: the gain falls evenly over a couple of milliseconds before a peak and rises slowly
/// after it, so the peak is tamed without a click and the rest keeps its level.
/// </summary>
internal static class Limiter
{
    private const double AttackSeconds = 0.002;
    private const double ReleaseSeconds = 0.06;

    /// <param name="scratch">At least as long as a side, for the gains.</param>
    public static void Apply(Span<float> left, Span<float> right, double ceiling, Span<float> scratch)
    {
        var gains = scratch[..left.Length];
        for (var i = 0; i < gains.Length; i++)
            gains[i] = (float)Math.Min(1, ceiling / Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));

        // Backwards, the gain may rise only so fast; forwards, it recovers only so fast. Neither ever lifts it over what a sample needs.
        var attack = 1 / (AttackSeconds * SoundLibrary.SampleRate);
        for (var i = gains.Length - 2; i >= 0; i--)
            gains[i] = (float)Math.Min(gains[i], gains[i + 1] + attack);

        var release = 1 / (ReleaseSeconds * SoundLibrary.SampleRate);
        for (var i = 1; i < gains.Length; i++)
            gains[i] = (float)Math.Min(gains[i], gains[i - 1] + (1 - gains[i - 1]) * release);

        for (var i = 0; i < gains.Length; i++)
            (left[i], right[i]) = (left[i] * gains[i], right[i] * gains[i]);
    }
}
