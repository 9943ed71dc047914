namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>What tells one stringed instrument from another.</summary>
/// <param name="Course">The strings of one note, each as its mistuning in cents.</param>
/// <param name="StrikePoint">Where the string is set going, as a share of its length.</param>
/// <param name="Tilt">The power by which the partials weaken.</param>
/// <param name="Stiffness">How far the upper partials run sharp.</param>
/// <param name="Sustain">Seconds in which middle C falls by 60 dB.</param>
/// <param name="Brightness">The frequency above which partials weaken, 6 dB an octave, and die sooner.</param>
/// <param name="Floor">The frequency under which the body gives out little: the smaller the box, the higher.</param>
/// <param name="Body">The resonances of the box or skin, in hertz.</param>
/// <param name="Contact">The hammer, plectrum or nail: the centre of its noise in hertz, and its strength.</param>
internal sealed record StringModel(
    double[] Course, double StrikePoint, double Tilt, double Stiffness, double Sustain, double Brightness, double Floor, double[] Body,
    (double Hertz, double Strength) Contact)
{
    // Four strings to a note, struck by light wooden hammers: a hard bright blow, long ringing and the shimmer of the strings' beating.
    public static readonly StringModel Santur =
        new([0, 3.2, -2.4, 1.1], 0.09, 0.75, 0.00012, 4.1, 15000, 90, [210, 470, 1150, 2900], (5500, 0.9));

    // A skin face and a plectrum near the bridge: brighter than a wooden box, and nasal from the skin's ring about 1.2 kHz.
    public static readonly StringModel Tar = new([1.6, -1.6], 0.1, 0.82, 0.00005, 3.8, 7000, 160, [420, 1250, 2600, 4200], (5000, 0.4));

    // A small thin box played with the fingernail: little below, a glassy top, a click that speaks at once and a light string that rings on.
    public static readonly StringModel Setar = new([0], 0.19, 1.05, 0.00003, 7, 6000, 260, [300, 900, 2900, 5200], (7000, 1.5));

    public static readonly StringModel Bass = new([0], 0.24, 1.2, 0.00004, 2.2, 700, 40, [110, 230], (900, 0.05));

    /// <summary>How strongly the instrument gives out a frequency.</summary>
    public double Response(double hertz) =>
        (1 + Body.Sum(peak => 0.8 / (1 + Math.Pow(8 * (hertz - peak) / peak, 2))))
        / Math.Sqrt(1 + Math.Pow(hertz / Brightness, 2)) * hertz * hertz / (hertz * hertz + Floor * Floor);
}
