namespace Tessivane.Models;

/// <summary>Runs rounds (blasts, removal, new specials, gravity) until the board is at rest.</summary>
internal sealed class Cascade(Board board)
{
    private const int MaxRounds = 100;

    private readonly BoardGrid _grid = board.CurrentBoard;
    private readonly Gravity _gravity = new(board);

    /// <summary>
    /// Adds the cascade and the end-of-turn actions to a move's rounds; <paramref name="noChecks"/> marks a helper's turn.
    /// </summary>
    public void TryFindMatchesAndProcess(List<BoardChange> rounds, bool noChecks)
    {
        rounds.AddRange(GetChanges());
        if (rounds.Count == 0)
            return;
        var actions = new EndOfTurn(board, rounds);
        actions.Run(noChecks);

        var unsettled = _gravity.HasMovesThisTurn();
        for (var pass = 0; pass < MaxRounds; pass++)
        {
            var more = GetChanges(unsettled && pass == 0);
            rounds.AddRange(more);
            actions.ProcessRepeatingBlockEndActions();
            if (more.Count == 0)
                return;
        }

        board.ReportLoopCap("+100 ProcessRepeatingBlockEndActions");
    }

    /// <summary>The turn of a helper that clears cells.</summary>
    public List<BoardChange> ProcessBoardWithRemoved(Position removed, IEnumerable<Position> positions, bool breakAllBlocks)
    {
        board.SpreadingBlockDestroyed = false;
        var change = new BoardChange();
        change.Matched.AddRange(removed.IsNull ? positions : positions.Prepend(removed));
        if (breakAllBlocks)
            BreakAllBlocks(change, _grid[removed]);
        ProcessBoard(change, []);
        List<BoardChange> rounds = [change];
        TryFindMatchesAndProcess(rounds, noChecks: true);
        return rounds;
    }

    /// <summary>The rounds that follow from the board as it stands. <paramref name="hasMovesThisTurn"/> forces a first one.</summary>
    public List<BoardChange> GetChanges(bool hasMovesThisTurn = false)
    {
        var rounds = new List<BoardChange>();
        while (true)
        {
            var change = new BoardChange();
            var matched = board.Matches.FoundMatches(change);
            // A droppable may have been carried off its exit since it was noted there.
            board.MatchedCollectibles.RemoveAll(cell => cell.Piece is not PieceDroppable);
            if (matched.Count == 0 && board.MatchedCollectibles.Count == 0 && !(hasMovesThisTurn && rounds.Count == 0))
                return rounds;
            if (rounds.Count == MaxRounds)
            {
                board.ReportLoopCap("100+ loops on GetChanges");
                return rounds;
            }

            CollectDroppables(change, matched);
            ProcessBoard(change, matched);
            rounds.Add(change);
        }
    }

    public void ProcessBoard(BoardChange change, List<Position> matched)
    {
        foreach (var position in matched)
            if (!change.Matched.Contains(position))
                change.Matched.Add(position);
        TriggerPieces(change);
        new Removal(board, change).RemoveMatched();
        GenerateSpecialPieces(change);
        _gravity.DropAndGeneratePieces(change);
    }

    private void GenerateSpecialPieces(BoardChange change)
    {
        foreach (var (position, special) in change.Specials)
            _grid[position].SetPiece(special.Piece);
    }

    private void BreakAllBlocks(BoardChange change, TileData cell)
    {
        while (cell.GetTopAliveBlock() is { } layer)
        {
            layer.Block.BreakAllBlocks(change, board, cell, layer);
            if (layer.IsAlive)
                return;
        }
    }

    private void CollectDroppables(BoardChange change, List<Position> matched)
    {
        foreach (var cell in board.MatchedCollectibles)
        {
            board.SetNull(change, cell);
            matched.Add(cell.Position.Blasted);
        }

        board.MatchedCollectibles.Clear();
    }

    /// <summary>Sets off the specials among the matched cells. Their blasts join the list, and so set off others.</summary>
    private void TriggerPieces(BoardChange change)
    {
        var fired = new List<TileData>();
        for (var i = 0; i < change.Matched.Count; i++)
        {
            var cell = _grid[change.Matched[i]];
            if (cell.Piece is not PieceSpecial special || !cell.CanRemovePieceUnderBlocks() || fired.Contains(cell))
                continue;
            fired.Add(cell);
            foreach (var position in special.Trigger(board, cell.Position, cell.Position, change))
                if (_grid[position].Piece is not { } piece || (!piece.Unremovable && !change.Matched.Contains(position)))
                    change.Matched.Add(position);
        }
    }
}
