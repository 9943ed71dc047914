using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>
/// A hand on a drum skin: the boom of the air in the drum, the skin's own modes, the slap of the fingers, the crack of a nail or
/// fingertip on the rim and, on a daf, the jingle of its rings.
/// </summary>
/// <param name="Boom">How much of the air's resonance is heard: much in the middle, little at the rim.</param>
/// <param name="BoomSeconds">How long the boom rings.</param>
/// <param name="Skin">How much of the skin's modes: these give a rim stroke its pitched ring.</param>
/// <param name="SlapHertz">The centre of the fingers' slap: low for a palm in the middle, high for a fingertip on the rim.</param>
/// <param name="Crack">The dry snap where a finger meets the skin at the rim, mostly above 5 kHz.</param>
internal sealed record DrumStroke(
    double Hertz, double Seconds, double Boom, double BoomSeconds, double Skin, double Slap, double SlapHertz, double Crack,
    double Rings, double Force, int Take) : ISource
{
    private const double SlapSeconds = 0.025;
    private const double CrackSeconds = 0.015;
    private const double CrackHertz = 8500;

    // The goblet holds a column of air that booms at the centre stroke. At the rim the skin's higher modes ring as a short pitched
    // tone, tik's above bak's, with only a little of the finger's crack.
    public static DrumStroke Tombak(string stroke, int take) => stroke switch
    {
        "tom" => new(92, 0.8, Boom: 1, BoomSeconds: 0.75, Skin: 0.25, Slap: 0.3, SlapHertz: 1100, Crack: 0.08, Rings: 0, Force: 1, take),
        "bak" => new(610, 0.3, Boom: 0.1, BoomSeconds: 0.15, Skin: 1, Slap: 0.25, SlapHertz: 1800, Crack: 0.25, Rings: 0, Force: 0.75, take),
        "tik" => new(660, 0.25, Boom: 0.05, BoomSeconds: 0.1, Skin: 0.8, Slap: 0.2, SlapHertz: 2000, Crack: 0.15, Rings: 0, Force: 0.35,
            take),
        _ => throw NotAStroke(stroke),
    };

    // A wide skin on a shallow frame: a low thump with little pitch, and the rings rattling over it.
    public static DrumStroke Daf(string stroke, int take) => stroke switch
    {
        "tom" => new(68, 0.7, Boom: 1, BoomSeconds: 0.4, Skin: 0.35, Slap: 0.2, SlapHertz: 900, Crack: 0.1, Rings: 1, Force: 1, take),
        "bak" => new(240, 0.5, Boom: 0.2, BoomSeconds: 0.15, Skin: 0.5, Slap: 0.5, SlapHertz: 2200, Crack: 0.4, Rings: 1, Force: 0.65, take),
        "tik" => new(330, 0.45, Boom: 0, BoomSeconds: 0.1, Skin: 0.2, Slap: 0.15, SlapHertz: 3500, Crack: 0.3, Rings: 1.2, Force: 0.3,
            take),
        _ => throw NotAStroke(stroke),
    };

    public NativeSamples Render()
    {
        var hertz = Hertz * (1 + 0.012 * Take);
        var rendered = Signal.Silence(Seconds);
        var samples = rendered.Span;
        Signal.Pour(new Strike(Material.Skin, hertz, Math.Min(Seconds, 4 * BoomSeconds), Take).Render(), samples, Skin);

        // The blow stretches the skin, so the boom starts sharp and sinks.
        var sinking = new Glide([1.25 * hertz, 1.04 * hertz, hertz, 0.98 * hertz, 0.97 * hertz]);
        Signal.Pour(new Tone(new Envelope(BoomSeconds, 0.003, 2.2), sinking).Render(), samples, Boom);
        Signal.Pour(Noise.Burst(SlapHertz, SlapSeconds, Take), samples, Slap);
        Signal.Pour(Noise.Burst(CrackHertz, CrackSeconds, Take + 1), samples, Crack);
        if (Rings > 0)
            Signal.Pour(new Jingles(Seconds, Rings, Take).Render(), samples, Rings);
        return Signal.Finish(rendered, release: 0.02, Force);
    }

    private static FormatException NotAStroke(string name) => new($"a drum plays tom, bak or tik, not '{name}'");
}
