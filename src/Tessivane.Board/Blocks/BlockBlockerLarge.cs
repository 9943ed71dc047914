namespace Tessivane.Models;

/// <summary>A blocker over a rectangle of cells that is hit and broken as one. Its start cell's layer holds the health.</summary>
public abstract class BlockBlockerLarge : BlockBlocker
{
    private protected static TileData StartOf(BoardGrid grid, TileData cell) => grid[cell.BlockData!.StartPos];

    private protected BlockLayer? LayerOn(TileData cell) => cell.GetAliveLayer(block => block == this);

    private protected void ClearCoveredCells(BoardGrid grid, TileData start)
    {
        foreach (var cell in start.BlockData!.Cells.Select(position => grid[position]))
        {
            LayerOn(cell)?.Health = 0;
            cell.DestroyedThisTurn = true;
        }
    }
}
