namespace Tessivane.Models;

/// <summary>A start booster. An unlimited one costs nothing from the wallet.</summary>
public readonly record struct BoosterData(SpecialPiece BoosterType, bool IsUnlimited = false);
