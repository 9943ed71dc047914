namespace Tessivane.Models;

/// <summary>A collectible that must be brought to the bottom of its column.</summary>
public sealed class PieceDroppable : PieceCollectible
{
    private const int MaxSteps = 99;

    /// <summary>Whether only the bottom edge, or void cells leading to it, lie ahead of a piece on this cell.</summary>
    public static bool HasReachedBottom(BoardGrid grid, Position position, Action<string>? log = null)
    {
        for (var step = 0; step < MaxSteps; step++)
        {
            if (grid[position].PortalOutput is { } output)
            {
                position = output;
                continue;
            }

            position += grid[position].Direction;
            if (position.y < 0)
                return true;
            if (grid.At(position) is not { } cell || !IsEmpty(cell))
                return false;
            if (grid.At(position + cell.Direction) is not { } beyond || IsEmpty(beyond))
                return true;
        }

        log?.Invoke("+100 HasReachedBottom");
        return false;
    }

    private static bool IsEmpty(TileData cell) => cell.Tile is TileEmpty { HasHole: false };
}
