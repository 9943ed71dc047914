namespace Tessivane.Engine;

internal static class Mixer
{
    private const double LowCutHertz = 25;

    public static short[] Render(Recipe recipe)
    {
        var rendered = recipe.Hits.Select(hit => hit.Source).Distinct().ToDictionary(source => source, source => source.Render());
        var left = MixSide(recipe, rendered, side: 0);
        var right = MixSide(recipe, rendered, side: 1);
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

    private static float[] MixSide(Recipe recipe, Dictionary<ISource, float[]> rendered, int side)
    {
        var samples = new float[recipe.RingingFrames];
        foreach (var hit in recipe.Hits)
        {
            var share = Math.Sqrt((1 + (side == 0 ? -hit.Pan : hit.Pan)) / 2);
            Signal.Add(rendered[hit.Source], samples.AsSpan(Signal.Frames(hit.Start)), hit.Gain * share);
        }

        Reverb.Apply(samples, recipe.Room, side);
        RemoveOffset(samples);
        Signal.FadeOut(samples, 0.003 + 0.5 * Reverb.TailFrames(recipe.Room) / SoundLibrary.SampleRate);
        return recipe.LoopSeconds is null ? samples : Wrap(samples, recipe.Frames);
    }

    private static void RemoveOffset(float[] samples)
    {
        var offset = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            offset += (samples[i] - offset) * (Math.Tau * LowCutHertz / SoundLibrary.SampleRate);
            samples[i] -= (float)offset;
        }
    }

    // What rings on past the end of a loop is heard over its beginning, so the seam is like any other moment.
    private static float[] Wrap(float[] samples, int frames)
    {
        var loop = new float[frames];
        for (var start = 0; start < samples.Length; start += frames)
            Signal.Add(samples.AsSpan(start), loop, 1);

        return loop;
    }
}
