/*
 * Marks what a hit position counts as; Piece is the default.
 */
namespace Tessivane.Models;

public enum ObjectiveHitType : byte
{
    Piece,
    Block,
    Breakable,
    PieceBlock,
}
