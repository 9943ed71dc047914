using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>A sound ready for mixing.</summary>
/// <param name="Hits">Everything that sounds in it.</param>
/// <param name="LoopSeconds">The length of a loop; none for a sound that plays once.</param>
/// <param name="Room">How much reverb, 0 to 1.</param>
/// <param name="Level">Decibels above the common loudness.</param>
internal sealed record Recipe(IReadOnlyList<Hit> Hits, double? LoopSeconds, double Room, double Level)
{
    /// <summary>Frames until the last hit and its reverb have died away.</summary>
    public int RingingFrames => Hits.Max(hit => Signal.Frames(hit.Start) + Signal.Frames(hit.Source.Seconds)) + Reverb.TailFrames(Room);

    public int Frames => LoopSeconds is { } seconds ? Signal.Frames(seconds) : RingingFrames;
}
