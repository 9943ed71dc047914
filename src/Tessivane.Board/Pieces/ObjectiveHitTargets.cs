/*
 * Picks targets for a PieceBreakable whose last hit sends strikes at the goals. Send walks the
 * board once for each open goal and sorts cells into three lists: what the goal asks for, other
 * blocks and breakables, and the remaining pieces. It then draws up to three targets at random, as
 * a rule from the best list that has any. Each target carries the hitType set when it was
 * collected, which tells Strike what to do. The lists are not reset, so an instance serves for one
 * Send.
 */
namespace Tessivane.Models;

/// <summary>Chooses and strikes the up to three cells at which a breaking piece aims: what the open goals need first.</summary>
internal sealed class ObjectiveHitTargets(Board board, BoardChange change, TileData source)
{
    private const int MaxHits = 3;

    private readonly List<Position> _preferred = [];
    private readonly List<Position> _secondary = [];
    private readonly List<Position> _fallback = [];

    /// <summary>Gives the breakables among the targets, which the caller hits with the round's others.</summary>
    public List<Position> Send()
    {
        foreach (var goal in board.Goals.Open)
            Collect(goal.Objective);
        // Cells already matched in this change go before the count is taken, so no strike is spent
        // on them.
        foreach (var list in new[] { _preferred, _secondary, _fallback })
            list.RemoveAll(change.Matched.ContainsPosition);

        var breakables = new List<Position>();
        // Fewer candidates mean fewer strikes: one preferred and one fallback give two.
        var count = Math.Min(_preferred.Count + _secondary.Count + _fallback.Count, MaxHits);
        for (var i = 0; i < count; i++)
            Strike(SourceList(i).TakeRandom(board.Random), breakables);
        return breakables;
    }

    private static bool HasPickableLayer(TileData cell, Entity? kind) =>
        kind is { CanBePickedByObjectiveHit: true } && cell.HasBlockOfType(kind);

    /// <summary>
    /// The pattern refuses a null kind first; without it an empty cell would equal a missing kind.
    /// </summary>
    private static bool HasPickablePiece(TileData cell, Entity? kind) => kind is { CanBePickedByObjectiveHit: true } && cell.Piece == kind;

    private static Position As(TileData cell, ObjectiveHitType type) => cell.Position with { hitType = type };

    private static Position AsPiece(TileData cell) =>
        As(cell, cell.Piece is PieceBreakable ? ObjectiveHitType.Breakable : ObjectiveHitType.Piece);

    private List<Position> SourceList(int hit)
    {
        // On the third strike, hit 2, such a level passes over the preferred list two times in
        // three, since Next(3) gives 0, 1 or 2. The draw comes before the check of the secondary
        // list, so reordering the tests would shift later random results.
        var strays = hit == MaxHits - 1 && board.Level.HasObjectiveHitGenerator && board.Random.Next(3) >= 1 && _secondary.Count > 0;
        return _preferred.Count > 0 && !strays ? _preferred : _secondary.Count > 0 ? _secondary : _fallback;
    }

    private void Collect(Objective objective)
    {
        // Minus one matches no column, and the search starts anew for each goal.
        var servedColumn = -1;
        foreach (var cell in board.CurrentBoard.ByColumns)
        {
            if (cell == source || cell.Position.x == servedColumn)
                continue;
            if (cell.Piece is PieceSpecialRainbow || cell.HasAliveUnbreakableBlockWithNoLock())
                continue;
            if (CollectPreferred(objective, cell))
                servedColumn = cell.Position.x;
            else
                CollectOther(cell);
        }
    }

    /// <summary>True when the rest of the cell's column is passed over: a one-kind goal takes only the lowest piece of each.</summary>
    private bool CollectPreferred(Objective objective, TileData cell)
    {
        switch (objective)
        {
            // This case must stand before the next, which would match the same objective.
            case ObjectiveCollectible { AcceptsMultipleCollectibles: true } several:
                CollectFirstOf(several.Collectibles, cell);
                break;
            case ObjectiveCollectible one:
                return CollectOne(one.Collectible, cell);
            case ObjectiveHidden { TargetBlock: { CanBePickedByObjectiveHit: true } target } when target.LiesUnder(cell):
                // A free piece is struck together with the target block; a blocked or missing one
                // leaves only the block to hit.
                var free = cell.Piece is not null && cell.IsNotBlocked();
                _preferred.Add(As(cell, free ? ObjectiveHitType.PieceBlock : ObjectiveHitType.Block));
                break;
        }

        return false;
    }

    private void CollectFirstOf(IReadOnlyList<Entity> kinds, TileData cell)
    {
        // A layer counts only where no movable piece is on the cell, and a piece only if it can be
        // broken. The first kind in the list's order wins, so this adds one entry at most.
        var held = cell.Piece is null || !cell.CanMovePiece();
        var breaks = cell.Piece is not ({ Unremovable: true } or PieceBreakable { Unbreakable: true });
        var found = kinds.FirstOrDefault(kind => (held && HasPickableLayer(cell, kind)) || (breaks && HasPickablePiece(cell, kind)));
        if (found is not null)
            _preferred.Add(found is Piece && cell.IsNotBlocked() ? AsPiece(cell) : As(cell, ObjectiveHitType.Block));
    }

    private bool CollectOne(Entity? kind, TileData cell)
    {
        if (HasPickableLayer(cell, kind))
            _preferred.Add(As(cell, ObjectiveHitType.Block));
        if (!HasPickablePiece(cell, kind))
            return false;
        // A blocked piece is aimed at through its block.
        if (!cell.IsNotBlocked())
            _preferred.Add(As(cell, ObjectiveHitType.Block));
        else if (cell.Piece is PieceBreakable or { Unremovable: false })
            _preferred.Add(AsPiece(cell));
        // True even when an unremovable piece added nothing, so the rest of its column is passed
        // over as well.
        return true;
    }

    private void CollectOther(TileData cell)
    {
        // A pickable top block is taken before the piece, so a cell gives one entry at most here.
        if (cell.GetTopAliveBlock() is { Block.CanBePickedByObjectiveHit: true })
            _secondary.Add(As(cell, ObjectiveHitType.Block));
        else if (cell.Piece is { CanBePickedByObjectiveHit: true })
            (cell.Piece is PieceBreakable ? _secondary : _fallback).Add(AsPiece(cell));
    }

    private void Strike(Position target, List<Position> breakables)
    {
        // PieceBreakable.OnDestroyed looks for its own cell among these sources, so a piece that
        // has struck does not send again in the same change.
        change.ObjectiveHits.Add(new FromTo(source.Position, target));
        var struck = target.Blasted;
        if (target.hitType is ObjectiveHitType.Breakable)
            breakables.Add(struck);
        if (target.hitType is ObjectiveHitType.Block or ObjectiveHitType.PieceBlock)
            change.BlockHits.Add(new FromTo(struck, struck));
        // PieceBlock passes this test and the one above, so both its block and its piece are
        // struck.
        if (target.hitType is ObjectiveHitType.Piece or ObjectiveHitType.PieceBlock)
        {
            change.Matched.Add(struck);
            board.SetEmpty(change, board.CurrentBoard[target]);
        }
    }
}
