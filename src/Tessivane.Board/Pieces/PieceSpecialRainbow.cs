namespace Tessivane.Models;

/// <summary>Clears the colour it is swapped with. It never goes off alone.</summary>
public sealed class PieceSpecialRainbow : PieceSpecial
{
    /// <summary>It strikes a second colour too.</summary>
    public bool isMegaRainbow { get; init; }

    public override SpecialPiece Kind => SpecialPiece.Rainbow;

    public override IEnumerable<Position> Pattern(BoardGrid grid, Position centre) => [];

    // Cells struck for their colour are not marked as blasted: like a match, they hit their neighbours.
    private protected override List<Position> TriggerSpecial(Combo combo, bool isMR_SecondStrike)
    {
        if (combo.From.IsEqual(combo.To))
            return [];
        var cells = isMR_SecondStrike || combo.Partner is PieceSpecialRainbow ? combo.RainbowComboTrigger()
            : combo.Partner is PieceSpecial special ? combo.ComboWithRainbow(special, isMegaRainbow)
            : combo.StrikeColour(isMegaRainbow);
        return [.. cells, combo.From, combo.To];
    }

    private protected override int Rate(Board board, Position from, Position to) =>
        board.CurrentBoard[to].Piece is PieceNormal { CanFly: false, IsTickingBomb: false } piece
            ? board.Goals.GetPieceCountOnBoardWithScore(board.CurrentBoard, piece)
            : 0;
}
