using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>A rise over <paramref name="Attack"/> seconds, then a fall to silence that is steeper the greater the decay.</summary>
internal sealed record Envelope(double Seconds, double Attack, double Decay, double Flutter = 0)
{
    public NativeSamples Shape(NativeSamples rendered)
    {
        var samples = rendered.Span;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)At((double)i / SoundLibrary.SampleRate);

        return Signal.Finish(rendered, release: 0.003);
    }

    private double At(double time)
    {
        var height = time < Attack ? Math.Pow(time / Attack, 1.5) : Math.Pow((Seconds - time) / (Seconds - Attack), Decay);
        return Flutter > 0 ? height * (0.55 + 0.45 * Math.Cos(Math.Tau * Flutter * time)) : height;
    }
}
