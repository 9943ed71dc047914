using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>A gliding band of noise: smooth, or a crackle of so many <paramref name="Grains"/> a second.</summary>
internal sealed record Noise(Envelope Envelope, Glide Hertz, double Q, double Grains, int Seed) : ISource
{
    private const double GrainDecay = 0.985;

    public double Seconds => Envelope.Seconds;

    public static NativeSamples Burst(double hertz, double seconds, int seed) =>
        new Noise(new Envelope(seconds, 0.0005, 3), new Glide([hertz]), 0.8, 0, seed).Render();

    public NativeSamples Render()
    {
        var rendered = Signal.Silence(Seconds);
        var samples = rendered.Span;
        var random = new Random(Seed);

        // One band-pass alone lets through so much treble that every noise would hiss.
        var band = new BandPass(1000, Q);
        var skirt = new BandPass(1000, 0.5);
        var grain = 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                var hertz = Hertz.At((double)i / samples.Length);
                band.Tune(hertz);
                skirt.Tune(hertz);
            }

            if (Grains > 0)
                grain = random.NextDouble() * SoundLibrary.SampleRate < Grains ? random.NextDouble() : grain * GrainDecay;

            samples[i] = (float)skirt.Next(band.Next(grain * random.Signed()));
        }

        return Envelope.Shape(rendered);
    }
}
