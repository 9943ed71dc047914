/*
 * Works out which cells are struck when a special goes off with another piece, and notes the event
 * in the turn's BoardChange. PieceSpecial.Trigger builds one for each firing; a pair of specials
 * goes through Of, while a rainbow that fires calls the rainbow methods directly. Each path ends
 * in Record, which overwrites Change.ComboMatch and returns the cells to strike. The callers add
 * From and To themselves, so the patterns need not hold them.
 */
using static Tessivane.Models.BoardChange;

namespace Tessivane.Models;

/// <summary>
/// A special at <paramref name="From"/> going off with the piece at <paramref name="To"/>, around which the patterns lie.
/// </summary>
internal readonly record struct Combo(Board Board, BoardChange Change, Position From, Position To)
{
    public BoardGrid Grid => Board.CurrentBoard;

    /// <summary>
    /// Null when the special goes off alone, which sends PieceSpecial to its own Pattern. The grid
    /// is read afresh at each use, so ask before the cell at To is changed.
    /// </summary>
    public Piece? Partner => From.IsEqual(To) ? null : Grid[To].Piece;

    /// <summary>The square of the given radius without its four corners.</summary>
    public static IEnumerable<Position> RoundedSquare(BoardGrid grid, Position centre, int radius)
    {
        // Only at a corner does |dx| + |dy| reach 2 * radius, so radius 2 gives 25 - 4 = 21 cells
        // and radius 3 gives 45. Cells off the grid are skipped.
        for (var dx = -radius; dx <= radius; dx++)
            for (var dy = -radius; dy <= radius; dy++)
                if (Math.Abs(dx) + Math.Abs(dy) < 2 * radius && grid.At(centre.x + dx, centre.y + dy) is { } cell)
                    yield return cell.Position;
    }

    /// <summary>
    /// The order of the arms matters: a pair of bombs must be caught before the arm for a bomb with
    /// anything else. Two rockets, or a rocket with a firecracker, fall to the last arm.
    /// </summary>
    public IEnumerable<Position> Of(PieceSpecial special, PieceSpecial partner) => (special, partner) switch
    {
        (_, PieceSpecialRainbow rainbow) => ComboWithRainbow(special, rainbow.isMegaRainbow),
        (PieceSpecialBomb, PieceSpecialBomb) => ComboBombBomb(),
        (PieceSpecialBomb, _) or (_, PieceSpecialBomb) => ComboRocketBomb(),
        (PieceSpecialFirecracker, PieceSpecialFirecracker) => ComboFirecracker(),
        _ => ComboRocketRocket(),
    };

    public IEnumerable<Position> RainbowComboTrigger() =>
        Record(SpecialComboType.RainbowCombo, Grid.ByColumns.Select(cell => cell.Position)).Select(position => position.Blasted);

    public IEnumerable<Position> StrikeColour(bool isMegaRainbow) =>
        Record(SpecialComboType.None, CellsOf(Partner, isMegaRainbow).Select(cell => cell.Position));

    /// <summary>Turns the most common colour into <paramref name="special"/>.</summary>
    public IEnumerable<Position> ComboWithRainbow(PieceSpecial special, bool isMegaRainbow)
    {
        var colour = FindHighestCountPiece(null);
        Board.Log?.Invoke($"Highest count piece: {colour}");
        var cells = CellsOf(colour, isMegaRainbow).Where(cell => cell.CanMovePiece());
        var struck = Record(SpecialComboType.RainbowSpecial, cells.Select(cell => cell.Position));
        foreach (var position in struck)
        {
            // Next(2) gives 0 or 1, so each cell draws its own Horizontal or Vertical rocket; any
            // other special is used as it is.
            var piece = special is PieceSpecialRocket ? Board.SpecialOf(SpecialPiece.Horizontal + Board.Random.Next(2)) : special;
            Change.ComboSpecials[position] = new CombinedPieces(piece, []);
        }

        Board.Log?.Invoke($"deleted count {struck.Count}");
        return struck;
    }

    private List<Position> ComboBombBomb() => Record(SpecialComboType.BombCombo, RoundedSquare(Grid, To, 3));

    private List<Position> ComboFirecracker() => Record(SpecialComboType.FirecrackerCombo, RoundedSquare(Grid, To, 2));

    private List<Position> ComboRocketBomb() => Record(SpecialComboType.RocketBomb, Cross(1));

    private List<Position> ComboRocketRocket() => Record(SpecialComboType.RocketCombo, Cross(0));

    private List<Position> Record(SpecialComboType type, IEnumerable<Position> pattern)
    {
        var ordered = pattern.ToList();
        // The recorded list keeps Position.Null for steps off the board; the result drops them,
        // because its cells are looked up on the grid.
        Change.ComboMatch = new ComboMatchData(From, To, ordered, type);
        return ordered.FindAll(position => !position.IsNull);
    }

    private List<Position> Cross(int halfWidth)
    {
        var cells = new List<Position>();
        // With halfWidth 1 the arms are three cells wide, and the four cells diagonal to To come
        // up twice.
        for (var i = -halfWidth; i <= halfWidth; i++)
            AddArms(cells, To + new Position(0, i), new Position(1, 0), Grid.Width);
        for (var i = -halfWidth; i <= halfWidth; i++)
            AddArms(cells, To + new Position(i, 0), new Position(0, 1), Grid.Height);
        return cells;
    }

    private void AddArms(List<Position> cells, Position centre, Position step, int length)
    {
        if (Grid.At(centre) is null)
            return;
        // Starting at 1 leaves the centre out, and length - 1 reaches the far edge even from the
        // near one. Each step adds two entries, Null where an arm has left the board, so both arms
        // stay in step.
        for (var j = 1; j < length; j++)
        {
            var reach = new Position(step.x * j, step.y * j);
            cells.Add(Grid.At(centre + reach)?.Position ?? Position.Null);
            cells.Add(Grid.At(centre - reach)?.Position ?? Position.Null);
        }
    }

    private IEnumerable<TileData> CellsOf(Piece? colour, bool andNextCommonest)
    {
        var second = andNextCommonest ? FindHighestCountPiece(colour) : null;
        return Grid.ByColumns.Where(cell => !cell.ContainsUnbreakableBlock() && (cell.ComparePieces(colour) || cell.ComparePieces(second)));
    }

    /// <summary>The most common movable coloured piece; a tie goes to the one that reaches the count first.</summary>
    private Piece? FindHighestCountPiece(Piece? excludedPiece)
    {
        var counts = new Dictionary<Piece, int>();
        (Piece? Piece, int Count) best = default;
        foreach (var cell in Grid.ByColumns)
        {
            if (cell.Piece is not PieceNormal piece || !cell.CanMovePiece() || cell.ComparePieces(excludedPiece))
                continue;
            var count = counts[piece] = counts.GetValueOrDefault(piece) + 1;
            // Strictly greater: for A, B, B, A the best goes from A at 1 to B at 2, and the second
            // A does not displace it. With nothing counted the result is null.
            if (count > best.Count)
                best = (piece, count);
        }

        return best.Piece;
    }
}
