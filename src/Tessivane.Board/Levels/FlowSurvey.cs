/*
 * Answers questions about a level by running the falling rules on a throwaway board. Both queries
 * start from Cleared, which strips the pieces and the breakable layers. One then lets new pieces
 * fall and reports the cells left empty, while the other walks a single piece along its path.
 */
namespace Tessivane.Models;

/// <summary>Asks the rules how pieces fall through a level once everything that can break has been broken.</summary>
public static class FlowSurvey
{
    public static IEnumerable<Position> CellsNeverRefilled(Level level)
    {
        var board = Cleared(level);
        // The change record is discarded; only the grid that the drop leaves behind is read.
        new Gravity(board).DropAndGeneratePieces(new BoardChange());
        return board.CurrentBoard.ByRows.Where(cell => cell.IsEmptyAndMovable()).Select(cell => cell.Position);
    }

    /// <summary>Whether a droppable on this cell comes to an exit by falling alone.</summary>
    public static bool LeadsToExit(Level level, Position start)
    {
        var board = Cleared(level);
        var (grid, paths) = (board.CurrentBoard, new DropPaths(board));
        var cell = grid[start];
        cell.SetPiece(level.UsedPieces[0]);
        // A path without repeats visits at most as many cells as the board has, 81 on a 9 by 9
        // board, so this bound also ends a circular path.
        for (var steps = 0; steps < grid.ByRows.Length; steps++)
        {
            if (PieceDroppable.HasReachedBottom(grid, cell.Position))
                return true;
            if (paths.TryGetNextPosition(cell) is not { } step)
                return false;
            // The piece moves along with the walk, so the next step is worked out from a board
            // where it really stands there.
            BoardGrid.SwapPieces(cell, grid[step.To]);
            cell = grid[step.To];
        }

        return false;
    }

    private static Board Cleared(Level level)
    {
        var board = new Board(level, new LevelSetup(new Random(0)));
        foreach (var cell in board.CurrentBoard.ByRows)
        {
            cell.Layers.RemoveAll(layer => !StaysForGood(layer.Block));
            cell.SetPiece(null);
        }

        return board;
    }

    /// <summary>
    /// An unbreakable block with a chained connection counts as removable, but a blocker that
    /// resets when destroyed counts as permanent.
    /// </summary>
    private static bool StaysForGood(Block block) =>
        block is { Unbreakable: true, HasChainedConnection: false } or BlockBlocker { ResetsOnDestroy: true };
}
