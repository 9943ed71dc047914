namespace Tessivane.Engine;

internal sealed record Strike(Material Material, double Hertz, double Seconds, int Seed) : ISource
{
    public float[] Render()
    {
        var samples = Signal.Silence(Seconds);
        foreach (var (ratio, amplitude, sustain) in Material.Modes)
            Signal.AddPartial(samples, Hertz * ratio, amplitude, Seconds * sustain * 1.3);

        Signal.Add(Noise.Burst(Math.Min(3 * Hertz, 6000), 0.02, Seed), samples, 2 * Material.Click);
        return Signal.Finish(samples, release: 0.2 * Seconds);
    }
}
