/*
 * Sweeps two lines of the board in one go: Activate gathers their positions and hands them to the
 * cascade together with the chosen cell.
 */
namespace Tessivane.Models;

/// <summary>Clears the row and the column of a cell.</summary>
public sealed class HelperBroom : Helper
{
    public override string ItemId => "Broom";

    internal override float Delay => 1.75f;

    public override bool Highlights(BoardGrid grid, TileData cell) => !cell.IsEmptyTile();

    internal override bool Accepts(Board board, TileData from, Position to) => !from.IsEmptyTile();

    internal override List<BoardChange> Activate(Board board, TileData from, Position to)
    {
        var grid = board.CurrentBoard;
        // The chosen cell lies in both lines, so it is left out here and passed separately; a 9 by
        // 9 board gives 9 + 9 - 2 = 16 candidates.
        var swept = grid.Column(from.Position.x).Concat(grid.Row(from.Position.y))
            .Where(position => position != from.Position && !IsSpared(grid[position]))
            .Select(position => position.Blasted);
        // A free rainbow on the chosen cell is replaced by Null, while the rest of both lines is
        // still swept.
        return board.Cascade.ProcessBoardWithRemoved(from.HasFreeRainbow() ? Position.Null : from.Position.Blasted, swept, false);
    }

    /// <summary>
    /// An unbreakable piece that switches state is not spared, so the sweep still reaches it.
    /// </summary>
    private static bool IsSpared(TileData cell) =>
        cell.HasFreeRainbow() || cell.Piece is PieceBreakable { Unbreakable: true, SwitchesState: false };
}
