namespace Tessivane.Models;

/// <summary>What all boards share: their standard tiles and pieces, and their sounds.</summary>
public sealed record BoardSettings
{
    public required Tile NormalTile { get; init; }

    /// <summary>Stands in for the normal tile wherever a flow begins.</summary>
    public required Tile InletTile { get; init; }

    public required PieceEmpty EmptyPiece { get; init; }

    /// <summary>Indexed by <see cref="SpecialPiece"/>.</summary>
    public required IReadOnlyList<PieceSpecial> SpecialPieces { get; init; }

    /// <summary>Takes the rainbow's place while its live event is activated.</summary>
    public required PieceSpecialRainbow MegaRainbow { get; init; }

    /// <summary>Every colour; they all fall during the win sequence.</summary>
    public required IReadOnlyList<Piece> AllPieces { get; init; }

    public required string SwapSound { get; init; }

    public required string SwapBackSound { get; init; }

    /// <summary>One for each round of a cascade; the last serves all later rounds.</summary>
    public required IReadOnlyList<string> MatchSounds { get; init; }

    public required string RainbowSound { get; init; }

    public required string RainbowComboSound { get; init; }

    public required string BombComboSound { get; init; }

    public required string RocketComboSound { get; init; }

    public required string BombRocketComboSound { get; init; }

    /// <summary>A special appearing.</summary>
    public required string BoosterGenerateSound { get; init; }

    /// <summary>The praise for a long cascade.</summary>
    public required IReadOnlyList<string> ComboDialogueSounds { get; init; }

    public string GetMatchAudioClip(int comboCounter) => MatchSounds[Math.Clamp(comboCounter, 1, MatchSounds.Count) - 1];
}
