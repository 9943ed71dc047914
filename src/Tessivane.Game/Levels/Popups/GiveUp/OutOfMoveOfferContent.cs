using Tessivane.Game.App.PlayerProfile;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.GiveUp;

/// <summary>What one out-of-moves offer gives.</summary>
/// <param name="Index">Its place on the ladder of offers, for analytics.</param>
public sealed record OutOfMoveOfferContent(int Index, int AddedMoves, SpecialPiece[] Boosters, GameplayItem? Helper = null);
