namespace Tessivane.Models;

/// <summary>
/// A piece that goes off when it is swapped, tapped twice or caught in a blast. It is also the shop's entry for its booster.
/// </summary>
public abstract class PieceSpecial : Piece
{
    public string FarsiName { get; init; } = "";

    public string Description { get; init; } = "";

    /// <summary>Coins for a pack of <see cref="BoardAsset.PackSize"/>.</summary>
    public int Price { get; init; }

    /// <summary>The first level on which it may be taken as a booster.</summary>
    public int UnlockLevel { get; init; }

    public string? ActivationSound { get; init; }

    public abstract SpecialPiece Kind { get; }

    public static SpecialPiece GetSpecialTypeByPiece(Piece? piece) => (piece as PieceSpecial)?.Kind ?? SpecialPiece.None;

    /// <summary>The cells on the board that it clears when it goes off alone at <paramref name="centre"/>.</summary>
    public abstract IEnumerable<Position> Pattern(BoardGrid grid, Position centre);

    /// <summary>Rates the special for the open goals, fired in place or after the one-cell <paramref name="move"/> that is best.</summary>
    public bool HitsObjectivesOnTrigger(Board board, Position pos, out int hits, out Position move)
    {
        var grid = board.CurrentBoard;
        (hits, move) = (Rate(board, pos, pos), Position.Zero);
        foreach (var neighbour in grid.Neighbours(grid[pos]))
        {
            var step = neighbour.Position - pos;
            var score = board.IsSwapPossible(pos, step) ? Rate(board, pos, neighbour.Position) : 0;
            if (score > hits)
                (hits, move) = (score, step);
        }

        return hits > 0;
    }

    /// <summary>
    /// Sets it off at <paramref name="curPos"/>, swapped with the piece at <paramref name="tarPos"/>; gives the cells hit.
    /// </summary>
    internal List<Position> Trigger(Board board, Position curPos, Position tarPos, BoardChange change, bool isMR_SecondStrike = false)
    {
        var grid = board.CurrentBoard;
        var cells = TriggerSpecial(new Combo(board, change, curPos, tarPos), isMR_SecondStrike);
        if (this is PieceSpecialBomb && grid[curPos].PieceData.isCreatedByPlayer)
            board.ReportPlayerBomb();
        cells.RemoveAll(position => IsSpared(grid[position], position.IsEqual(curPos) || position.IsEqual(tarPos)));
        return cells;
    }

    private protected virtual List<Position> TriggerSpecial(Combo combo, bool isMR_SecondStrike)
    {
        var cells = combo.Partner is PieceSpecial partner
            ? [.. combo.Of(this, partner), combo.From, combo.To]
            : Pattern(combo.Grid, combo.From);
        return [.. cells.Select(position => position.Blasted)];
    }

    private protected virtual int Rate(Board board, Position from, Position to) =>
        Pattern(board.CurrentBoard, to).Sum(position => board.Goals.GetHitScore(board.CurrentBoard[position], true, false));

    private static bool IsSpared(TileData cell, bool swapped) => cell.Piece switch
    {
        null => cell.GetTopAliveBlock() is null || cell.HasCoverBlockOnTop(),
        PieceBreakable breakable => breakable.Unbreakable,
        _ => !swapped && cell.HasFreeRainbow(),
    };
}
