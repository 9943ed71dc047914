namespace Tessivane.Models;

/// <summary>Resolves the exchange of two cells' pieces, or a special set off in place when both cells are the same.</summary>
internal sealed class Swap(Board board, TileData origin, TileData target)
{
    private readonly List<BoardChange> _rounds = [];

    /// <summary>The move's rounds, or null when nothing came of it and it was undone.</summary>
    /// <param name="noChecks">The hand's swap: it sets nothing off and is always kept.</param>
    public List<BoardChange>? Resolve(bool noChecks)
    {
        board.SpreadingBlockDestroyed = false;
        board.Matches.PendingSwap = (target.Position, origin.Position);
        BoardGrid.SwapPieces(origin, target);
        if (noChecks)
            board.CheckDroppables(origin, target);
        else
            TriggerSpecials();

        board.Cascade.TryFindMatchesAndProcess(_rounds, noChecks);
        if (noChecks || _rounds.Count > 0)
            return _rounds;
        BoardGrid.SwapPieces(origin, target);
        return null;
    }

    private void TriggerSpecials()
    {
        switch (origin.Piece, target.Piece)
        {
            case (PieceSpecialRainbow rainbow, PieceSpecialRainbow):
                Trigger(rainbow, origin, target);
                if (board.IsMegaRainbowActivated)
                    Trigger(rainbow, origin, target, isMR_SecondStrike: true);
                break;
            case (PieceSpecial and not PieceSpecialRainbow, _) or (PieceSpecialRainbow, PieceNormal):
                Trigger((PieceSpecial)origin.Piece, origin, target);
                break;
            case (_, PieceSpecial and not PieceSpecialRainbow) or (PieceNormal, PieceSpecialRainbow):
                Trigger((PieceSpecial)target.Piece, target, origin);
                break;
        }
    }

    private void Trigger(PieceSpecial special, TileData cell, TileData other, bool isMR_SecondStrike = false)
    {
        var grid = board.CurrentBoard;
        var change = new BoardChange();
        var blast = special.Trigger(board, cell.Position, other.Position, change, isMR_SecondStrike);
        blast.RemoveAll(position => grid[position] is { Piece: null or { Unremovable: true }, Layers.Count: 0 });
        board.CheckDroppables(other);
        // By the second strike the rainbow is gone, and its cell holds whatever fell there.
        if (!isMR_SecondStrike)
            board.SetNull(change, cell);

        foreach (var (position, combined) in change.ComboSpecials)
        {
            change.Outcomes.Add(new Outcome.PieceStruck(position, grid[position].Piece!, combined.Piece));
            grid[position].SetPiece(combined.Piece);
        }

        board.Cascade.ProcessBoard(change, [.. blast, .. board.Matches.FoundMatches(change)]);
        _rounds.Add(change);
    }
}
