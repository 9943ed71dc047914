namespace Tessivane.Models;

/// <summary>Turns the piece on its cell into a balloon, keeping one balloon on the board for each such generator.</summary>
public sealed class TileObstacleBalloon : TileObstacle
{
    /// <summary>One balloon for each colour.</summary>
    public required IReadOnlyList<Piece> Balloons { get; init; }

    internal override void OnCreate(TileData cell)
    {
        if (BalloonFor(cell.Piece) is { } balloon)
            cell.SetPiece(balloon);
    }

    internal override void DoOnBoardProcessEndedAction(BoardChange last, Board board, TileData cell)
    {
        if (cell.FlewThisTurn || last.BalloonsWanted <= 0 || FoundBalloonInPath(board.CurrentBoard, cell.Position.x))
            return;
        var balloon = cell.Piece is null && cell.CanMovePiece() ? Balloons[board.Random.Next(Balloons.Count)] : BalloonFor(cell.Piece);
        if (balloon is null)
            return;
        Replace(last, board, cell, balloon);
        last.BalloonsWanted--;
    }

    private static bool FoundBalloonInPath(BoardGrid grid, int x) =>
        grid.Column(x).Any(position => grid[position].Piece is PieceNormal { CanFly: true });

    private Piece? BalloonFor(Piece? piece) =>
        piece is PieceNormal ? Balloons.FirstOrDefault(balloon => balloon.CodeName == piece.CodeName) : null;
}
