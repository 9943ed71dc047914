namespace Tessivane.Engine.Audio.Measuring;

/// <summary>
/// Measures integrated loudness and true peak: K-weighting, 400 ms blocks every 100 ms, an absolute gate at −70 LUFS and a
/// relative one 10 LU under the mean, and peaks found between the samples by four-times oversampling. The loudness range is the
/// spread of the three-second loudness, from its tenth to its ninety-fifth percentile, over what a gate 20 LU under its mean leaves.
/// </summary>
public static class LoudnessMeter
{
    private const int StepsPerSecond = 10;
    private const int StepsPerBlock = 4;
    private const int StepsPerShortTerm = 30;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const double RangeGate = -20;

    /// <param name="left">Samples from −1 to 1.</param>
    /// <param name="right">As many as on the left.</param>
    public static LoudnessFigures Measure(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int rate)
    {
        var steps = WeightedPower(left, rate).Zip(WeightedPower(right, rate), (l, r) => l + r).ToArray();
        var blocks = Windows(steps, StepsPerBlock);
        var counted = Gated(blocks, RelativeGate).DefaultIfEmpty(0).Average();
        var shortTerm = Windows(steps, StepsPerShortTerm);
        var loudest = shortTerm.Length > 0 ? Array.IndexOf(shortTerm, shortTerm.Max()) : 0;
        var peak = Math.Max(TruePeak.Of(left), TruePeak.Of(right));
        return new LoudnessFigures(Lufs(counted), 20 * Math.Log10(Math.Max(peak, 1e-10)),
            Lufs(shortTerm.DefaultIfEmpty(0).Max()), (double)(loudest + StepsPerShortTerm) / StepsPerSecond, Range(shortTerm));
    }

    /// <summary>The windows louder than the absolute gate and than a gate so far under their mean.</summary>
    private static List<double> Gated(double[] windows, double relativeGate)
    {
        var heard = windows.Where(power => Lufs(power) > AbsoluteGate).ToList();
        var gate = heard.Count > 0 ? Lufs(heard.Average()) + relativeGate : double.PositiveInfinity;
        return heard.FindAll(power => Lufs(power) > gate);
    }

    private static double Range(double[] shortTerm)
    {
        var levels = Gated(shortTerm, RangeGate).ConvertAll(Lufs);
        if (levels.Count == 0)
            return 0;
        levels.Sort();
        return Percentile(levels, 0.95) - Percentile(levels, 0.1);
    }

    private static double Percentile(List<double> sorted, double share) => sorted[(int)Math.Round(share * (sorted.Count - 1))];

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-20));

    /// <summary>The mean square of the weighted signal in each tenth of a second.</summary>
    private static double[] WeightedPower(ReadOnlySpan<float> samples, int rate)
    {
        var (head, lowCut) = (Biquad.Head(rate), Biquad.LowCut(rate));
        var step = rate / StepsPerSecond;
        var powers = new double[samples.Length / step];
        for (var i = 0; i < powers.Length * step; i++)
        {
            var weighted = lowCut.Next(head.Next(samples[i]));
            powers[i / step] += weighted * weighted / step;
        }

        return powers;
    }

    /// <summary>The mean power of each run of so many steps, one run starting at every step.</summary>
    private static double[] Windows(double[] steps, int length) =>
        [.. Enumerable.Range(0, Math.Max(0, steps.Length - length + 1)).Select(start => steps.AsSpan(start, length).ToArray().Average())];
}
