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
        (hit.Applied, hit.MultiTileBlock, hit.To) = (true, cell != start, start.Position);
        HitBlock(change, board, cell, layer, hit);
    }

    internal override void HitBlock(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
        var start = StartOf(board.CurrentBoard, cell);
        if (Unbreakable || LayerOn(start) is not { } whole)
            return;
        whole.Health--;
        change.RecordHit(start, whole, hit.From);
        if (!whole.IsAlive)
            ClearCoveredCells(board.CurrentBoard, start);
    }
}
