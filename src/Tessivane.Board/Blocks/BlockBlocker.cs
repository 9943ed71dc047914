/*
 * Adds what follows when a blocker breaks: a lock opens, a piece is left behind, the blocker
 * springs back, or its chain falls. HitBlock wears the layer down through the base class, which
 * calls OnBlockDestroyed at zero health. Resets wait in the change's BlockActions, and
 * HadEndActionThisTurn on the cell marks a generator that has sprung back. After the move,
 * OnBoardProcessFinished gathers the resets into the last change and then lets a marked generator
 * throw its pieces.
 */
namespace Tessivane.Models;

/// <summary>A layer that matches beside it can hit.</summary>
public class BlockBlocker : Block
{
    private const int ThrownPieces = 3;

    /// <summary>Moves given when it is destroyed.</summary>
    public int AddedMoves { get; init; }

    /// <summary>It leaves behind the piece that broke it.</summary>
    public bool CanConvertToPiece { get; init; }

    /// <summary>It springs back to full health in place of going.</summary>
    public bool ResetsOnDestroy { get; init; }

    /// <summary>What a resetting blocker throws, three at a time, after a move that broke it. It then breaks one hit early.</summary>
    public Piece? GeneratorPiece { get; init; }

    /// <summary>
    /// The exact type test leaves out derived blockers, so a large blocker is not taken for a chain
    /// link.
    /// </summary>
    internal static BlockLayer? AliveChainOf(TileData cell) =>
        cell.GetAliveLayer(block => block.GetType() == typeof(BlockBlocker) && block.HasChainedConnection);

    internal override void HitBlock(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
        // Reset sets the flag for a generator, which then ignores further hits while it stands.
        if (!ResetsOnDestroy || !cell.HadEndActionThisTurn)
            base.HitBlock(change, board, cell, layer, hit);
    }

    internal override void OnBoardProcessFinished(List<BoardChange> changes, Board board, TileData cell)
    {
        if (changes.Count == 0)
            return;
        // Comes before the generator test, because blockers that reset without throwing need their
        // resets moved too.
        MoveResetsToEnd(changes);
        if (GeneratorPiece is null || !cell.HadEndActionThisTurn)
            return;
        foreach (var target in GetRandomPosForGenerator(board, changes[^1]))
        {
            board.Place(target, GeneratorPiece);
            changes[^1].PieceActions.Add(new FromTo(cell.Position, target.Position) { Generated = true, Piece = GeneratorPiece });
        }
    }

    /// <summary>
    /// A generator with health 3 goes 3, 2, 0 and so breaks on the second hit; other blockers lose
    /// one at a time.
    /// </summary>
    private protected override int HealthAfterHit(int health) =>
        ResetsOnDestroy && GeneratorPiece is not null && health == 2 ? 0 : health - 1;

    private protected override void OnBlockDestroyed(BoardChange change, Board board, TileData cell, BlockLayer layer, Piece? piece)
    {
        if (IsColorCoded)
            OpenLock(change, cell);
        if (CanConvertToPiece && piece is not null)
            board.Convert(change, cell, piece);
        // The base class has already recorded the hit at zero health and told the layer below, so
        // restoring the health here does not hide the break.
        if (ResetsOnDestroy)
            Reset(change, cell, layer);
        if (HasChainedConnection)
            BreakChain(change, board.CurrentBoard, cell);
    }

    private static void OpenLock(BoardChange change, TileData cell)
    {
        change.BlockHits.Add(new FromTo(cell.Position, cell.Position));
        cell.ConnectedTo = [];
        // Unchain sets the found layer's health to zero, so each pass finds another living one or
        // ends the loop.
        while (cell.TryGetAliveChainCoverBlock(out var chain))
            Unchain(change, cell, chain, cell.Position);
    }

    private static void BreakChain(BoardChange change, BoardGrid grid, TileData start)
    {
        List<Position> linked = [start.Position];
        // The list grows while it is walked, and Except keeps out cells already in it, so rings of
        // links end. If A links to B, and B to A and C, the result is A, B, C. The walk must
        // finish before Unchain clears the ConnectedTo lists it reads.
        for (var i = 0; i < linked.Count; i++)
            linked.AddRange(grid[linked[i]].ConnectedTo.Except(linked).ToList());
        foreach (var cell in linked.Skip(1).Select(position => grid[position]))
            if (AliveChainOf(cell) is { } layer)
                Unchain(change, cell, layer, start.Position);
        start.DestroyedThisTurn = true;
    }

    /// <summary>Every reset of the move is shown once, after its last round.</summary>
    private static void MoveResetsToEnd(List<BoardChange> changes)
    {
        foreach (var change in changes)
        {
            if (change.BlockActions.Count == 0)
                continue;
            // FindAll gives a separate list, so entries can be removed inside the loop. The mark
            // keeps a moved reset from being moved again when the loop reaches the last change.
            foreach (var reset in change.BlockActions.FindAll(action => !action.Copy && !action.MovedToEnd))
            {
                reset.MovedToEnd = true;
                // A blocker without a generator can be hit again in later rounds, so its health is
                // filled up once more.
                reset.Layer!.Health = reset.Layer.Block.MaxHealth;
                change.BlockActions.Remove(reset);
                changes[^1].BlockActions.Add(reset);
            }
        }
    }

    private void Reset(BoardChange change, TileData cell, BlockLayer layer)
    {
        layer.Health = MaxHealth;
        change.BlockActions.Add(new FromTo(cell.Position, cell.Position) { Layer = layer });
        cell.HadEndActionThisTurn |= GeneratorPiece is not null;
    }

    private List<TileData> GetRandomPosForGenerator(Board board, BoardChange change)
    {
        // An empty cell qualifies only if it was matched in the last round; a filled one needs a
        // normal piece other than the thrown one.
        var candidates = board.CurrentBoard.ByRows.Where(cell => cell.Piece is null
            ? cell.CanHoldPiece() && change.Matched.ContainsPosition(cell.Position)
            : cell.Piece is PieceNormal && cell.Piece != GeneratorPiece).ToList();
        // TakeRandom removes what it picks, so no cell is chosen twice. With two candidates only
        // two pieces are thrown, and with none the list is empty.
        return [.. Enumerable.Range(0, Math.Min(ThrownPieces, candidates.Count)).Select(_ => candidates.TakeRandom(board.Random))];
    }
}
