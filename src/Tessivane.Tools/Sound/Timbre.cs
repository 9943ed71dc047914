namespace Tessivane.Tools.Sound;

/// <summary>What the ear makes of one note, in figures: how fast it speaks, how long it rings and how bright it is.</summary>
/// <param name="AttackMilliseconds">From a tenth of its peak to nine tenths.</param>
/// <param name="RingSeconds">From its peak until it has fallen 40 dB for good.</param>
/// <param name="CentreHertz">The spectral centroid: where the power balances.</param>
/// <param name="TrebleShare">The share of the power above 5 kHz.</param>
/// <param name="AirShare">The share of the power above 8 kHz.</param>
internal sealed record Timbre(double AttackMilliseconds, double RingSeconds, double CentreHertz, double TrebleShare, double AirShare)
{
    private const int FrameSize = 2048;
    private const double TrebleHertz = 5000;
    private const double AirHertz = 8000;

    public static Timbre Of(float[] left, float[] right, int rate)
    {
        var mono = left.Zip(right, (l, r) => (l + r) / 2).ToArray();
        var envelope = Envelope(mono, rate / 500);
        var peak = Array.IndexOf(envelope, envelope.Max());
        var rise = Array.FindIndex(envelope, level => level >= 0.1 * envelope[peak]);
        var risen = Array.FindIndex(envelope, level => level >= 0.9 * envelope[peak]);
        var rung = Array.FindLastIndex(envelope, level => level >= 0.01 * envelope[peak]);
        var (centre, treble, air) = Spectrum(mono, rate);
        return new Timbre(2.0 * (risen - rise), (rung - peak) / 500.0, centre, treble, air);
    }

    public override string ToString() => FormattableString.Invariant(
        $"attack {AttackMilliseconds:F0} ms, rings {RingSeconds:F2} s to -40 dB, centre {CentreHertz:F0} Hz, ")
        + FormattableString.Invariant($"{100 * TrebleShare:F1}% above 5 kHz, {100 * AirShare:F1}% above 8 kHz");

    /// <summary>The RMS in each hop, over twice the hop.</summary>
    private static double[] Envelope(float[] samples, int hop) =>
        [.. Enumerable.Range(0, samples.Length / hop).Select(i =>
            Math.Sqrt(samples.AsSpan(i * hop, Math.Min(2 * hop, samples.Length - i * hop)).ToArray().Average(x => (double)x * x)))];

    private static (double Centre, double Treble, double Air) Spectrum(float[] samples, int rate)
    {
        var power = new double[FrameSize / 2];
        var window = Enumerable.Range(0, FrameSize).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / FrameSize)).ToArray();
        for (var start = 0; start + FrameSize <= samples.Length; start += FrameSize / 2)
        {
            var bins = Enumerable.Range(0, FrameSize).Select(i => new Complex(samples[start + i] * window[i], 0)).ToArray();
            Transform(bins);
            for (var k = 0; k < power.Length; k++)
                power[k] += bins[k].Magnitude * bins[k].Magnitude;
        }

        var hertz = (double)rate / FrameSize;
        var total = Math.Max(power.Sum(), 1e-20);
        double Above(double lowest) => power.Where((_, k) => k * hertz > lowest).Sum() / total;
        return (power.Select((p, k) => p * k * hertz).Sum() / total, Above(TrebleHertz), Above(AirHertz));
    }

    /// <summary>An in-place radix-2 Fourier transform.</summary>
    private static void Transform(Complex[] bins)
    {
        for (int i = 1, j = 0; i < bins.Length; i++)
        {
            var bit = bins.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (bins[i], bins[j]) = (bins[j], bins[i]);
        }

        for (var length = 2; length <= bins.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var start = 0; start < bins.Length; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (bins[start + k], w * bins[start + k + length / 2]);
                    (bins[start + k], bins[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
