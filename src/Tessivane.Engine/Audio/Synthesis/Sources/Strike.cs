/*
 * Sums a material's decaying modes, adds a short noise burst for the blow, then finishes the
 * result with a fade over the last fifth.
 */
using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

internal sealed record Strike(Material Material, double Hertz, double Seconds, int Seed) : ISource
{
    public NativeSamples Render()
    {
        var rendered = Signal.Silence(Seconds);
        var samples = rendered.Span;
        foreach (var (ratio, amplitude, sustain) in Material.Modes)
            Signal.AddPartial(samples, Hertz * ratio, amplitude, Seconds * sustain * 1.3);

        // The burst sits at three times the pitch, held at 6000 Hz from 2000 Hz up.
        Signal.Pour(Noise.Burst(Math.Min(3 * Hertz, 6000), 0.02, Seed), samples, 2 * Material.Click);
        return Signal.Finish(rendered, release: 0.2 * Seconds);
    }
}
