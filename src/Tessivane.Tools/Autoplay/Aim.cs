namespace Tessivane.Tools.Autoplay;

/// <summary>What a player in the window is out to do.</summary>
/// <param name="IsMet">Asked between looks; true ends the run well.</param>
/// <param name="Seconds">The game's time after which a run whose aim is not met has failed.</param>
/// <param name="Rests">While true, the player keeps its hands still.</param>
internal sealed record Aim(Func<bool> IsMet, double Seconds, Func<bool>? Rests = null);
