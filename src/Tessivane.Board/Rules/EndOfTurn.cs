/*
 * Lets the board act by itself after a move's first cascade. Run keeps a fixed order of spread,
 * pieces, blocks, rails and obstacles, each step working on the board that the one before it left.
 * Cascade shares the list of rounds, looks for new matches afterwards, and calls
 * ProcessRepeatingBlockEndActions after each such search.
 */
namespace Tessivane.Models;

/// <summary>
/// What blocks, pieces and obstacles do once a move's cascade has settled. All of it is recorded in the move's last round.
/// </summary>
internal sealed class EndOfTurn(Board board, List<BoardChange> rounds)
{
    private readonly BoardGrid _grid = board.CurrentBoard;

    /// <summary>
    /// Read anew at each use, because CheckBalloonPops adds a round and later actions belong to
    /// that one. The list must not be empty.
    /// </summary>
    private BoardChange Last => rounds[^1];

    /// <param name="noChecks">A helper's turn, which only blocks answer.</param>
    public void Run(bool noChecks)
    {
        Last.BalloonsWanted = board.GetBalloonGeneratorCount() - board.GetBalloonCount();
        if (!board.SpreadingBlockDestroyed)
            Spread();
        if (!noChecks)
            ProcessPieceEndActions();
        ProcessBlockEndActions(block => !noChecks || block.CanActivateEndActionUsingHelper);
        if (noChecks)
            return;
        CheckRails();
        ProcessObstacleEndActions();
    }

    public void ProcessRepeatingBlockEndActions() => ProcessBlockEndActions(block => block.HasRepeatingEndAction);

    private static Block? SpreaderOn(TileData cell)
    {
        for (var i = 0; i < cell.Layers.Count; i++)
        {
            // Only the layer directly above counts; for the top layer ElementAtOrDefault gives
            // null, which blocks nothing.
            var hasBlockerOnTop = cell.Layers.ElementAtOrDefault(i + 1) is { IsAlive: true, Block.CanMovePiece: false };
            if (cell.Layers[i] is { IsAlive: true, Block.CanSpread: true } && !hasBlockerOnTop)
                return cell.Layers[i].Block;
        }

        return null;
    }

    private void Spread()
    {
        var candidates = new List<(TileData From, TileData To, Block Block)>();
        foreach (var cell in _grid.ByRows)
        {
            if (SpreaderOn(cell) is not { } block)
                continue;
            foreach (var next in _grid.Neighbours(cell))
                if (next.Piece is PieceNormal && next.CanMovePiece() && !cell.HasBlockerObstacles(next.Position - cell.Position, next))
                    candidates.Add((cell, next, block));
        }

        if (candidates.Count == 0)
            return;
        var (from, to, spreading) = candidates.TakeRandom(board.Random);
        to.Layers.Add(new BlockLayer(spreading));
        // Cleared directly and not through Board.SetNull, so the covered piece yields no
        // PieceDestroyed outcome.
        to.SetPiece(null);
        Last.BlockActions.Add(new FromTo(from.Position, to.Position) { Copy = true, Layer = to.Layers[^1] });
    }

    private void ProcessPieceEndActions()
    {
        var escaped = new List<TileData>();
        foreach (var cell in _grid.ByRows)
        {
            if (cell.Piece?.OnBoardProcessFinished(_grid, cell) is not { } action)
                continue;
            Last.PieceActions.Add(action);
            if (action.To.IsNull)
                escaped.Add(cell);
            else if (!action.Switched)
                Exchange(cell, _grid[action.To]);
        }

        // The refill waits until the walk is over, so the new pieces do not act in this walk.
        if (escaped.Count > 0)
            CheckBalloonPops(escaped);
    }

    private void CheckBalloonPops(List<TileData> cells)
    {
        rounds.Add(new BoardChange());
        Last.Generated.Add(cells.ConvertAll(cell => board.Refill.Generate(cell, board.Refill.GetRandomPiece(board.UsedPieces))));
    }

    private void ProcessBlockEndActions(Func<Block, bool> acts)
    {
        foreach (var cell in _grid.ByRows)
        {
            foreach (var layer in cell.Layers)
                if (acts(layer.Block))
                    layer.Block.OnBoardProcessFinished(rounds, board, cell);
            // Cleared only after the cell's own layers have run, so a flag set from an earlier
            // cell is still there for them.
            cell.HadEndActionThisTurn = false;
        }
    }

    private void CheckRails()
    {
        // Where is lazy, so each track is tested only after the tracks before it have moved.
        foreach (var track in board.Level.Rails.Where(track => !TileObstacleRails.IsBlocked(_grid, track)))
        {
            Last.ObstaclePreActions.AddRange(track);
            // Walked backwards, all the exchanges but the last move every cell's content one step on.
            foreach (var step in track.SkipLast(1).Reverse())
            {
                // With steps A to B, B to C and C to A, contents a, b, c become a, c, b and then
                // c, a, b.
                BoardGrid.SwapBlocks(_grid[step.From], _grid[step.To]);
                Exchange(_grid[step.From], _grid[step.To]);
            }
        }
    }

    private void ProcessObstacleEndActions()
    {
        foreach (var cell in _grid.ByRows)
        {
            for (var i = 0; i < cell.Obstacles.Count; i++)
                cell.Obstacles[i].DoOnBoardProcessEndedAction(Last, board, cell);
            cell.FlewThisTurn = false;
        }
    }

    private void Exchange(TileData a, TileData b)
    {
        BoardGrid.SwapPieces(a, b);
        // Either piece may be a droppable that now stands at its exit; noting it here lets the
        // next search for matches collect it.
        board.CheckDroppables(a, b);
    }
}
