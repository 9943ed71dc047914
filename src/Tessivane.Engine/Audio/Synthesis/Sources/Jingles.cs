using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>
/// The small metal rings inside a daf's frame. The blow throws them all against each other at once, loosely, and they rattle on
/// ever more seldom as they settle, a shimmer over the skin.
/// </summary>
/// <param name="Shake">How hard the frame is shaken: 1 for a stroke at the rim.</param>
internal sealed record Jingles(double Seconds, double Shake, int Take) : ISource
{
    private const int RingCount = 40;
    private const double LowestHertz = 2800;
    private const double HighestHertz = 6500;
    private const double ClashesAtTheBlow = 30;
    private const double BlowSeconds = 0.04;
    private const double RattlesASecond = 450;
    private const double SettlingSeconds = 0.16;
    private const double ShimmerHertz = 9000;
    private const double ShimmerGrains = 1500;

    // Each ring is a thin loop of metal: a few modes far from harmonic, which die within a tenth of a second.
    private static readonly double[] ModeRatios = [1, 1.36, 1.73, 2.16, 2.58, 3.05, 3.6];

    private static readonly float[][] Rings = [.. Enumerable.Range(0, RingCount).Select(Ring)];

    public NativeSamples Render()
    {
        var rendered = Signal.Silence(Seconds);
        var samples = rendered.Span;
        var random = new Random(Take);
        for (var i = 0; i < ClashesAtTheBlow * Shake; i++)
            Clash(samples, random, BlowSeconds * random.NextDouble() * random.NextDouble(), 0.5 + 0.5 * random.NextDouble());

        for (var time = BlowSeconds; time < Seconds;)
        {
            var settling = Math.Exp(-time / (SettlingSeconds * Shake));
            Clash(samples, random, time, settling * (0.2 + 0.6 * random.NextDouble()));
            time += -Math.Log(1 - random.NextDouble()) / (RattlesASecond * Shake * settling + 1);
        }

        // Too many small clashes to hear one by one: a crackling hiss that dies with the rattle.
        var shimmer = new Noise(new Envelope(Seconds, 0.002, 2.5), new Glide([ShimmerHertz]), 0.7, ShimmerGrains * Shake, Take);
        Signal.Pour(shimmer.Render(), samples, 0.35);

        return Signal.Finish(rendered, release: Math.Min(0.3 * Seconds, 0.1));
    }

    private static void Clash(Span<float> samples, Random random, double time, double strength)
    {
        var start = Signal.Frames(time);
        if (start < samples.Length)
            Signal.Add(Rings[random.Next(RingCount)], samples[start..], strength);
    }

    // No two rings are quite alike, and a scrape of metal comes with every clash.
    private static float[] Ring(int index)
    {
        var random = new Random(index);
        var lowest = LowestHertz * Math.Pow(HighestHertz / LowestHertz, random.NextDouble());
        var sustain = 0.04 + 0.07 * random.NextDouble();
        var ring = new float[Signal.Frames(sustain)];
        Signal.Pour(Noise.Burst(10000, 0.004, index), ring, 1);
        foreach (var ratio in ModeRatios)
            Signal.AddPartial(ring, lowest * ratio * (1 + 0.03 * random.Signed()), 0.3 + 0.7 * random.NextDouble(), sustain / Math.Sqrt(ratio));

        Signal.Finish(ring.AsSpan(), release: 0.01);
        return ring;
    }
}
