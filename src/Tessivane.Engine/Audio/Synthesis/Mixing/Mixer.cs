using System.Runtime.InteropServices;

namespace Tessivane.Engine;

internal static class Mixer
{
    private const double LowCutHertz = 25;

    /// <summary>Interleaved stereo samples.</summary>
    public static short[] Render(Recipe recipe)
    {
        var output = new short[2 * recipe.Frames];
        Render(recipe, output);
        return output;
    }

    /// <summary>Interleaved stereo samples, 16 bits each in the machine's byte order, as a sound device takes them.</summary>
    public static byte[] RenderBytes(Recipe recipe)
    {
        var output = new byte[2 * sizeof(short) * recipe.Frames];
        Render(recipe, MemoryMarshal.Cast<byte, short>(output.AsSpan()));
        return output;
    }

    private static void Render(Recipe recipe, Span<short> output)
    {
        var (frames, ringing) = (recipe.Frames, recipe.RingingFrames);
        using var left = new NativeSamples(Math.Max(frames, ringing));
        using var right = new NativeSamples(left.Length);
        MixHits(recipe, left.Span, right.Span);
        Finish(recipe, left.Span[..ringing], side: 0);
        Finish(recipe, right.Span[..ringing], side: 1);
        if (recipe.LoopSeconds is not null)
        {
            Wrap(left.Span[..ringing], frames);
            Wrap(right.Span[..ringing], frames);
        }

        Master(recipe, left.Span[..frames], right.Span[..frames], output);
    }

    /// <summary>Each side is the hits in their order. A source is rendered once, and freed after its last hit.</summary>
    private static void MixHits(Recipe recipe, Span<float> left, Span<float> right)
    {
        var lastHit = new Dictionary<ISource, int>();
        for (var i = 0; i < recipe.Hits.Count; i++)
            lastHit[recipe.Hits[i].Source] = i;

        var rendered = new Dictionary<ISource, NativeSamples>();
        try
        {
            for (var i = 0; i < recipe.Hits.Count; i++)
            {
                var hit = recipe.Hits[i];
                if (!rendered.TryGetValue(hit.Source, out var samples))
                    rendered[hit.Source] = samples = hit.Source.Render();
                var start = Signal.Frames(hit.Start);
                Signal.Add(samples.Span, left[start..], hit.Gain * Math.Sqrt((1 - hit.Pan) / 2));
                Signal.Add(samples.Span, right[start..], hit.Gain * Math.Sqrt((1 + hit.Pan) / 2));
                if (lastHit[hit.Source] == i && rendered.Remove(hit.Source))
                    samples.Dispose();
            }
        }
        finally
        {
            foreach (var samples in rendered.Values)
                samples.Dispose();
        }
    }

    private static void Finish(Recipe recipe, Span<float> samples, int side)
    {
        Reverb.Apply(samples, recipe.Room, side);
        RemoveOffset(samples);
        Signal.FadeOut(samples, 0.003 + 0.5 * Reverb.TailFrames(recipe.Room) / SoundLibrary.SampleRate);
    }

    private static void Master(Recipe recipe, Span<float> left, Span<float> right, Span<short> output)
    {
        var (gain, ceiling) = Loudness.For(left, right, recipe.Level);
        Signal.Add(left, left, gain - 1);
        Signal.Add(right, right, gain - 1);
        // A frame of output is as long as a gain, and each frame is written only once its gain has been used.
        Limiter.Apply(left, right, ceiling, MemoryMarshal.Cast<short, float>(output));
        for (var i = 0; i < left.Length; i++)
        {
            output[2 * i] = (short)(left[i] * short.MaxValue);
            output[2 * i + 1] = (short)(right[i] * short.MaxValue);
        }
    }

    private static void RemoveOffset(Span<float> samples)
    {
        var offset = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            offset += (samples[i] - offset) * (Math.Tau * LowCutHertz / SoundLibrary.SampleRate);
            samples[i] -= (float)offset;
        }
    }

    // What rings on past the end of a loop is heard over its beginning, so the seam is like any other moment.
    private static void Wrap(Span<float> samples, int frames)
    {
        for (var start = frames; start < samples.Length; start += frames)
            Signal.Add(samples[start..], samples[..frames], 1);
    }
}
