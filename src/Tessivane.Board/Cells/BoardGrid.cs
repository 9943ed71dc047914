namespace Tessivane.Models;

/// <summary>The cells of a board, with row 0 at the bottom. The order of a scan decides ties, so both orders are offered.</summary>
public sealed class BoardGrid
{
    private readonly TileData[] _cells;
    private readonly TileData[] _columns;
    private readonly TileData[][] _neighbours;

    internal BoardGrid(int width, int height, Func<Position, TileData> create)
    {
        (Width, Height) = (width, height);
        _cells = [.. Enumerable.Range(0, width * height).Select(i => create(new Position(i % width, i / width)))];
        _columns = [.. Enumerable.Range(0, width * height).Select(i => this[i / height, i % height])];
        _neighbours = [.. _cells.Select(cell => Sides.Select(side => At(cell.Position + side)).OfType<TileData>().ToArray())];
    }

    /// <summary>Left, below, above, right: the order of every look at a cell's neighbours.</summary>
    public static IReadOnlyList<Position> Sides { get; } = [new(-1, 0), new(0, -1), new(0, 1), new(1, 0)];

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every cell, row by row from the bottom.</summary>
    public TileData[] ByRows => _cells;

    /// <summary>Every cell, column by column from the left.</summary>
    public TileData[] ByColumns => _columns;

    public TileData this[int x, int y] => _cells[x + Width * y];

    public TileData this[Position position] => _cells[position.ToIndex(Width)];

    /// <summary>The cell, or null off the board.</summary>
    public TileData? At(Position position) => position.IsInBound(Width, Height) ? this[position] : null;

    public TileData? At(int x, int y) => At(new Position(x, y));

    public TileData[] Neighbours(TileData cell) => _neighbours[cell.Position.ToIndex(Width)];

    public IEnumerable<Position> Row(int y) => Enumerable.Range(0, Width).Select(x => new Position(x, y));

    public IEnumerable<Position> Column(int x) => Enumerable.Range(0, Height).Select(y => new Position(x, y));

    /// <summary>The cell as level files name it: its column's letter and its row counted from the top, such as <c>c4</c>.</summary>
    public string NameOf(Position position) => FormattableString.Invariant($"{(char)('a' + position.x)}{Height - position.y}");

    /// <summary>How far to move the board, in cells, so that void margins do not push it off centre.</summary>
    public (float X, float Y) CentringOffset() => (Imbalance(Width, Column), Imbalance(Height, Row));

    /// <summary>Exchanges the pieces of two cells, with their health and timers.</summary>
    internal static void SwapPieces(TileData a, TileData b)
    {
        (a.Piece, b.Piece) = (b.Piece, a.Piece);
        (a.PieceData, b.PieceData) = (b.PieceData, a.PieceData);
        (a.PieceHealth, b.PieceHealth) = (b.PieceHealth, a.PieceHealth);
    }

    internal static void SwapBlocks(TileData a, TileData b)
    {
        (a.Layers, b.Layers) = (b.Layers, a.Layers);
        (a.HiddenObject, b.HiddenObject) = (MovedTo(b.HiddenObject, a), MovedTo(a.HiddenObject, b));
    }

    internal BoardGrid Clone() => new(Width, Height, position => this[position].Clone());

    private static TileHiddenObject? MovedTo(TileHiddenObject? hidden, TileData cell) =>
        hidden is null ? null : hidden with { HiddenObjectPos = cell.Position };

    private float Imbalance(int count, Func<int, IEnumerable<Position>> line)
    {
        var isVoid = Enumerable.Range(0, count).Select(i => line(i).All(position => this[position].IsEmptyTile())).ToList();
        var before = isVoid.Take(4).TakeWhile(empty => empty).Count();
        var after = Enumerable.Reverse(isVoid).Take(5).TakeWhile(empty => empty).Count();
        return (after - before) * 0.5f;
    }
}
