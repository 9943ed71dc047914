namespace Tessivane.Engine;

internal static class Mixer
{
    private const double LowCutHertz = 25;

    public static short[] Render(Recipe recipe)
    {
        var (left, right) = MixHits(recipe);
        using (left)
        using (right)
        {
            Finish(recipe, left, side: 0);
            Finish(recipe, right, side: 1);
            using var loopedLeft = recipe.LoopSeconds is null ? null : Wrap(left.Span, recipe.Frames);
            using var loopedRight = recipe.LoopSeconds is null ? null : Wrap(right.Span, recipe.Frames);
            return Master(recipe, (loopedLeft ?? left).Span, (loopedRight ?? right).Span);
        }
    }

    /// <summary>Each side is the hits in their order. A source is rendered once, and let go after its last hit.</summary>
    private static (NativeSamples Left, NativeSamples Right) MixHits(Recipe recipe)
    {
        var lastHit = new Dictionary<ISource, int>();
        for (var i = 0; i < recipe.Hits.Count; i++)
            lastHit[recipe.Hits[i].Source] = i;

        var (left, right) = (new NativeSamples(recipe.RingingFrames), new NativeSamples(recipe.RingingFrames));
        var rendered = new Dictionary<ISource, float[]>();
        for (var i = 0; i < recipe.Hits.Count; i++)
        {
            var hit = recipe.Hits[i];
            if (!rendered.TryGetValue(hit.Source, out var samples))
                rendered[hit.Source] = samples = hit.Source.Render();
            var start = Signal.Frames(hit.Start);
            Signal.Add(samples, left.Span[start..], hit.Gain * Math.Sqrt((1 - hit.Pan) / 2));
            Signal.Add(samples, right.Span[start..], hit.Gain * Math.Sqrt((1 + hit.Pan) / 2));
            if (lastHit[hit.Source] == i)
                rendered.Remove(hit.Source);
        }

        return (left, right);
    }

    private static void Finish(Recipe recipe, NativeSamples samples, int side)
    {
        Reverb.Apply(samples.Span, recipe.Room, side);
        RemoveOffset(samples.Span);
        Signal.FadeOut(samples.Span, 0.003 + 0.5 * Reverb.TailFrames(recipe.Room) / SoundLibrary.SampleRate);
    }

    private static short[] Master(Recipe recipe, Span<float> left, Span<float> right)
    {
        var (gain, ceiling) = Loudness.For(left, right, recipe.Level);
        Signal.Add(left, left, gain - 1);
        Signal.Add(right, right, gain - 1);
        Limiter.Apply(left, right, ceiling);
        var output = new short[2 * left.Length];
        for (var i = 0; i < left.Length; i++)
        {
            output[2 * i] = (short)(left[i] * short.MaxValue);
            output[2 * i + 1] = (short)(right[i] * short.MaxValue);
        }

        return output;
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
    private static NativeSamples Wrap(ReadOnlySpan<float> samples, int frames)
    {
        var loop = new NativeSamples(frames);
        for (var start = 0; start < samples.Length; start += frames)
            Signal.Add(samples[start..], loop.Span, 1);

        return loop;
    }
}
