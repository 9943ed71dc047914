namespace Tessivane.Engine;

/// <summary>What tells one stringed instrument from another.</summary>
/// <param name="Course">The strings of one note, each as its mistuning in cents.</param>
/// <param name="StrikePoint">Where the string is set going, as a share of its length.</param>
/// <param name="Tilt">The power by which the partials weaken.</param>
/// <param name="Stiffness">How far the upper partials run sharp.</param>
/// <param name="Sustain">Seconds in which middle C falls by 60 dB.</param>
/// <param name="Brightness">The frequency above which partials are weaker and die sooner.</param>
/// <param name="Body">The resonances of the box or skin, in hertz.</param>
internal sealed record StringModel(
    double[] Course, double StrikePoint, double Tilt, double Stiffness, double Sustain, double Brightness, double[] Body)
{
    public static readonly StringModel Santur = new([0, 3.2, -2.4, 1.1], 0.115, 1.05, 0.00012, 3.6, 4200, [210, 470, 1150]);
    public static readonly StringModel Tar = new([1.6, -1.6], 0.16, 0.95, 0.00005, 2.2, 2900, [330, 720, 1500]);
    public static readonly StringModel Setar = new([0], 0.21, 1.1, 0.00003, 2.8, 3600, [280, 560, 2300]);
    public static readonly StringModel Bass = new([0], 0.24, 1.2, 0.00004, 2.2, 700, [110, 230]);

    /// <summary>How strongly the instrument gives out a frequency.</summary>
    public double Response(double hertz) =>
        (1 + Body.Sum(peak => 0.8 / (1 + Math.Pow(8 * (hertz - peak) / peak, 2)))) / (1 + Math.Pow(hertz / Brightness, 2));
}
