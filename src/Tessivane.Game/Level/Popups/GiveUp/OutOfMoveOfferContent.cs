namespace Tessivane;

/// <summary>What one out-of-moves offer gives.</summary>
/// <param name="Index">Its place on the ladder of offers, for analytics.</param>
public sealed record OutOfMoveOfferContent(int Index, int AddedMoves, SpecialPiece[] Boosters, GameplayItem? Helper = null);
