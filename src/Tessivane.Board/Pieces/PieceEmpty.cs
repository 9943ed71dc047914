namespace Tessivane.Models;

/// <summary>Marks a cell of a layout that starts without a piece. It never appears on a board in play.</summary>
public sealed class PieceEmpty : Piece;
