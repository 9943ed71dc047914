/*
 * Alternates a fall of single steps with a refill of the inlets, and records both at the same
 * index of RoundDrops and Generated. DropPaths decides whether and where a piece may fall, while
 * MovedThisTurn holds a piece to one step a pass. The loop ends on a pass with no step and no
 * entry, which is recorded as well.
 */
namespace Tessivane.Models;

/// <summary>Lets pieces fall one cell a pass, and refills after each pass, until nothing moves.</summary>
internal sealed class Gravity(Board board)
{
    private const int MaxPasses = 99;

    private readonly BoardGrid _grid = board.CurrentBoard;
    private readonly DropPaths _paths = new(board);

    public void DropAndGeneratePieces(BoardChange change)
    {
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var steps = DropOnce();
            var entered = board.Refill.GeneratePieces();
            change.RoundDrops.Add(new BoardChange.Drops(steps));
            change.Generated.Add(entered);
            if (steps.Count == 0 && entered.Count == 0)
                return;
        }

        board.ReportLoopCap("+100 DropAndGeneratePieces");
    }

    public bool HasMovesThisTurn() => Array.Exists(_grid.ByRows, cell => _paths.TryGetNextPosition(cell) is not null);

    private List<FromTo> DropOnce()
    {
        var cells = _grid.ByRows;
        var steps = new List<FromTo>();
        // After a step the index goes back, less one for the loop's increment: a plain cell at y 3
        // on a board 8 wide resumes at index 16.
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell.MovedThisTurn || _paths.TryGetNextPosition(cell) is not { } step)
                continue;
            var target = _grid[step.To];
            steps.Add(step);
            BoardGrid.SwapPieces(cell, target);
            target.MovedThisTurn = true;
            board.CheckDroppables(target);
            // Go back far enough to meet every piece that may now follow into the cell.
            i = (cell.IsOutput() ? 0 : Math.Max(0, cell.Position.y - 1) * _grid.Width) - 1;
        }

        // The marks go only once the pass is over; cleared sooner, the rewound scan could move the
        // same piece again.
        foreach (var step in steps)
            _grid[step.To].MovedThisTurn = false;
        return steps;
    }
}
