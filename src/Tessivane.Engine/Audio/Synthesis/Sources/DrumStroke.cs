namespace Tessivane.Engine;

/// <summary>A hand on a drum skin, with the slap of the fingers and, on a daf, the rattle of its rings.</summary>
/// <param name="Boom">How much of the skin's lowest mode is heard: much in the middle, little at the rim.</param>
/// <param name="SlapHertz">The centre of the fingers' slap: low for a palm in the middle, high for a fingertip on the rim.</param>
internal sealed record DrumStroke(
    double Hertz, double Seconds, double Boom, double Slap, double SlapHertz, double Rings, double Force, int Take)
    : ISource
{
    private const double RingsSeconds = 0.45;

    public static DrumStroke Tombak(string stroke, int take) => stroke switch
    {
        "tom" => new(98, 0.5, Boom: 0.7, Slap: 0.12, SlapHertz: 1400, Rings: 0, Force: 1, take),
        "bak" => new(540, 0.19, Boom: 0.3, Slap: 0.7, SlapHertz: 3200, Rings: 0, Force: 0.75, take),
        "tik" => new(390, 0.18, Boom: 0.15, Slap: 0.6, SlapHertz: 4800, Rings: 0, Force: 0.35, take),
        _ => throw NotAStroke(stroke),
    };

    public static DrumStroke Daf(string stroke, int take) => stroke switch
    {
        "tom" => new(73, 0.7, Boom: 0.7, Slap: 0.15, SlapHertz: 1200, Rings: 0.6, Force: 1, take),
        "bak" => new(250, 0.3, Boom: 0.4, Slap: 0.6, SlapHertz: 2800, Rings: 0.9, Force: 0.65, take),
        "tik" => new(330, 0.45, Boom: 0.2, Slap: 0.2, SlapHertz: 4200, Rings: 1.6, Force: 0.3, take),
        _ => throw NotAStroke(stroke),
    };

    public float[] Render()
    {
        var hertz = Hertz * (1 + 0.012 * Take);
        var samples = new Strike(Material.Skin, hertz, Seconds, Take).Render();

        // The blow stretches the skin, so the lowest mode starts sharp and sinks.
        var sinking = new Glide([1.3 * hertz, hertz, hertz, 0.97 * hertz, 0.96 * hertz, 0.95 * hertz]);
        Signal.Add(new Tone(new Envelope(Seconds, 0.002, 5), sinking).Render(), samples, Boom);
        Signal.Add(Noise.Burst(SlapHertz, 0.03, Take), samples, Slap);
        if (Rings > 0)
            Signal.Add(new Jingles(Math.Min(Seconds, RingsSeconds), 250 + 150 * Rings, Take).Render(), samples, Rings);
        return Signal.Finish(samples, release: 0.02, Force);
    }

    private static FormatException NotAStroke(string name) => new($"a drum plays tom, bak or tik, not '{name}'");
}
