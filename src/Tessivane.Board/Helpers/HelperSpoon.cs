/*
 * Strikes a single cell by giving the cascade that position, no others, and the order to break all
 * blocks.
 */
namespace Tessivane.Models;

/// <summary>The hammer: breaks everything on one cell.</summary>
public sealed class HelperSpoon : Helper
{
    public override string ItemId => "Hammer";

    internal override float Delay => 0.8f;

    public override bool Highlights(BoardGrid grid, TileData cell) => !cell.IsEmptyTile() && CanBeOpened(cell);

    /// <summary>
    /// A cell with a free rainbow can be highlighted and still be refused here.
    /// </summary>
    internal override bool Accepts(Board board, TileData from, Position to) =>
        Highlights(board.CurrentBoard, from) && !from.HasFreeRainbow();

    internal override List<BoardChange> Activate(Board board, TileData from, Position to) =>
        board.Cascade.ProcessBoardWithRemoved(from.Position.Blasted, [], breakAllBlocks: true);
}
