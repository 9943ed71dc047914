namespace Tessivane.Engine.Audio.Synthesis.Mixing;

/// <summary>
/// Keeps both sides of a sound under a ceiling: the gain falls evenly over a couple of milliseconds before a peak and rises slowly
/// after it, so the peak is tamed without a click and the rest keeps its level.
/// </summary>
/// <remarks>
/// It runs a stretch at a time, so that a song needs no gains as long as itself. Backwards the gain may rise by a fixed step a
/// frame, and never above 1, so a peak further ahead than a whole rise cannot lower it: a stretch looks ahead that far and a little
/// more, and comes out to the bit as the whole sound would.
/// </remarks>
internal sealed class Limiter(double ceiling)
{
    public const int StretchFrames = 1 << 14;

    private const double AttackSeconds = 0.002;
    private const double ReleaseSeconds = 0.06;

    private static readonly double Attack = 1 / (AttackSeconds * SoundLibrary.SampleRate);
    private static readonly double Release = 1 / (ReleaseSeconds * SoundLibrary.SampleRate);
    private static readonly int LookaheadFrames = 2 * Signal.Frames(AttackSeconds) + 1;

    private readonly float[] _gains = new float[StretchFrames + LookaheadFrames];
    private int _next;
    private float _previous;

    /// <summary>Limits the stretch of both sides that starts where the one before ended, reading ahead of it but changing only it.</summary>
    public void Apply(Span<float> left, Span<float> right, int count)
    {
        var start = _next;
        var gains = _gains.AsSpan(0, Math.Min(start + count + LookaheadFrames, left.Length) - start);
        for (var i = 0; i < gains.Length; i++)
            gains[i] = (float)Math.Min(1, ceiling / Math.Max(Math.Abs(left[start + i]), Math.Abs(right[start + i])));

        // Backwards, the gain may rise only so fast; forwards, it recovers only so fast. Neither ever lifts it over what a sample needs.
        for (var i = gains.Length - 2; i >= 0; i--)
            gains[i] = (float)Math.Min(gains[i], gains[i + 1] + Attack);

        for (var i = 0; i < count; i++)
        {
            if (start + i > 0)
                gains[i] = (float)Math.Min(gains[i], _previous + (1 - _previous) * Release);
            _previous = gains[i];
            (left[start + i], right[start + i]) = (left[start + i] * gains[i], right[start + i] * gains[i]);
        }

        _next = start + count;
    }
}
