/*
 * Feeds LoudnessMeter sines whose level is known from their amplitude, and checks the loudness,
 * range, true peak and loudest moment it reports. Every test hands the same array to both ears.
 * Sine builds the tones, which the gating tests join end to end with stretches of zeros.
 */
using Tessivane.Engine.Audio.Measuring;

namespace Tessivane.Engine.Tests.Audio;

public sealed class LoudnessMeterTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(-23, 44100)]
    [InlineData(-23, 48000)]
    [InlineData(-10, 48000)]
    public void AThousandHertzToneInBothEarsReadsItsLevel(double decibels, int rate)
    {
        var tone = Sine(1000, decibels, 10, rate);

        var figures = LoudnessMeter.Measure(tone, tone, rate);

        Assert.Equal(decibels, figures.Integrated, 0.1);
        Assert.Equal(decibels, figures.TruePeak, 0.1);
        Assert.Equal(0, figures.Range, 0.1);
    }

    [Fact]
    public void TheRangeSpansTheQuietAndTheLoudStretchesButNotTheSilence()
    {
        // The range has to come out as -20 - (-30) = 10; counting the zeros or the -60 tail would
        // widen it.
        float[] samples = [.. Sine(1000, -30, 30, Rate), .. new float[10 * Rate], .. Sine(1000, -20, 30, Rate), .. Sine(1000, -60, 10, Rate)];

        var figures = LoudnessMeter.Measure(samples, samples, Rate);

        Assert.Equal(10, figures.Range, 0.2);
    }

    [Fact]
    public void SilenceAndQuietStretchesAreGatedOutAndTheLoudestMomentIsFound()
    {
        float[] samples = [.. Sine(1000, -50, 20, Rate), .. Sine(1000, -23, 10, Rate), .. new float[10 * Rate]];

        var figures = LoudnessMeter.Measure(samples, samples, Rate);

        Assert.Equal(-23, figures.Integrated, 0.2);
        // The -23 tone sounds from second 20 to second 30, so the accepted moments begin three
        // seconds into it.
        Assert.InRange(figures.LoudestShortTermAt, 23, 30);
    }

    [Fact]
    public void APeakBetweenSamplesIsFound()
    {
        // A quarter of the sample rate, sampled at 45°: every sample is at 0.71 while the wave reaches 1.
        var samples = Enumerable.Range(0, Rate).Select(i => (float)Math.Sin(Math.PI * i / 2 + Math.PI / 4)).ToArray();

        var figures = LoudnessMeter.Measure(samples, samples, Rate);

        Assert.Equal(-3, 20 * Math.Log10(samples.Max()), 0.1);
        Assert.Equal(0, figures.TruePeak, 0.3);
    }

    /// <summary>
    /// The level sets the peak of the sine: -20 gives an amplitude of 10^(-20/20) = 0.1.
    /// </summary>
    private static float[] Sine(double hertz, double decibels, double seconds, int rate) =>
        [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => (float)(Math.Pow(10, decibels / 20) * Math.Sin(Math.Tau * hertz * i / rate)))];
}
