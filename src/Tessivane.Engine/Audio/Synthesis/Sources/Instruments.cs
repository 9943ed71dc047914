/*
 * Looks up an instrument by name and returns a function that turns each touch into a source,
 * choosing how long it may sound. Nothing is rendered here.
 */
namespace Tessivane.Engine.Audio.Synthesis.Sources;

internal static class Instruments
{
    /// <summary>
    /// An unknown instrument fails at once, but a bad note or stroke fails only when the returned
    /// function is called. Drums read the touch's name and never its Hertz.
    /// </summary>
    public static Instrument Named(string name) => name switch
    {
        "santur" => touch => new StringNote(StringModel.Santur, touch.Hertz, Math.Min(touch.Ring, 3), touch.Take),
        "tar" => touch => Stopped(StringModel.Tar, touch),
        "setar" => touch => Stopped(StringModel.Setar, touch),
        "bass" => touch => Stopped(StringModel.Bass, touch),
        "ney" => touch => new NeyNote(touch.Hertz, touch.Held + NeyNote.Overlap, touch.Take),
        "bell" => touch => new Strike(Material.Bell, touch.Hertz, Math.Min(touch.Ring, 1.8), Seed: 0),
        "tombak" => touch => DrumStroke.Tombak(touch.Name, touch.Take),
        "daf" => touch => DrumStroke.Daf(touch.Name, touch.Take),
        _ => throw new FormatException($"unknown instrument '{name}'"),
    };

    // A fretted string sounds only until the finger moves on.
    private static StringNote Stopped(StringModel model, Touch touch) =>
        new(model, touch.Hertz, Math.Min(touch.Ring, touch.Held + 0.18), touch.Take);
}
