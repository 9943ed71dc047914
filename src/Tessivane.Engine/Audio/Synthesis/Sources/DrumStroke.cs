namespace Tessivane.Engine;

/// <summary>A hand on a drum skin, with the slap of the fingers and, on a daf, the rattle of its rings.</summary>
internal sealed record DrumStroke(double Hertz, double Seconds, double Slap, double Rings, double Force, int Take) : ISource
{
    public static DrumStroke Tombak(string stroke, int take) => stroke switch
    {
        "tom" => new(98, 0.5, Slap: 0.12, Rings: 0, Force: 1, take),
        "bak" => new(540, 0.14, Slap: 0.8, Rings: 0, Force: 0.75, take),
        "tik" => new(390, 0.09, Slap: 0.45, Rings: 0, Force: 0.35, take),
        _ => throw NotAStroke(stroke),
    };

    public static DrumStroke Daf(string stroke, int take) => stroke switch
    {
        "tom" => new(73, 0.7, Slap: 0.15, Rings: 0.16, Force: 1, take),
        "bak" => new(250, 0.26, Slap: 0.7, Rings: 0.5, Force: 0.65, take),
        "tik" => new(330, 0.16, Slap: 0.2, Rings: 2, Force: 0.25, take),
        _ => throw NotAStroke(stroke),
    };

    public float[] Render()
    {
        var hertz = Hertz * (1 + 0.012 * Take);
        var samples = new Strike(Material.Skin, hertz, Seconds, Take).Render();

        // The blow stretches the skin, so the lowest mode starts sharp and sinks.
        var sinking = new Glide([1.3 * hertz, hertz, hertz, 0.97 * hertz, 0.96 * hertz, 0.95 * hertz]);
        Signal.Add(new Tone(new Envelope(Seconds, 0.002, 5), sinking).Render(), samples, 0.7);
        Signal.Add(Noise.Burst(2400, 0.035, Take), samples, Slap);
        Signal.Add(new Noise(new Envelope(Seconds, 0.015, 4), new Glide([6500]), 2.5, 1400, Take).Render(), samples, Rings);
        return Signal.Finish(samples, release: 0.02, Force);
    }

    private static FormatException NotAStroke(string name) => new($"a drum plays tom, bak or tik, not '{name}'");
}
