/*
 * Turns an effect line into hits in two steps. The command word picks a reader that takes the
 * options shaping the sound and returns a maker, and Series then calls that maker once per repeat
 * with its own pitch and seed. Reading an option removes it from the line, so whatever neither
 * step takes is left for the caller to reject.
 */
using Tessivane.Engine.Audio.Synthesis.Mixing;
using Tessivane.Engine.Audio.Synthesis.Sources;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>Reads the lines that effects are made of: tones, noises and struck things, alone or as a scattered series.</summary>
internal static class Layers
{
    private delegate ISource Maker(Glide hertz, int seed);

    public static List<Hit> Read(string kind, RecipeLine line, Random random)
    {
        var seconds = line.Option("length", 0.2, 0.005, 30);
        var make = kind switch
        {
            "tone" => ReadTone(line, seconds),
            "noise" => ReadNoise(line, seconds),
            "strike" => ReadStrike(line, seconds),
            _ => throw new FormatException($"unknown command '{kind}'"),
        };
        return Series(make, line.Frequencies("hz") ?? throw new FormatException("'hz' is missing"), line, random);
    }

    private static Maker ReadTone(RecipeLine line, double seconds)
    {
        var envelope = ReadEnvelope(line, seconds);
        var bright = line.Option("bright", 0, 0, 0.9);
        var formant = line.Frequencies("formant");
        return (hertz, _) => new Tone(envelope, hertz, bright, formant);
    }

    private static Maker ReadNoise(RecipeLine line, double seconds)
    {
        var envelope = ReadEnvelope(line, seconds);
        var q = line.Option("q", 1, 0.5, 50);
        var grains = line.Option("grains", 0, 0, 10000);
        return (hertz, seed) => new Noise(envelope, hertz, q, grains, seed);
    }

    private static Maker ReadStrike(RecipeLine line, double seconds)
    {
        var material = Material.Named(line.Word());
        return (hertz, seed) => new Strike(material, hertz.At(0), seconds, seed);
    }

    private static Envelope ReadEnvelope(RecipeLine line, double seconds) =>
        new(seconds, line.Option("attack", 0.002, 0, seconds), line.Option("decay", 3, 0.1, 20), line.Option("flutter", 0, 0, 200));

    private static List<Hit> Series(Maker make, Glide hertz, RecipeLine line, Random random)
    {
        var count = (int)line.Option("repeat", 1, 1, 500);
        var every = line.Option("every", 0.1, 0, 30);
        var slow = line.Option("slow", 1, 0.05, 20);
        var scatter = line.Option("scatter", 0, 0, 30);
        var rise = line.Option("rise", 0, -36, 36);
        var vary = line.Option("vary", 0, 0, 24);
        var fade = line.Option("fade", 1, 0.01, 10);
        var spread = line.Option("spread", 0, 0, 1);

        List<Hit> hits = [];
        for (var start = 0.0; hits.Count < count;)
        {
            // Runs from 0 at the first hit to 1 at the last: with repeat=5 it is 0, 0.25, 0.5,
            // 0.75, 1. Math.Max keeps a single hit at 0 instead of dividing by zero.
            var progress = hits.Count / Math.Max(1.0, count - 1);
            // Random numbers are drawn even where vary, scatter or spread is 0, so setting one of
            // them leaves the others' draws as they were.
            var source = make(hertz.Times(Math.Pow(2, (rise * progress + vary * random.Signed()) / 12)), random.Next());
            hits.Add(new Hit(source, start + scatter * random.NextDouble(), Math.Pow(fade, progress), spread * random.Signed()));
            // Scatter stays out of start, so it doesn't pile up. With every=0.1, slow=2 and
            // repeat=3 the gaps are 0.1 and 0.141, giving starts of 0, 0.1 and 0.241.
            start += every * Math.Pow(slow, progress);
        }

        return hits;
    }
}
