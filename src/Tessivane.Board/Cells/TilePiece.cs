namespace Tessivane.Models;

/// <summary>State that travels with a piece from cell to cell.</summary>
/// <param name="BombTimer">Moves left on a ticking bomb; −1 for other pieces.</param>
/// <param name="isCreatedByPlayer">False for the specials that the win sequence hands out.</param>
public readonly record struct TilePiece(int BombTimer, bool isCreatedByPlayer = true);
