using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>A gliding pitch. <paramref name="Bright"/> adds harmonics; a moving <paramref name="Formant"/> makes it a voice.</summary>
internal sealed record Tone(Envelope Envelope, Glide Hertz, double Bright = 0, Glide? Formant = null) : ISource
{
    public double Seconds => Envelope.Seconds;

    public NativeSamples Render()
    {
        var rendered = Signal.Silence(Seconds);
        var samples = rendered.Span;
        var mouth = new BandPass(1000, 3);
        double phase = 0, advance = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                advance = Math.Tau * Hertz.At((double)i / samples.Length) / SoundLibrary.SampleRate;
                mouth.Tune(Formant?.At((double)i / samples.Length) ?? 1000);
            }

            // The closed form of a harmonic series in which each term is Bright times the one before.
            var wave = Math.Sin(phase) / (1 + Bright * Bright - 2 * Bright * Math.Cos(phase));
            samples[i] = (float)(Formant is null ? wave : 0.15 * wave + mouth.Next(wave));
            phase += advance;
        }

        return Envelope.Shape(rendered);
    }
}
