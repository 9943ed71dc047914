namespace Tessivane.Models;

/// <summary>A start booster. An unlimited one costs nothing from the wallet.</summary>
/// <param name="Duration">Only as a prize: minutes when unlimited, else a count.</param>
public readonly record struct BoosterData(SpecialPiece BoosterType, bool IsUnlimited = false, int Duration = 0);
