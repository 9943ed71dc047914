namespace Tessivane.Models;

/// <summary>Dyes the coloured piece on its cell at the end of every move.</summary>
public sealed class TileObstacleColorSwap : TileObstacle
{
    public required Piece TargetColor { get; init; }

    internal override void DoOnBoardProcessEndedAction(BoardChange last, Board board, TileData cell)
    {
        if (cell.Piece is PieceNormal piece && piece.CodeName != TargetColor.CodeName)
            Replace(last, board, cell, TargetColor);
    }
}
