/*
 * Exchanges two pieces on request: Accepts demands a possible swap with a piece at both ends, and
 * Activate resolves that swap with its checks turned off.
 */
namespace Tessivane.Models;

/// <summary>Swaps two neighbouring pieces, whether or not they match, and sets neither off.</summary>
public sealed class HelperHand : Helper
{
    public override string ItemId => "Hand";

    internal override float Delay => 1.1f;

    public override bool Highlights(BoardGrid grid, TileData cell) =>
        CanBeOpened(cell) && cell.Piece is not null && cell.IsNotBlocked()
        && grid.Neighbours(cell).Any(next => !next.IsEmptyTile() && next.IsNotBlocked());

    /// <summary>
    /// The lookup of the target comes last because a tap passes (-1,-1), which is no valid index
    /// into the cells.
    /// </summary>
    internal override bool Accepts(Board board, TileData from, Position to) =>
        to != from.Position && board.IsSwapPossible(from.Position, to - from.Position)
        && from.Piece is not null && board.CurrentBoard[to].Piece is not null;

    internal override List<BoardChange> Activate(Board board, TileData from, Position to) =>
        new Swap(board, from, board.CurrentBoard[to]).Resolve(noChecks: true)!;
}
