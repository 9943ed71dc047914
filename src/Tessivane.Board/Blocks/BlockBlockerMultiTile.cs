namespace Tessivane.Models;

/// <summary>A large blocker that loses one health for a hit on any of its cells.</summary>
public sealed class BlockBlockerMultiTile : BlockBlockerLarge
{
    /// <summary>The picture of the items that stand on it, one for each health.</summary>
    public string? ItemSprite { get; init; }

    public bool hasItemsOnTop => ItemSprite is not null;

    internal override void OnTopBlockHit(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
        var start = StartOf(board.CurrentBoard, cell);
        board.Log?.Invoke($"BlockBlockerMultiTile.OnTopBlockHit - from: {hit.From}, hitting: {hit.To}, piece: {hit.Piece}");
        (hit.Applied, hit.MultiTileBlock, hit.To) = (true, cell != start, start.Position);
        HitBlock(change, board, cell, layer, hit);
    }

    internal override void HitBlock(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
        var start = StartOf(board.CurrentBoard, cell);
        if (LayerOn(start) is not { } whole)
        {
            board.Log?.Invoke("No multitile block or block health is zero");
            return;
        }

        if (Unbreakable)
            return;
        board.Log?.Invoke($"start pos {start.Position} block health: {whole.Health}");
        whole.Health--;
        board.Log?.Invoke($"Reduced start pos health to {whole.Health}");
        change.RecordHit(start, whole, hit.From);
        if (!whole.IsAlive)
            ClearCoveredCells(board.CurrentBoard, start);
    }
}
