/*
 * Picks the cells whose top living layer takes a hit: the cell itself unless it is shielded and,
 * when it was matched rather than blasted and its piece can move, the blockers beside it.
 */
namespace Tessivane.Models;

/// <summary>Which cells have their top layer hit when a cell is matched or blasted.</summary>
internal static class BlockHitTargets
{
    /// <summary>The cells; null for none.</summary>
    public static List<TileData>? GetNeighborBlockHits(BoardGrid grid, TileData cell, bool removedBySpecial)
    {
        List<TileData>? targets = null;
        if (Reachable(grid, cell, cell) is { } own && !IsShielded(cell, own, removedBySpecial))
            targets = [cell];
        if (removedBySpecial || !cell.CanMovePiece())
            return targets;
        foreach (var neighbour in grid.Neighbours(cell))
            if (IsHitFromBeside(grid, neighbour, cell))
                (targets ??= []).Add(neighbour);
        return targets;
    }

    /// <summary>
    /// A colour-coded blocker answers only a match of its own colour or an emptied cell, and one
    /// that needs a booster can be hit from beside once it is damaged.
    /// </summary>
    public static bool IsHitFromBeside(BoardGrid grid, TileData cell, TileData matched) =>
        Reachable(grid, cell, matched) is { Block: BlockBlocker blocker } layer
        && (!blocker.IsColorCoded || matched.Piece is null || matched.Piece.CodeName == blocker.ColorCode)
        && (!blocker.CanBeCrackedWithBoosterOnly || layer.BlockIsDamaged);

    private static BlockLayer? Reachable(BoardGrid grid, TileData cell, TileData source) =>
        cell.GetTopAliveBlock() is { Block.Unbreakable: false } layer && layer.Block.CanGetHit(grid, cell, source) ? layer : null;

    /// <summary>
    /// A cover that lets its piece move is shielded by an unremovable piece; with no piece at all,
    /// only a blast gets through.
    /// </summary>
    private static bool IsShielded(TileData cell, BlockLayer layer, bool removedBySpecial) =>
        (layer.Block.CanBeCrackedWithBoosterOnly && !removedBySpecial)
        || (layer.Block.RemovePieceOnHit && cell.Piece is PieceBreakable { HitsBlockerOnDestroy: false })
        || (layer.Block is BlockCover { CanMovePiece: true } && (cell.Piece?.Unremovable ?? !removedBySpecial));
}
