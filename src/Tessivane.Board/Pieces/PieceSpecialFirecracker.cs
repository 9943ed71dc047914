/*
 * Clears the cells that the grid gives as neighbours, with the firecracker's own cell added last.
 */
namespace Tessivane.Models;

public sealed class PieceSpecialFirecracker : PieceSpecial
{
    public override SpecialPiece Kind => SpecialPiece.Firecracker;

    public override IEnumerable<Position> Pattern(BoardGrid grid, Position centre) =>
        grid.Neighbours(grid[centre]).Select(cell => cell.Position).Append(centre);
}
