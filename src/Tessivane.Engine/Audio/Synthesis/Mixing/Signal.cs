using System.Runtime.InteropServices;

namespace Tessivane.Engine.Audio.Synthesis.Mixing;

/// <summary>Arithmetic on buffers of mono samples.</summary>
internal static class Signal
{
    public const double HighestHertz = 16000;

    /// <summary>Frames between updates of slowly moving values, such as a glide.</summary>
    public const int ControlFrames = 16;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SoundLibrary.SampleRate);

    public static NativeSamples Silence(double seconds) => new(Frames(seconds));

    /// <summary>A random number from -1 to 1.</summary>
    public static double Signed(this Random random) => 2 * random.NextDouble() - 1;

    /// <summary>Adds as much of the source as fits in the target.</summary>
    public static void Add(ReadOnlySpan<float> source, Span<float> target, double gain)
    {
        var length = Math.Min(source.Length, target.Length);
        var from = MemoryMarshal.Cast<float, Vector<float>>(source[..length]);
        var to = MemoryMarshal.Cast<float, Vector<float>>(target[..length]);
        var gains = new Vector<float>((float)gain);
        for (int i = 0, count = from.Length; i < count; i++)
            to[i] += from[i] * gains;

        for (var i = from.Length * Vector<float>.Count; i < length; i++)
            target[i] += source[i] * (float)gain;
    }

    /// <summary>Adds the source to the target, as <see cref="Add"/> does, and frees it.</summary>
    public static void Pour(NativeSamples source, Span<float> target, double gain)
    {
        using (source)
            Add(source.Span, target, gain);
    }

    /// <summary>Adds a sine that falls by 60 dB in <paramref name="sustain"/> seconds.</summary>
    public static void AddPartial(Span<float> target, double hertz, double amplitude, double sustain)
    {
        if (hertz > HighestHertz)
            return;

        // Each lane holds one of several consecutive samples as a phasor, and all turn together.
        var exponent = new Complex(Math.Log(0.001) / sustain, Math.Tau * hertz) / SoundLibrary.SampleRate;
        var lanes = Enumerable.Range(0, Vector<float>.Count).Select(lane => amplitude * Complex.Exp(exponent * lane)).ToArray();
        var real = new Vector<float>(Array.ConvertAll(lanes, lane => (float)lane.Real));
        var imaginary = new Vector<float>(Array.ConvertAll(lanes, lane => (float)lane.Imaginary));
        var turn = Complex.Exp(exponent * lanes.Length);
        var (cos, sin) = (new Vector<float>((float)turn.Real), new Vector<float>((float)turn.Imaginary));
        foreach (ref var block in MemoryMarshal.Cast<float, Vector<float>>(target[..Math.Min(target.Length, Frames(sustain))]))
        {
            block += imaginary;
            (real, imaginary) = (real * cos - imaginary * sin, real * sin + imaginary * cos);
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
        {
            if (sample > peak || -sample > peak)
                peak = Math.Abs(sample);
        }

        return peak;
    }

    public static void Normalise(Span<float> samples, double peak = 1) => Add(samples, samples, peak / Peak(samples) - 1);

    public static void FadeOut(Span<float> samples, double seconds)
    {
        var frames = Math.Min(Frames(seconds), samples.Length);
        for (var i = 0; i < frames; i++)
            samples[^(i + 1)] *= (float)i / frames;
    }

    /// <summary>Fades the end and sets the peak.</summary>
    public static NativeSamples Finish(NativeSamples samples, double release, double peak = 1)
    {
        Finish(samples.Span, release, peak);
        return samples;
    }

    /// <summary>Fades the end and sets the peak.</summary>
    public static void Finish(Span<float> samples, double release, double peak = 1)
    {
        FadeOut(samples, release);
        Normalise(samples, peak);
    }
}
