/*
 * Fills the empty inlets, which are found once at construction, with pieces chosen by PieceFor and
 * put on the board by Generate. PieceFor prefers a generator's piece, then a collectible, then a
 * colour from GetRandomPiece, on which the generators fall back too. GetNextRandomPiece serves
 * another need: it draws a colour for a given cell that avoids ready matches with what is already
 * placed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tessivane.Models;

/// <summary>Chooses the pieces that enter the board.</summary>
internal sealed class Refill(Board board)
{
    private const int DilutingColours = 8;

    private readonly BoardGrid _grid = board.CurrentBoard;
    private readonly TileData[] _inlets = [.. board.CurrentBoard.ByRows.Where(cell => IsInlet(board.CurrentBoard, cell))];

    /// <summary>The kinds of ticking bomb in the starting layout. While there are any, generators bring nothing else.</summary>
    public IReadOnlyList<Piece> MultiplePieces { get; set; } = [];

    public List<BoardChange.Generate> GeneratePieces()
    {
        var entered = new List<BoardChange.Generate>();
        foreach (var cell in _inlets)
            if (cell.IsEmptyAndMovable())
                entered.Add(Generate(cell, PieceFor(cell)));
        return entered;
    }

    public BoardChange.Generate Generate(TileData cell, Piece piece)
    {
        board.Place(cell, piece);
        return new BoardChange.Generate(cell.Position, piece, cell.Direction, cell.PieceData.BombTimer);
    }

    /// <summary>One of the pieces, by the level's weights or evenly.</summary>
    public Piece GetRandomPiece(IReadOnlyList<Piece> pieces, bool fullyRandom = false)
    {
        if (fullyRandom)
            return pieces[board.Random.Next(pieces.Count)];
        var total = 0.0;
        for (var i = 0; i < pieces.Count; i++)
            total += GenerateChance(pieces, i);
        var draw = board.Random.NextDouble() * total;
        // Each weight is taken off the draw until it falls below zero: with weights 50, 30 and 20,
        // a draw of 60 goes to 10, then to -20, and gives the second piece. The last piece needs
        // no test, so rounding cannot leave the draw without a result.
        for (var i = 0; i < pieces.Count - 1; i++)
            if ((draw -= GenerateChance(pieces, i)) < 0)
                return pieces[i];
        return pieces[^1];
    }

    /// <summary>A colour that makes no match with the cells to the left and below, and differs from those laid out next to come.</summary>
    public Piece GetNextRandomPiece(TileData cell, BoardGrid? layout)
    {
        var (x, y) = cell.Position;
        var (left, below) = (_grid.At(x - 1, y)?.Piece, _grid.At(x, y - 1)?.Piece);
        // Two equal cells in line to the left or below bar their colour, and so do three that the
        // new piece would close into a square. The neighbours from the layout are barred outright.
        Piece?[] barred =
        [
            layout?.At(x + 1, y)?.Piece,
            layout?.At(x, y + 1)?.Piece,
            Holds(x - 2, y, left) ? left : null,
            Holds(x, y - 2, below) || (Holds(x - 1, y, below) && Holds(x - 1, y - 1, below)) ? below : null,
        ];
        var allowed = board.UsedPieces.ToList();
        foreach (var piece in barred.OfType<PieceNormal>())
            allowed.RemovePieceCode(piece.CodeName);
        // When every colour is barred, a possible match is accepted rather than no piece.
        return GetRandomPiece(allowed.Count > 0 ? allowed : board.UsedPieces);
    }

    private static bool IsInlet(BoardGrid grid, TileData cell) =>
        cell.Generates || (cell.Position.y == grid.Height - 1 && cell.Direction.y == -1 && IsNotInDirectionPath(grid, cell));

    private static bool IsNotInDirectionPath(BoardGrid grid, TileData cell)
    {
        var (x, y) = cell.Position;
        // The left neighbour is consulted only where there is no right one.
        return !cell.HasDirectionChangeObstacles && (grid.At(x + 1, y) ?? grid.At(x - 1, y)) is null or { Direction.x: 0 };
    }

    private bool Holds(int x, int y, Piece? colour) => _grid.At(x, y)?.ComparePieces(colour) == true;

    /// <summary>
    /// A piece without a weight gets an even share in whole numbers, such as 100 / 3 = 33; only its
    /// ratio to the total counts.
    /// </summary>
    private double GenerateChance(IReadOnlyList<Piece> pieces, int index) =>
        board.Level.UsedPiecesData.TryGetValue(pieces[index], out var chance) ? chance : 100 / pieces.Count;

    private Piece PieceFor(TileData cell) =>
        cell.GetObstacle<TileObstacleGenerator>() is not null
            ? FromGenerators(cell)
            : TileCanGenerateCollectible(cell, out var collectible) ? collectible
            : GetRandomPiece(board.UsedPieces, fullyRandom: board.GameResult == GameResult.Finished);

    private Piece FromGenerators(TileData cell)
    {
        var candidates = new List<Piece?>();
        foreach (var generator in cell.Obstacles.OfType<TileObstacleGenerator>())
        {
            candidates.Add(MultiplePieces.Count > 0 ? MultiplePieces[board.Random.Next(MultiplePieces.Count)]
                : generator.TargetPiece is PieceBreakable target && HasRoomFor(target) ? target : null);
            // The added entries are nulls, and a null drawn below becomes an ordinary colour. One
            // generator that may make pieces gives 1 + 8 = 9 candidates.
            candidates.AddRange(new Piece?[generator.CanGeneratePiece ? DilutingColours : 0]);
        }

        return candidates.TakeRandom(board.Random) ?? GetRandomPiece(board.UsedPieces);
    }

    // A collectible is tried in 5 draws of 21.
    private bool TileCanGenerateCollectible(TileData cell, [NotNullWhen(true)] out PieceCollectible? kind)
    {
        var kinds = board.Level.CollectiblePieces;
        var tried = cell.Tile.CanGenerateCollectible && kinds.Count > 0 && board.Random.Next(21) > 15;
        kind = tried ? kinds[board.Random.Next(kinds.Count)] : null;
        return kind is not null && HasRoomFor(kind);
    }

    /// <summary>
    /// Breakables that hold the kind count too, and matched ones are taken off: 3 on the board, 1
    /// of them matched and a maximum of 3 give 2 &lt; 3, so there is room.
    /// </summary>
    private bool HasRoomFor(PieceCollectible kind) =>
        _grid.ByRows.Count(cell => cell.Piece == kind || (cell.Piece as PieceBreakable)?.SwitchedPiece == kind)
        - board.MatchedCollectibles.Count(cell => cell.Piece == kind) < kind.MaxCountOnBoard;
}
