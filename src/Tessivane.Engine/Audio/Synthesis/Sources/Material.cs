/*
 * Holds fixed tables of modes that Strike turns into sound. Each ratio multiplies the struck
 * frequency, each sustain scales the strike's length, and Click sets the level of a short noise
 * burst.
 */
namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>How a struck thing rings: its modes, and how much of the blow itself is heard.</summary>
internal sealed record Material(double Click, (double Ratio, double Amplitude, double Sustain)[] Modes)
{
    /// <summary>
    /// The near-unison second mode makes a slow beat: at 500 Hz it lies at 501 Hz, one beat a
    /// second.
    /// </summary>
    public static readonly Material Bell = new(0.02, [(1, 1, 1), (1.002, 0.3, 0.9), (2, 0.3, 0.6), (3.01, 0.15, 0.3), (5.4, 0.1, 0.15)]);
    // A stretched membrane's modes, far from harmonic; the higher ones give the skin its snap.
    public static readonly Material Skin = new(0.05, [
        (1.59, 0.6, 0.6), (2.14, 0.5, 0.45), (2.3, 0.3, 0.4), (2.65, 0.3, 0.35), (2.92, 0.22, 0.3), (3.16, 0.2, 0.28), (3.5, 0.18, 0.25),
        (4.06, 0.12, 0.2), (4.6, 0.1, 0.17), (5.4, 0.08, 0.14), (6.2, 0.06, 0.12),
    ]);

    private static readonly Material Wood = new(0.35, [(1, 1, 1), (1.83, 0.5, 0.6), (2.76, 0.45, 0.45), (4.4, 0.25, 0.3)]);
    /// <summary>
    /// The blow outweighs the ring here: Strike doubles Click, so the burst is poured in at 2.4.
    /// </summary>
    private static readonly Material Stone = new(1.2, [(1, 1, 0.7), (1.37, 0.8, 0.6), (2.09, 0.7, 0.5), (2.9, 0.6, 0.4), (4.3, 0.4, 0.3)]);
    private static readonly Material Clay = new(0.5, [(1, 1, 1), (1.71, 0.7, 0.7), (2.43, 0.6, 0.6), (3.57, 0.35, 0.4)]);
    private static readonly Material Glass = new(0.15, [(1, 1, 1), (2.32, 0.5, 0.7), (4.25, 0.25, 0.4), (6.63, 0.1, 0.25)]);
    private static readonly Material Metal = new(0.2, [(1, 1, 1), (1.006, 0.5, 1), (1.5, 0.5, 0.8), (2.41, 0.5, 0.7), (3.77, 0.3, 0.5)]);

    /// <summary>
    /// Returns the shared instances. Record equality compares the Modes array by reference, so
    /// equal strikes match only if they share a material.
    /// </summary>
    public static Material Named(string name) => name switch
    {
        "bell" => Bell,
        "skin" => Skin,
        "wood" => Wood,
        "stone" => Stone,
        "clay" => Clay,
        "glass" => Glass,
        "metal" => Metal,
        _ => throw new FormatException($"unknown material '{name}'"),
    };
}
