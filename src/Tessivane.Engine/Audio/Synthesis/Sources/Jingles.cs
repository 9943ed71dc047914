namespace Tessivane.Engine;

/// <summary>The rings inside a daf's frame: they clash when the skin is struck and rattle on, ever more seldom, as they settle.</summary>
/// <param name="Rate">Clashes a second at the blow.</param>
internal sealed record Jingles(double Seconds, double Rate, int Take) : ISource
{
    private const double ClashSeconds = 0.07;
    private const int Clashes = 6;
    private const double LowestHertz = 2500;
    private const double HighestHertz = 15000;

    // The rings of one frame are cut alike, so they share their modes, which lie anywhere in the treble, far from harmonic.
    private static readonly double[] Modes = [.. Enumerable.Range(0, 8).Select(mode => LowestHertz * Math.Pow(HighestHertz / LowestHertz,
        (mode + new Random(mode).NextDouble()) / 8))];

    public float[] Render()
    {
        var samples = Signal.Silence(Seconds);
        var random = new Random(Take);
        var clashes = Enumerable.Range(0, Clashes).Select(_ => Clash(random)).ToArray();
        var settling = 0.3 * Seconds;
        for (var time = 0.0; time < Seconds - ClashSeconds;)
        {
            var strength = Math.Exp(-time / settling) * (0.4 + 0.6 * random.NextDouble());
            Signal.Add(clashes[random.Next(Clashes)], samples.AsSpan(Signal.Frames(time)), strength);
            time += -Math.Log(1 - random.NextDouble()) / (Rate * Math.Exp(-time / settling));
        }

        return Signal.Finish(samples, release: 0.01);
    }

    // No two rings are quite alike, and a scrape of metal comes with every clash.
    private static float[] Clash(Random random)
    {
        var ring = Noise.Burst(9000, 0.006, random.Next());
        Array.Resize(ref ring, Signal.Frames(ClashSeconds));
        foreach (var hertz in Modes)
            Signal.AddPartial(ring, hertz * (1 + 0.02 * random.Signed()), 0.3 + 0.7 * random.NextDouble(), 0.02 + 0.045 * random.NextDouble());

        return ring;
    }
}
