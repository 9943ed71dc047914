/*
 * Works out where one piece moves next, without moving it. TryGetNextPosition tries a portal, then
 * the straight way, then a slide to either side, and returns null when the piece must rest. A
 * slide needs a way round the walls, which HasRoute checks, and an empty cell that its own flow
 * cannot fill, which PathBlocked finds by walking upstream.
 */
namespace Tessivane.Models;

/// <summary>The one step that a falling piece takes: straight on, across holes, through a portal, or sliding past an obstacle.</summary>
internal sealed class DropPaths(Board board)
{
    private const int MaxSteps = 99;
    private const int MaxHoles = 2;

    private readonly BoardGrid _grid = board.CurrentBoard;

    private static Position Left => new(-1, 0);
    private static Position Right => new(1, 0);
    private static Position Up => new(0, 1);

    public FromTo? TryGetNextPosition(TileData cell)
    {
        if (cell.Piece is null || !cell.CanMovePiece())
            return null;
        // A portal entrance offers no other way: while its exit is taken, the piece waits and
        // neither falls on nor slides.
        if (cell.PortalOutput is { } output)
        {
            return _grid[output].Piece is null && _grid[output].CanMovePiece()
                ? new FromTo(cell.Position with { goingThroughPortal = true }, output with { goingThroughPortal = true })
                : null;
        }

        if (_grid.At(cell.Position + cell.Direction) is not { } ahead)
            return null;
        if (Straight(cell, ahead) is { } landing)
            return new FromTo(cell.Position, landing.Position);
        var slide = cell.Direction.x == 0
            ? Slide(cell, ahead, Right) ?? Slide(cell, ahead, Left)
            : Slide(cell, ahead, Up) ?? Slide(cell, ahead, Position.Down);
        return slide is null ? null : new FromTo(cell.Position, slide.Position) { Diagonal = true };
    }

    /// <summary>
    /// Crosses at most two holes: a piece at y 5 falling down over holes at 4 and 3 lands at 2.
    /// </summary>
    private TileData? Straight(TileData cell, TileData? landing)
    {
        for (var holes = 0; holes < MaxHoles && landing is { Tile.HasHole: true }; holes++)
            landing = _grid.At(landing.Position + cell.Direction);
        var free = landing is { Piece: null } && landing.CanMovePiece() && !cell.HasBlockerObstacles(cell.Direction, landing);
        return free ? landing : null;
    }

    /// <summary>
    /// For a piece at (3, 5) falling down with Right as the side, ahead is (3, 4), the target (4,
    /// 4) and beside (4, 5).
    /// </summary>
    private TileData? Slide(TileData cell, TileData ahead, Position side)
    {
        if (_grid.At(ahead.Position + side) is not { } target || !target.IsEmptyAndMovable() || target.IsGeneratorTile())
            return null;
        var beside = _grid[cell.Position + side];
        if (ahead.HasBlockerObstacles(side, target) || !HasRoute(cell, beside, target, side))
            return null;
        // A cell beside that holds its piece fast settles the matter without the walk upstream;
        // for sideways slides from the top row this shortcut is not used.
        var mayLookBeside = side.x == 0 || cell.Position.y < _grid.Height - 1;
        var cutOff = mayLookBeside && !beside.Tile.HasHole && !beside.CanMovePiece();
        return cutOff || PathBlocked(target) ? target : null;
    }

    /// <summary>A slide goes round one corner or the other, and walls must not close both.</summary>
    private bool HasRoute(TileData cell, TileData beside, TileData target, Position side)
    {
        var (x, y) = cell.Position;
        if (side.x == 0)
            return !cell.HasBlockerObstacles(side, beside) || !cell.HasBlockerObstacles(Left, _grid.At(x - side.y, y));
        if (!cell.HasBlockerObstacles(side, beside) && !target.HasBlockerObstacles(Up, beside))
            return true;
        // The second way leads through the cell below; in a downward fall, the wall between that
        // cell and the target was already checked in Slide.
        return _grid.At(x, y - 1) is { Tile: TileNormal } below && !cell.HasBlockerObstacles(Position.Down, below);
    }

    /// <summary>Whether no piece can reach the empty cell from upstream.</summary>
    private bool PathBlocked(TileData cell)
    {
        for (var step = 0; step < MaxSteps; step++)
        {
            // Running off the board counts as open, not as blocked.
            if (Upstream(cell) is not { } upstream)
                return false;
            // The two ends of a portal need not be neighbours, so their difference would be no
            // direction.
            var flow = cell.IsOutput() ? Position.Zero : cell.Position - upstream.Position;
            if (upstream.HasBlockerObstacles(flow, cell))
                return true;
            if (upstream.IsGeneratorTile() || (upstream.Piece is not null && upstream.CanMovePiece()))
                return false;
            if (!upstream.Tile.HasHole && !(upstream.CanMovePiece() && cell.CanMovePiece()))
                return true;
            cell = upstream;
        }

        // A flow that runs in a circle ends here and counts as open, so no slide is made on its
        // account.
        board.Log?.Invoke("+100 PathBlocked");
        return false;
    }

    /// <summary>Where the flow turns, the cell upstream is the neighbour that flows in, not the one behind.</summary>
    private TileData? Upstream(TileData cell)
    {
        if (cell.PortalInput is { } input)
            return _grid[input];
        var behind = _grid.At(cell.Position - cell.Direction);
        if (!cell.HasDirectionChangeObstacles || (behind is not null && behind.FlowsInto(cell)))
            return behind;
        foreach (var neighbour in _grid.Neighbours(cell))
            if (neighbour.FlowsInto(cell))
                return neighbour;
        return behind;
    }
}
