namespace Tessivane.Models;

/// <summary>
/// Plays as a fair player without boosters would: it weighs what each move does for the goals at once, and sees no cascade coming.
/// It has its own random source and leaves the board as it found it.
/// </summary>
/// <param name="whim">The most that chance adds to a move's worth. A large one makes a careless player.</param>
public sealed class LevelBot(int seed, float whim = 1.5f)
{
    private const float Depth = 0.15f;
    private const float FirecrackerBonus = 5;
    private const float RocketBonus = 11;
    private const float BombBonus = 18;
    private const float RainbowBonus = 30;
    private const float ComboBonus = 25;
    private const float RainbowComboBonus = 150;

    private readonly Random _random = new(seed);

    /// <summary>The move it would make, or null when there is none.</summary>
    public BotMove? ChooseMove(Board board)
    {
        var values = new CellValues(board);
        (BotMove? Move, float Value) best = (null, float.MinValue);
        foreach (var cell in board.CurrentBoard.ByRows)
        {
            foreach (var direction in (ReadOnlySpan<Position>)[Position.Zero, new(1, 0), new(0, 1)])
            {
                if (Weigh(board, values, cell, direction) is not { } value)
                    continue;
                value += whim * _random.NextSingle() - Depth * cell.Position.y;
                if (value > best.Value)
                    best = (SwipeOf(cell, direction), value);
            }
        }

        return best.Move;
    }

    private static BotMove SwipeOf(TileData cell, Position direction) =>
        cell.Piece is null ? new(cell.Position + direction, direction.Negative()) : new(cell.Position, direction);

    private static float? Weigh(Board board, CellValues values, TileData cell, Position direction)
    {
        var grid = board.CurrentBoard;
        if ((direction == Position.Zero && cell.Piece is not PieceSpecial) || !board.IsSwapPossible(cell.Position, direction))
            return null;
        if (direction == Position.Zero)
            return Effect(grid, values, cell, null);

        var other = grid[cell.Position + direction];
        BoardGrid.SwapPieces(cell, other);
        var value = (cell.Piece, other.Piece) switch
        {
            (PieceSpecialRainbow, PieceSpecial) or (PieceSpecial, PieceSpecialRainbow) => RainbowComboBonus,
            (PieceSpecial, PieceSpecial) => ComboBonus + Effect(grid, values, cell, null) + Effect(grid, values, other, null),
            _ => Sum(Effect(grid, values, cell, other.Piece), Effect(grid, values, other, cell.Piece)),
        };
        BoardGrid.SwapPieces(cell, other);
        return value;
    }

    private static float? Sum(float? a, float? b) => a + b ?? a ?? b;

    /// <summary>The worth of what the piece does on arriving at the cell, or null if it does nothing.</summary>
    private static float? Effect(BoardGrid grid, CellValues values, TileData cell, Piece? partner) => cell.Piece switch
    {
        PieceNormal => Match(grid, values, cell),
        PieceSpecialRainbow => partner is PieceNormal ? Strike(grid, values, partner) : null,
        PieceSpecial special => values.Blasted(special.Pattern(grid, cell.Position)),
        _ => null,
    };

    private static float Strike(BoardGrid grid, CellValues values, Piece colour) =>
        grid.ByRows.Where(cell => cell.ComparePieces(colour)).Sum(values.Matched);

    /// <summary>The worth of the special that a piece makes with this many others in its row and in its column.</summary>
    private static float SpecialBonus(int across, int along) =>
        Math.Max(across, along) >= 4 ? RainbowBonus : across * along > 0 ? BombBonus : Math.Max(across, along) == 3 ? RocketBonus : 0;

    private static float? Match(BoardGrid grid, CellValues values, TileData cell)
    {
        var (x, y) = cell.Position;
        var (left, right, down, up) = (Reach(-1, 0), Reach(1, 0), Reach(0, -1), Reach(0, 1));
        var (across, along) = (left + right >= 2 ? left + right : 0, down + up >= 2 ? down + up : 0);
        if (across + along == 0)
            return Square(-left, -down) ?? Square(-left, up) ?? Square(right, -down) ?? Square(right, up);

        var value = values.Matched(cell) + SpecialBonus(across, along);
        for (var i = -left; across > 0 && i <= right; i++)
            value += i == 0 ? 0 : values.Matched(grid[x + i, y]);
        for (var i = -down; along > 0 && i <= up; i++)
            value += i == 0 ? 0 : values.Matched(grid[x, y + i]);
        return value;

        bool Joins(int dx, int dy) =>
            grid.At(x + dx, y + dy) is { } next && next.ComparePieces(cell.Piece) && !next.ContainsUnbreakableBlock();

        int Reach(int dx, int dy)
        {
            var length = 0;
            while (Joins(dx * (length + 1), dy * (length + 1)))
                length++;
            return length;
        }

        float? Square(int dx, int dy) => dx == 0 || dy == 0 || !Joins(dx, dy) ? null
            : FirecrackerBonus + new[] { cell, grid[x + dx, y], grid[x, y + dy], grid[x + dx, y + dy] }.Sum(values.Matched);
    }
}
