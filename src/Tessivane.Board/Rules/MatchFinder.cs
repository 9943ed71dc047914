/*
 * Scans the board for rows and columns first and for squares after them, with per-cell notes in
 * _marks so that a run is handled once and crossings are noticed. Ordinary pieces turn long runs,
 * crossings and squares into specials through AddSpecialPiece; pieces with
 * HasSpecialTriggerAfterMatch clear lines through SetSpecialTriggerOnTiles instead. FoundMatches
 * points _specials and _triggers at the round's own dictionaries, so the helpers write straight
 * into them. PendingSwap must be set before the scan it is meant for, as each scan resets it.
 */
using static Tessivane.Models.BoardChange;

namespace Tessivane.Models;

/// <summary>Finds runs of three and squares, the specials that they make and the lines that they clear.</summary>
internal sealed class MatchFinder(Board board)
{
    private readonly BoardGrid _grid = board.CurrentBoard;
    private readonly Marks[] _marks = new Marks[board.CurrentBoard.ByRows.Length];
    private List<Position> _matched = [];
    private Dictionary<Position, CombinedPieces> _specials = [];
    private Dictionary<Position, SpecialTriggerType> _triggers = [];

    /// <summary>Where the dragged piece went and where it came from; the next scan puts its specials there.</summary>
    public (Position CurrentPosition, Position TargetPosition)? PendingSwap { get; set; }

    /// <summary>Scans the board; gives the matched cells and writes their specials and line triggers into the round.</summary>
    public List<Position> FoundMatches(BoardChange change)
    {
        (_matched, _specials, _triggers) = ([], change.Specials, change.TriggerTypes);
        foreach (var cell in _grid.ByRows)
        {
            if (!Qualifies(cell))
                continue;
            // RunFrom looks only right and up, so a run is whole when met at its low end, which
            // the scan reaches first; the mark then keeps the run's other cells from starting a
            // shorter one.
            if (!At(cell.Position).CheckedHor && RunFrom(cell, 1, 0, 3) is { } row)
                CheckRow(row, IsLineKind(cell));
            if (!At(cell.Position).CheckedVer && RunFrom(cell, 0, 1, 3) is { } column)
                CheckColumn(column, IsLineKind(cell));
        }

        // Squares wait until the runs are done, because IsSquareMatch refuses cells that a run's
        // special has already claimed.
        foreach (var cell in _grid.ByRows)
            if (IsSquareMatch(cell) && Qualifies(cell))
                CheckSquare(cell);

        // The array outlives the scan, so a mark left behind would hide runs from the next one.
        Array.Clear(_marks);
        if (_matched.Count > 0 && PendingSwap is var (current, target))
            board.CheckDroppables(_grid[target], _grid[current]);
        PendingSwap = null;
        return _matched.DistinctByPos();
    }

    private static bool Qualifies(TileData cell) => cell.Piece is PieceNormal { Unremovable: false } && !cell.ContainsUnbreakableBlock();

    private static bool IsLineKind(TileData start) => start.Piece is PieceNormal { HasSpecialTriggerAfterMatch: true };

    /// <summary>
    /// A row of 4 gives Vertical, a column of 4 gives Horizontal, and 5 or more either way give
    /// Rainbow; at 3 the result is false.
    /// </summary>
    private static bool TryFindSpecialPiece(int matchCount, bool horizontal, out SpecialPiece specialPiece)
    {
        var rocket = horizontal ? SpecialPiece.Vertical : SpecialPiece.Horizontal;
        specialPiece = matchCount > 4 ? SpecialPiece.Rainbow : matchCount == 4 ? rocket : SpecialPiece.None;
        return matchCount > 3;
    }

    private ref Marks At(Position position) => ref _marks[position.ToIndex(_grid.Width)];

    /// <summary>
    /// The start itself is not tested for an unbreakable block, which the run scan has already done
    /// through Qualifies. The grid's edge ends a run, as At gives null there.
    /// </summary>
    private List<Position>? RunFrom(TileData start, int dx, int dy, int shortest, bool underUnbreakable = false)
    {
        var (x, y) = start.Position;
        var length = 1;
        while (_grid.At(x + dx * length, y + dy * length) is { } next && next.ComparePieces(start.Piece)
            && (underUnbreakable || !next.ContainsUnbreakableBlock()))
            length++;
        if (length < shortest)
            return null;
        var run = new List<Position>(length);
        for (var i = 0; i < length; i++)
            run.Add(new Position(x + dx * i, y + dy * i));
        return run;
    }

    /// <summary>
    /// With no pending swap neither tuple pattern matches, so the first cell is taken.
    /// </summary>
    private Position PivotOf(List<Position> run) => PendingSwap switch
    {
        var (current, _) when run.Contains(current) => current,
        var (_, target) when run.Contains(target) => target,
        _ => run[0],
    };

    private void CheckRow(List<Position> run, bool lineKind)
    {
        var pivot = PivotOf(run);
        var extra = new List<Position>();
        foreach (var cell in run)
        {
            At(cell).CheckedHor = true;
            var crossing = At(cell).MatchedWith ?? [];
            // A crossing shows here only if its column was scanned before this row, which means
            // that it starts lower; a column that starts in this row is left to CheckColumn. Runs
            // of 5 are left out on both sides, as TryFindSpecialPiece gives them Rainbow.
            var crosses = At(cell).CheckedVer && run.Count < 5 && crossing.Count < 5;
            if (!lineKind && crosses)
                AddSpecialPiece(SpecialPiece.Bomb, CorrectSpecialPos(cell, run), [.. crossing.Union(run)]);
            else if (!lineKind && cell == pivot && TryFindSpecialPiece(run.Count, horizontal: true, out var kind))
                AddSpecialPiece(kind, CorrectSpecialPos(pivot, run), run);
            else if (lineKind && crosses && run.Count == 3)
                TriggerCross(run, crossing, extra);

            if (_matched.Contains(cell))
                continue;
            if (lineKind && run.Count > 3)
                SetSpecialTriggerOnTiles(cell, SpecialTriggerType.Vertical, _matched);
            _matched.Add(cell);
        }

        CloseRun(run, extra);
    }

    /// <summary>
    /// The crossing cell is in both lists and keeps what the row gave it, because
    /// SetSpecialTriggerOnTiles accepts only the first trigger for a cell.
    /// </summary>
    private void TriggerCross(List<Position> row, List<Position> column, List<Position> hit)
    {
        foreach (var cell in row)
            SetSpecialTriggerOnTiles(cell, cell == row[0] ? SpecialTriggerType.Both : SpecialTriggerType.Vertical, hit);
        foreach (var cell in column)
            SetSpecialTriggerOnTiles(cell, SpecialTriggerType.Horizontal, hit);
    }

    private void CheckColumn(List<Position> run, bool lineKind)
    {
        var pivot = PivotOf(run);
        var extra = new List<Position>();
        var group = run;
        foreach (var cell in run)
        {
            At(cell).CheckedVer = true;
            // MatchedWith is filled in only by CloseRun, so at this point it still holds an
            // earlier run, the row that crosses here, and not this column.
            var crossing = At(cell).MatchedWith ?? [];
            if (lineKind && run.Count > 3)
                SetSpecialTriggerOnTiles(cell, SpecialTriggerType.Horizontal, extra);
            else if (lineKind && crossing.Count >= 3)
                run.Concat(crossing).ToList().ForEach(other => SetSpecialTriggerOnTiles(other, SpecialTriggerType.Both, extra));
            else if (!lineKind && At(cell).CheckedHor && run.Count < 5 && crossing.Count < 5)
            {
                var place = CorrectSpecialPos(cell, run);
                // With the bomb at the crossing, a column of 4 and a row of 3 make a group of 4 +
                // 3 - 1 = 6 cells. The larger group also serves a straight special found later in
                // the loop.
                group = [.. group.Union(At(place).MatchedWith ?? [])];
                AddSpecialPiece(SpecialPiece.Bomb, place, group);
            }
            else if (!lineKind && cell == pivot && TryFindSpecialPiece(run.Count, horizontal: false, out var kind))
                AddSpecialPiece(kind, CorrectSpecialPos(pivot, run), group);
            extra.Add(cell);
        }

        CloseRun(run, extra);
    }

    private void CloseRun(List<Position> run, List<Position> extra)
    {
        foreach (var cell in run)
            At(cell).MatchedWith ??= run;
        _matched.AddRange(extra);
    }

    private bool IsSquareMatch(TileData corner)
    {
        var (x, y) = corner.Position;
        return x + 1 < _grid.Width && y + 1 < _grid.Height && Joins(x + 1, y) && Joins(x, y + 1) && Joins(x + 1, y + 1) && Joins(x, y);

        bool Joins(int column, int row) => _grid[column, row].ComparePieces(corner.Piece) && !At(new Position(column, row)).HasSpecial;
    }

    private void CheckSquare(TileData corner)
    {
        var (x, y) = corner.Position;
        // IsSquareMatch ignores unbreakable blocks, so the run must too, or it could come back
        // null here. The run is not cut at 2: three equal cells along the bottom give a group of 3
        // + 2 = 5.
        List<Position> group = [.. RunFrom(corner, 1, 0, 2, underUnbreakable: true)!, new(x, y + 1), new(x + 1, y + 1)];
        foreach (var cell in group)
        {
            if (IsLineKind(corner))
                SetSpecialTriggerOnTiles(cell, SpecialTriggerType.Both, _matched);
            _matched.Add(cell);
        }

        if (!IsLineKind(corner))
            AddSpecialPiece(SpecialPiece.Firecracker, CorrectSpecialPos(PivotOf(group), group), group);
    }

    private void SetSpecialTriggerOnTiles(Position cell, SpecialTriggerType type, List<Position> hit)
    {
        // The first trigger stands: a later one for the same cell changes nothing and adds no
        // hits. Vertical hits the cell's column, Horizontal its row, and Both the two.
        if (!_triggers.TryAdd(cell, type))
            return;
        var row = type == SpecialTriggerType.Vertical ? [] : _grid.Row(cell.y);
        var column = type == SpecialTriggerType.Horizontal ? [] : _grid.Column(cell.x);
        hit.AddRange(row.Concat(column).Where(other => other != cell && _grid[other].CanBeHitByBooster()));
    }

    /// <summary>A special may not appear under a layer that keeps its piece.</summary>
    private Position CorrectSpecialPos(Position wanted, List<Position> group) =>
        _grid[wanted].CanRemovePieceUnderBlocks() ? wanted : group.FirstOrDefault(cell => _grid[cell].CanRemovePieceUnderBlocks(), wanted);

    private void AddSpecialPiece(SpecialPiece kind, Position place, List<Position> group)
    {
        // A group with no claimed cell is simply added and marked. If some are claimed, the order
        // of the SpecialPiece values decides: a claimed cell of a lower kind makes the group drop
        // the specials that share cells with it and take their place, and otherwise nothing is
        // added.
        var shared = group.FindAll(cell => At(cell).HasSpecial);
        var special = new CombinedPieces(board.SpecialOf(kind), group);
        if (shared.Exists(cell => KindAt(cell) < kind))
        {
            foreach (var (earlier, _) in _specials.Where(entry => entry.Value.Combined.Any(group.Contains)).ToList())
                _specials.Remove(earlier);
            _specials.TryAdd(place, special);
        }
        else if (shared.Count == 0 && _specials.TryAdd(place, special))
        {
            foreach (var cell in group)
                At(cell).HasSpecial = true;
        }
    }

    private SpecialPiece KindAt(Position cell) => PieceSpecial.GetSpecialTypeByPiece(_specials.GetValueOrDefault(cell)?.Piece);

    private struct Marks
    {
        public bool CheckedHor;
        public bool CheckedVer;
        public bool HasSpecial;

        /// <summary>The first run of this scan that the cell belongs to.</summary>
        public List<Position>? MatchedWith;
    }
}
