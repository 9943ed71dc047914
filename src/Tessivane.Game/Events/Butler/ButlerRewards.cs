namespace Tessivane;

/// <summary>What one step of the winning streak brings to the next level.</summary>
/// <param name="moves">Held in reserve until the level's own run out.</param>
/// <param name="boosters">Placed on the board at the start.</param>
public sealed record ButlerRewards(int moves, SpecialPiece[] boosters);
