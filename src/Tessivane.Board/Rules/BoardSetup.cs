/*
 * Chooses a play's layout and fills the board from it. GetLevelPieces returns the level's own
 * layout or a premade one. GenerateBoard lays or draws the pieces first, then starts the
 * obstacles, and shuffles only if no move is possible.
 */
namespace Tessivane.Models;

/// <summary>Gives a new board its starting pieces.</summary>
internal static class BoardSetup
{
    /// <summary>The layout that this play starts from.</summary>
    public static BoardGrid GetLevelPieces(Level level, LevelSetup setup)
    {
        // A negative index means the level's own layout.
        var premade = setup.Premade ?? PremadeLevelsData.Next(level, setup.Preferences, setup.Random);
        return premade < 0 ? level.Layout : level.ExtraPremadePieces[premade];
    }

    public static void GenerateBoard(Board board, BoardGrid layout)
    {
        var grid = board.CurrentBoard;
        board.Refill.MultiplePieces =
            [.. layout.ByRows.Select(cell => cell.Piece).OfType<PieceNormal>().Where(piece => piece.IsTickingBomb).Distinct()];
        foreach (var cell in grid.ByRows)
            Fill(board, cell, layout);
        foreach (var cell in grid.ByRows)
            foreach (var obstacle in cell.Obstacles)
                obstacle.OnCreate(cell);

        if (board.Moves.HasAnyMove())
            return;
        board.Log?.Invoke("No Moves At Start");
        board.Moves.ShufflePieces();
        board.Log?.Invoke("Done Shuffling.");
    }

    /// <summary>
    /// Only pieces and bomb timers come from the layout: null asks for a random piece, PieceEmpty
    /// keeps the cell bare, and a laid rainbow becomes the mega rainbow when that is active.
    /// </summary>
    private static void Fill(Board board, TileData cell, BoardGrid layout)
    {
        var laid = layout[cell.Position];
        if (laid.Piece is null)
            board.Place(cell, board.Refill.GetNextRandomPiece(cell, layout));
        else if (laid.Piece is PieceEmpty)
            cell.SetPiece(null);
        else
            cell.SetPiece(laid.Piece is PieceSpecialRainbow ? board.SpecialOf(SpecialPiece.Rainbow) : laid.Piece, laid.PieceData.BombTimer);
    }
}
