namespace Tessivane.Models;

/// <summary>Everything from outside that one play depends on. Without a player, preferences or analytics it simply goes without.</summary>
/// <param name="Random">Decides the whole game, so nothing else may draw from it.</param>
public sealed record LevelSetup(Random Random)
{
    public IReadOnlyList<BoosterData> SelectedBoosters { get; init; } = [];

    public IReadOnlyList<SpecialPiece> ButlerBoosters { get; init; } = [];

    /// <summary>Moves held in reserve until the level's own run out.</summary>
    public int ButlerMoves { get; init; }

    public bool IsMegaRainbowActivated { get; init; }

    /// <summary>The layout to start from, −1 for the level's own, in place of the next of its rotation.</summary>
    public int? Premade { get; init; }

    public ILevelPlayer? Player { get; init; }

    public ILevelPreferences? Preferences { get; init; }

    public ILevelAnalytics? Analytics { get; init; }

    public Action<string>? Log { get; init; }
}
