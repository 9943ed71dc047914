/*
 * Keeps the colours still to be struck on the start cell's layer, with the health equal to their
 * count. Hits on any covered cell come through OnTopBlockHit and the hammer through
 * BreakAllBlocks; both are led to the start cell and end in Strike. When no colour is left, Strike
 * clears the covered cells and adds the rest of the board to the round's matched cells.
 */
namespace Tessivane.Models;

/// <summary>A large blocker that each of its colours must strike once. Then it blows the whole board clear.</summary>
public sealed class BlockBlockerPinwheel : BlockBlockerLarge
{
    /// <summary>The picture of the blade for each colour code.</summary>
    public IReadOnlyDictionary<string, string> Blades { get; init; } = new Dictionary<string, string>();

    public string? PinSprite { get; init; }

    /// <summary>
    /// A colour that has already struck is gone from the list, so it cannot hit again.
    /// </summary>
    internal override bool CanGetHit(BoardGrid grid, TileData cell, TileData pieceCell) =>
        pieceCell.Piece is PieceNormal piece && LayerOn(StartOf(grid, cell)) is { } wheel && wheel.ColorCodes.Contains(piece.CodeName);

    internal override void OnTopBlockHit(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
        var start = StartOf(board.CurrentBoard, cell);
        board.Log?.Invoke($"hit info piece is null: {hit.Piece is null}");
        (hit.Applied, hit.To) = (true, start.Position);
        start.HadEndActionThisTurn = true;
        // With colours a, b and c left, a hit by b leaves a and c, and health 2.
        if (LayerOn(start) is { } wheel)
            Strike(change, board, start, wheel, hit.From, [.. wheel.ColorCodes.Where(code => code != hit.Piece?.CodeName)]);
    }

    // Only colours wear it down.
    internal override void HitBlock(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
    }

    /// <summary>
    /// The inherited loop would never end here, since HitBlock takes no health. An empty colour
    /// list finishes the wheel in one blow.
    /// </summary>
    internal override void BreakAllBlocks(BoardChange change, Board board, TileData cell, BlockLayer layer)
    {
        var start = StartOf(board.CurrentBoard, cell);
        if (LayerOn(start) is { } wheel)
            Strike(change, board, start, wheel, cell.Position, []);
    }

    private void Strike(BoardChange change, Board board, TileData start, BlockLayer wheel, Position from, string[] coloursLeft)
    {
        (wheel.ColorCodes, wheel.Health) = (coloursLeft, coloursLeft.Length);
        change.RecordHit(start, wheel, from);
        if (wheel.IsAlive)
            return;
        ClearCoveredCells(board.CurrentBoard, start);
        TellLayerBelow(change, board, start, wheel);
        HitAllTiles(board.CurrentBoard, change);
        change.ObjectiveHits.Add(new FromTo(start.Position, start.Position) { BlockTrigger = true });
    }

    // The cells go in at the front, which the removal, walking backwards, has yet to reach.
    private void HitAllTiles(BoardGrid grid, BoardChange change)
    {
        foreach (var cell in grid.ByColumns)
        {
            // The "or" belongs to the pattern, so both kinds of piece are spared only on a cell
            // that is not blocked.
            var spared = cell.IsNotBlocked() && cell.Piece is { Unremovable: true } or PieceSpecialRainbow;
            // Cells already matched are skipped, so none is entered twice.
            if (!spared && !cell.IsEmptyTile() && !cell.HasBlockOfType(this) && !change.Matched.ContainsPosition(cell.Position))
                change.Matched.Insert(0, cell.Position.Blasted);
        }
    }
}
