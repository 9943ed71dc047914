using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tessivane.Engine.Audio.Synthesis.Recipes;
using Tessivane.Engine.Audio.Synthesis.Sources;

namespace Tessivane.Engine.Audio.Synthesis.Mixing;

internal static class Mixer
{
    private const double LowCutHertz = 25;

    /// <summary>Interleaved stereo samples.</summary>
    public static short[] Render(Recipe recipe) => Render<short>(recipe, CancellationToken.None);

    /// <summary>Interleaved stereo samples, 16 bits each in the machine's byte order, as a sound device takes them.</summary>
    public static byte[] RenderBytes(Recipe recipe, CancellationToken stop) => Render<byte>(recipe, stop);

    /// <param name="stop">Looked at between hits and between the steps after them.</param>
    private static T[] Render<T>(Recipe recipe, CancellationToken stop)
        where T : unmanaged
    {
        var (frames, ringing) = (recipe.Frames, recipe.RingingFrames);
        using var left = new NativeSamples(Math.Max(frames, ringing));
        using var right = new NativeSamples(left.Length);
        MixHits(recipe, left.Span, right.Span, stop);
        Finish(recipe, left.Span[..ringing], side: 0);
        stop.ThrowIfCancellationRequested();
        Finish(recipe, right.Span[..ringing], side: 1);
        stop.ThrowIfCancellationRequested();
        if (recipe.LoopSeconds is not null)
        {
            Wrap(left.Span[..ringing], frames);
            Wrap(right.Span[..ringing], frames);
        }

        // Taken only now and not cleared, so that its memory is taken as it is written, while the sides give theirs back.
        var output = GC.AllocateUninitializedArray<T>(2 * sizeof(short) * frames / Unsafe.SizeOf<T>());
        Master(recipe, left, right, frames, MemoryMarshal.Cast<T, short>(output.AsSpan()));
        return output;
    }

    /// <summary>Each side is the hits in their order. A source is rendered once, and freed after its last hit.</summary>
    private static void MixHits(Recipe recipe, Span<float> left, Span<float> right, CancellationToken stop)
    {
        var lastHit = new Dictionary<ISource, int>();
        for (var i = 0; i < recipe.Hits.Count; i++)
            lastHit[recipe.Hits[i].Source] = i;

        var rendered = new Dictionary<ISource, NativeSamples>();
        try
        {
            for (var i = 0; i < recipe.Hits.Count; i++)
            {
                stop.ThrowIfCancellationRequested();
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

    private static void Master(Recipe recipe, NativeSamples leftSamples, NativeSamples rightSamples, int frames, Span<short> output)
    {
        var left = leftSamples.Span[..frames];
        var right = rightSamples.Span[..frames];
        var (gain, ceiling) = Loudness.For(left, right, recipe.Level);
        Signal.Add(left, left, gain - 1);
        Signal.Add(right, right, gain - 1);
        var limiter = new Limiter(ceiling);
        for (var start = 0; start < frames; start += Limiter.StretchFrames)
        {
            var end = Math.Min(start + Limiter.StretchFrames, frames);
            limiter.Apply(left, right, end - start);
            for (var i = start; i < end; i++)
            {
                output[2 * i] = (short)(left[i] * short.MaxValue);
                output[2 * i + 1] = (short)(right[i] * short.MaxValue);
            }

            leftSamples.Release(end);
            rightSamples.Release(end);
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
