/*
 * Clears up to 21 cells alone: a five-by-five square without its corners.
 */
namespace Tessivane.Models;

public sealed class PieceSpecialBomb : PieceSpecial
{
    public override SpecialPiece Kind => SpecialPiece.Bomb;

    public override IEnumerable<Position> Pattern(BoardGrid grid, Position centre) => Combo.RoundedSquare(grid, centre, 2);
}
