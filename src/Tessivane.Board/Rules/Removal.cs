/*
 * Runs one round in a fixed order over the lists in the change: matched cells are emptied and
 * block hits collected, lamps are completed, layers lose health, hidden objects jump, breakables
 * are hit, and the layers are settled. Remove only gathers the breakables to hit in _breakableHits
 * and the cells that stay in _kept; both are acted on after its loop. Block code called on the way
 * receives the change and can add to its lists, so the loops over them go by index or over a copy.
 */
namespace Tessivane.Models;

/// <summary>One round's removal: the matched pieces go, and the layers and breakables on and beside them are hit.</summary>
internal sealed class Removal(Board board, BoardChange change)
{
    private readonly BoardGrid _grid = board.CurrentBoard;
    private readonly List<Position> _kept = [];
    private readonly List<Position> _breakableHits = [];

    public void RemoveMatched()
    {
        // Entries put in at the front shift the rest, so the index moves with them: at 2, with 3
        // inserted, it becomes 5 and then 4, which is the former entry 1.
        for (var i = change.Matched.Count - 1; i >= 0; i--)
            i += Remove(change.Matched[i]);
        // Dropping entries waits for the loop's end, since it would shift the indexes still to
        // come.
        foreach (var position in _kept)
            change.Matched.Remove(position);

        BringDownLamps();
        ReduceBlockHealth();
        OnRoundBlockHitsDone();
        _breakableHits.ForEach(HitBreakable);
        if (change.BlockHits.Count > 0 || change.ObjectiveHits.Count > 0)
            SettleLayers();
    }

    /// <summary>Gives the number of cells that a pinwheel put at the front of the matched list meanwhile.</summary>
    private int Remove(Position entry)
    {
        var cell = _grid[entry];
        if (cell is { Piece: PieceBreakable box, PieceHealth: 1 })
            box.OnDestroyed(change, board, cell).ForEach(AddBreakableHit);
        if (!entry.removedBySpecial)
            HitBreakables(cell);
        // The hits record the piece that caused them, so they come before SetEmpty.
        var inserted = HitBlocks(cell, entry.removedBySpecial);

        var removable = cell.CanRemovePieceUnderBlocks();
        if (removable && cell.Piece is PieceBreakable)
            AddBreakableHit(entry);
        else if (removable)
            board.SetEmpty(change, cell);
        // A breakable with more than one health outlives its hit, so its cell must not stay among
        // the matched.
        if (!removable || cell.PieceHealth > 1 || cell.Piece is { Unremovable: true })
            _kept.Add(entry);
        return inserted;
    }

    private void AddBreakableHit(Position position)
    {
        // A box takes one hit a round from this list, however many matched cells lie beside it.
        if (!_breakableHits.Contains(position))
            _breakableHits.Add(position);
    }

    private void HitBreakables(TileData cell)
    {
        if (!cell.CanMovePiece() || cell.Piece is PieceBreakable { Unbreakable: true })
            return;
        foreach (var neighbour in _grid.Neighbours(cell))
            if (neighbour.Piece is PieceBreakable box)
                box.OnNeighborHit(change, board, neighbour, cell).ForEach(AddBreakableHit);
    }

    private int HitBlocks(TileData cell, bool removedBySpecial)
    {
        if (BlockHitTargets.GetNeighborBlockHits(_grid, cell, removedBySpecial) is not { } targets)
            return 0;
        var before = change.Matched.Count;
        foreach (var target in targets)
        {
            if (target.HadEndActionThisTurn || BlockAlreadyHit(target) || target.GetTopAliveBlock() is not { } layer)
                continue;
            var hit = new FromTo(cell.Position, target.Position) { Piece = cell.Piece };
            change.BlockHits.Add(hit);
            layer.Block.OnTopBlockHit(change, board, target, layer, hit);
        }

        return change.Matched.Count - before;
    }

    /// <summary>
    /// Multi-tile and hammered hits do not count, so the cell can still take an ordinary one.
    /// </summary>
    private bool BlockAlreadyHit(TileData cell) =>
        change.BlockHits.Exists(hit => hit.To.IsEqual(cell.Position) && !hit.MultiTileBlock && !hit.Hammered);

    /// <summary>
    /// A hit on a lamp whose group is otherwise lit leaves each of its lamps one health, and one hit to take. It is judged by
    /// the healths from before the round, which no hit has yet taken.
    /// </summary>
    private void BringDownLamps()
    {
        // The copy lets the loop add hits to the list that it started from.
        foreach (var hit in change.BlockHits.ToList())
        {
            if (_grid[hit.To].GetTopAliveBlock() is not { Block.IsChainedDestroyedAtOnce: true }
                || !board.HaveAllChainedBlocksBeenHit(hit.To, out var lamps))
                continue;
            foreach (var (cell, layer) in lamps)
            {
                layer.Health = 1;
                if (!BlockAlreadyHit(cell))
                    change.BlockHits.Add(new FromTo(hit.From, cell.Position) { Piece = hit.Piece });
            }
        }
    }

    private void ReduceBlockHealth()
    {
        // Count is read afresh each time, so a hit appended during the loop is still reached.
        for (var i = 0; i < change.BlockHits.Count; i++)
        {
            var hit = change.BlockHits[i];
            var cell = _grid[hit.To];
            if (!hit.Applied && !cell.DestroyedThisTurn && cell.GetTopAliveBlock() is { } layer)
                layer.Block.HitBlock(change, board, cell, layer, hit);
        }
    }

    private void OnRoundBlockHitsDone()
    {
        for (var i = 0; i < change.BlockHits.Count; i++)
        {
            var cell = _grid[change.BlockHits[i].To];
            if (cell.JumpedThisTurn || cell.HiddenObject?.Block.OnUpperBlockHit(board, cell) is not { } jump)
                continue;
            // The mark stops an object that has just jumped from being asked again when the scan
            // restarts. SettleLayers clears it, and runs whenever there was a block hit.
            _grid[jump.To].JumpedThisTurn = true;
            change.BlockJumps.Add(jump);
            // The cell just left may be a refuge for one that had none.
            i = -1;
        }
    }

    private void HitBreakable(Position position)
    {
        var cell = _grid[position];
        if (cell.Piece is not PieceBreakable box)
            return;
        // The health goes down before it is reported, so the outcome carries what is left. Moves
        // are granted at each hit, not only at the last.
        change.Outcomes.Add(new Outcome.PieceHit(cell.Position, box, --cell.PieceHealth));
        if (box.AddedMoves != 0)
            change.Outcomes.Add(new Outcome.MovesAdded(cell.Position, box, box.AddedMoves));
        if (cell.PieceHealth > 0)
            return;
        if (!change.Matched.Contains(position))
            change.Matched.Add(position);
        board.SetEmpty(change, cell);
    }

    private void SettleLayers()
    {
        // The flag gathers over the rounds of a move, so a round without such a hit does not reset
        // it.
        board.SpreadingBlockDestroyed |= change.Outcomes.OfType<Outcome.LayerHit>().Any(hit => hit.Destroyed && hit.Block.CanSpread);
        foreach (var cell in _grid.ByRows)
        {
            cell.DestroyedThisTurn = cell.JumpedThisTurn = false;
            RemoveDestroyedBlocks(cell);
            // An object that covers several cells is examined only at its HiddenObjectPos, so it
            // is reported once.
            if (cell.HiddenObject is { } hidden && hidden.HiddenObjectPos == cell.Position)
                Reveal(hidden);
        }
    }

    private static void RemoveDestroyedBlocks(TileData cell)
    {
        // Spent layers stay in the list as long as another layer of the cell is alive.
        if (cell.GetTopAliveBlock() is null)
            cell.Layers.Clear();
    }

    private void Reveal(TileHiddenObject hidden)
    {
        if (!hidden.HasRevealedHiddenBlock(_grid))
            return;
        change.Outcomes.Add(new Outcome.HiddenObjectFound(hidden));
        foreach (var position in hidden.Cells)
            _grid[position].HiddenObject = null;
    }
}
