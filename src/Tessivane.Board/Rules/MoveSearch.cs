/*
 * Tries swaps on the live grid: two pieces are exchanged, matches are looked for around both
 * cells, and the exchange is undone. GetAllMoves runs the search to the end, HasAnyMove stops at
 * the first cell that yields a move, and ShufflePieces repeats that test after each new draw.
 * HasMatch leaves its result in _found, which its next call clears, so AddMatches must read it
 * between the calls.
 */
namespace Tessivane.Models;

/// <summary>
/// Finds moves for the hint, and shuffles a board that has none. It does not see a rainbow swapped with a colour,
/// nor a square unless the moved piece is its bottom-left corner.
/// </summary>
public sealed class MoveSearch
{
    private const int FireInPlaceScore = 4;
    private const int SpecialPairScore = 100;
    private const int MaxShuffles = 99;

    private readonly Board _board;
    private readonly BoardGrid _grid;
    private readonly List<Position> _found = [];

    internal MoveSearch(Board board) => (_board, _grid) = (board, board.CurrentBoard);

    public BoardMoves GetAllMoves() => new(Search(int.MaxValue));

    public bool HasAnyMove() => Search(1).Count > 0;

    /// <summary>Draws the free coloured pieces anew until there is a move, and gives their cells.</summary>
    internal List<TileData> ShufflePieces()
    {
        var cells = _grid.ByRows.Where(IsShuffled).ToList();
        for (var attempt = 0; attempt < MaxShuffles; attempt++)
        {
            // The cells are redrawn in board order, so the neighbours to the left and below that
            // GetNextRandomPiece looks at already hold their pieces for this attempt.
            cells.ForEach(cell => _board.Place(cell, _board.Refill.GetNextRandomPiece(cell, null)));
            if (HasAnyMove())
                return cells;
        }

        // When the attempts run out, the last draw stays on the board although it has no move.
        _board.ReportLoopCap("+100 ShufflePieces");
        return cells;
    }

    private static bool IsShuffled(TileData cell) =>
        cell.Piece is PieceNormal { IsTickingBomb: false, CanFly: false } && cell.CanMovePiece()
        && cell.GetObstacle<TileObstacleColorSwap>() is null;

    private List<BoardMove> Search(int enough)
    {
        var moves = new List<BoardMove>();
        foreach (var cell in _grid.ByRows)
        {
            if (cell.Piece is null || !cell.CanMovePiece())
                continue;
            // Right and above are enough, because the pair to the left or below is tried from the
            // other cell.
            var (right, above) = (Partner(cell, new Position(1, 0)), Partner(cell, new Position(0, 1)));
            if (cell.Piece is PieceSpecial)
                AddSpecialMoves(moves, cell, right, above);
            AddMatches(moves, cell, right);
            AddMatches(moves, cell, above);
            if (moves.Count >= enough)
                break;
        }

        return moves;
    }

    private TileData? Partner(TileData cell, Position direction) =>
        _board.IsSwapPossible(cell.Position, direction) ? _grid[cell.Position + direction] : null;

    private static void AddSpecialMoves(List<BoardMove> moves, TileData cell, params ReadOnlySpan<TileData?> partners)
    {
        var here = cell.Position;
        if (cell.Piece is not PieceSpecialRainbow)
            moves.Add(new BoardMove(here, here, [here], FireInPlaceScore));
        foreach (var partner in partners)
            if (partner?.Piece is PieceSpecial)
                moves.Add(new BoardMove(here, partner.Position, [here, partner.Position], SpecialPairScore));
    }

    private void AddMatches(List<BoardMove> moves, TileData cell, TileData? partner)
    {
        if (partner is null)
            return;
        BoardGrid.SwapPieces(cell, partner);
        // After the exchange this cell holds the partner's old piece, so the partner's position
        // stands for the moved piece in the list. A run of 3 has 2 found cells and scores 2 + 1 =
        // 3, under FireInPlaceScore.
        if (HasMatch(cell))
            moves.Add(new BoardMove(cell.Position, partner.Position, [.. _found, partner.Position], _found.Count + 1));
        if (HasMatch(partner))
            moves.Add(new BoardMove(cell.Position, partner.Position, [.. _found, cell.Position], _found.Count + 1));
        BoardGrid.SwapPieces(cell, partner);
    }

    /// <summary>Leaves the other cells of the match in <see cref="found"/>.</summary>
    private bool HasMatch(TileData cell)
    {
        _found.Clear();
        if (cell.Piece is not PieceNormal piece)
            return false;
        var (x, y) = cell.Position;
        AddLine(piece, x, y, 0, 1);
        if (_found.Count < 2)
            _found.Clear();
        var vertical = _found.Count;
        AddLine(piece, x, y, 1, 0);
        if (Holds(piece, x + 1, y) && Holds(piece, x, y + 1) && Holds(piece, x + 1, y + 1))
            _found.AddRange(new Position(x + 1, y), new Position(x, y + 1), new Position(x + 1, y + 1));
        // The vertical count is 0 or at least 2 here, so exactly one cell more is a lone
        // horizontal neighbour and no match: with 2 vertical and 1 horizontal, index 2 is removed
        // and the column stands.
        if (_found.Count == vertical + 1)
            _found.RemoveAt(vertical);
        return _found.Count > 0;
    }

    private void AddLine(Piece piece, int x, int y, int dx, int dy)
    {
        // Each direction stops at the first cell that does not match or after two steps, so at
        // most 4 cells are added.
        for (var sign = 1; sign >= -1; sign -= 2)
            for (var step = sign; Math.Abs(step) <= 2 && Holds(piece, x + dx * step, y + dy * step); step += sign)
                _found.Add(new Position(x + dx * step, y + dy * step));
    }

    private bool Holds(Piece piece, int x, int y) =>
        _grid.At(x, y) is { } cell && cell.ComparePieces(piece) && !cell.ContainsUnbreakableBlock();
}
