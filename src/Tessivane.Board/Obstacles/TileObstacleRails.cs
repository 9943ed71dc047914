namespace Tessivane.Models;

/// <summary>One cell of a track, which is a closed loop or a line whose end wraps to its start.</summary>
public sealed class TileObstacleRails : TileObstacle
{
    /// <summary>The picture for a cell where the track turns: in from the bottom, out to the left.</summary>
    public string? CornerSprite { get; init; }

    /// <summary>The cell from which content comes into a rail cell; it lies off the field at the start of an open track.</summary>
    public static Position GetLastPosition(BoardGrid grid, Position position)
    {
        var side = SideAt(grid, position);
        var behind = position - side;
        if (side != default && SideAt(grid, behind) == side)
            return behind;
        var across = new Position(side.y, side.x);
        return SideAt(grid, position - across) == across ? position - across
            : SideAt(grid, position + across) == across.Negative() ? position + across
            : behind;
    }

    /// <summary>The steps of the whole track from this cell round to it again, or null when the track is broken.</summary>
    internal static List<FromTo>? GetPath(BoardGrid grid, Position start)
    {
        var path = new List<FromTo>();
        for (var position = start; path.Count < grid.ByRows.Length && SideAt(grid, position) != default; position = path[^1].To.Cell)
        {
            path.Add(new FromTo(position, GetNextPosition(grid, position)));
            if (path[^1].To.IsEqual(start))
                return path;
        }

        return null;
    }

    /// <summary>A chained blocker anywhere on a track stops all of it.</summary>
    internal static bool IsBlocked(BoardGrid grid, IEnumerable<FromTo> track) =>
        track.Any(step => BlockBlocker.AliveChainOf(grid[step.From]) is not null);

    private static Position GetNextPosition(BoardGrid grid, Position position)
    {
        var next = position + SideAt(grid, position);
        if (grid.At(next) is { Tile: TileNormal })
            return next;
        for (var step = 0; step < grid.ByRows.Length && SideAt(grid, GetLastPosition(grid, position)) != default; step++)
            position = GetLastPosition(grid, position);
        return position with { onRail = true };
    }

    private static Position SideAt(BoardGrid grid, Position position) =>
        grid.At(position)?.GetObstacle<TileObstacleRails>()?.Side ?? default;
}
