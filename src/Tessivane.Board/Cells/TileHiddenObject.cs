namespace Tessivane.Models;

/// <summary>An object not yet found. Every cell of its area holds this record; the area starts at its bottom-left cell.</summary>
public sealed record TileHiddenObject(BlockHidden Block, Position HiddenObjectPos, Size HiddenObjectSize)
{
    public IEnumerable<Position> Cells =>
        from i in Enumerable.Range(0, HiddenObjectSize.Width)
        from j in Enumerable.Range(0, HiddenObjectSize.Height)
        select HiddenObjectPos + new Position(i, j);

    public bool HasRevealedHiddenBlock(BoardGrid grid) => !Cells.Any(position => Block.IsCoveredAt(grid[position]));
}
