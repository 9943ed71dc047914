using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Tests.Audio;

public sealed class MixingTests
{
    private const int Stretch = Limiter.StretchFrames;

    // A peak just past a stretch's end pulls the gain down before it, across the seam, as far back as the attack reaches.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(84)]
    [InlineData(85)]
    [InlineData(300)]
    public void AStretchAtATimeLimitsToTheBitAsTheWholeSoundWould(int pastTheSeam)
    {
        var (left, right) = (Sine(3 * Stretch + 500, 0.5), Sine(3 * Stretch + 500, -0.4));
        foreach (var peak in new[] { Stretch + pastTheSeam, 2 * Stretch - 1, 3 * Stretch + 499 })
            (left[peak], right[peak]) = (20f, -0.9f);
        var (wholeLeft, wholeRight) = ((float[])left.Clone(), (float[])right.Clone());
        LimitWhole(wholeLeft, wholeRight, 0.6);

        var limiter = new Limiter(0.6);
        for (var start = 0; start < left.Length; start += Stretch)
            limiter.Apply(left, right, Math.Min(Stretch, left.Length - start));

        Assert.Equal(wholeLeft, left);
        Assert.Equal(wholeRight, right);
        Assert.InRange(left.Max(), 0, 0.6f);
    }

    /// <summary>Elsewhere the pages are kept until the buffer is freed.</summary>
    [LinuxFact]
    public void ReleasedFramesGoBackToTheSystemAndTheRestIsKept()
    {
        using var samples = new NativeSamples(4 * Environment.SystemPageSize);
        samples.Span.Fill(1);

        samples.Release(3 * Environment.SystemPageSize / sizeof(float));

        // The buffer may begin within a page, so only the two pages after that are sure to be whole.
        var page = Environment.SystemPageSize / sizeof(float);
        Assert.True(samples.Span[page..(2 * page)].IndexOfAnyExcept(0f) < 0, "the released pages still hold their samples");
        Assert.True(samples.Span[(3 * page)..].IndexOfAnyExcept(1f) < 0, "samples after the released frames were lost");
    }

    private static float[] Sine(int frames, double amplitude) =>
        [.. Enumerable.Range(0, frames).Select(i => (float)(amplitude * Math.Sin(i * 0.05)))];

    // The limiter as it ran over a whole sound at once.
    private static void LimitWhole(float[] left, float[] right, double ceiling)
    {
        var gains = new float[left.Length];
        for (var i = 0; i < gains.Length; i++)
            gains[i] = (float)Math.Min(1, ceiling / Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));

        var attack = 1 / (0.002 * SoundLibrary.SampleRate);
        for (var i = gains.Length - 2; i >= 0; i--)
            gains[i] = (float)Math.Min(gains[i], gains[i + 1] + attack);

        var release = 1 / (0.06 * SoundLibrary.SampleRate);
        for (var i = 1; i < gains.Length; i++)
            gains[i] = (float)Math.Min(gains[i], gains[i - 1] + (1 - gains[i - 1]) * release);

        for (var i = 0; i < gains.Length; i++)
            (left[i], right[i]) = (left[i] * gains[i], right[i] * gains[i]);
    }
}
