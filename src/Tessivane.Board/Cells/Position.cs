namespace Tessivane.Models;

/// <summary>
/// A cell (column from the left, row from the bottom) and the manner in which it was reached. <c>==</c> compares the manner too,
/// so a cell that is both matched and blasted in one round is listed, and hit, twice; <see cref="IsEqual"/> compares the cell alone.
/// </summary>
public readonly record struct Position(int x, int y)
{
    public static Position Zero => new(0, 0);
    public static Position Null => new(-1, -1);
    public static Position Down => new(0, -1);

    /// <summary>A blast or a helper cleared the cell, so its neighbours are not hit.</summary>
    public bool removedBySpecial { get; init; }

    public bool goingThroughPortal { get; init; }

    /// <summary>A rail step that wraps from the end of an open track to its start.</summary>
    public bool onRail { get; init; }

    public ObjectiveHitType hitType { get; init; }

    public bool IsNull => x == -1;

    /// <summary>The same cell with every flag cleared.</summary>
    public Position Cell => new(x, y);

    public Position Blasted => this with { removedBySpecial = true };

    public static Position operator +(Position a, Position b) => new(a.x + b.x, a.y + b.y);

    public static Position operator -(Position a, Position b) => new(a.x - b.x, a.y - b.y);

    public Position Negative() => new(-x, -y);

    public bool IsEqual(Position pos) => x == pos.x && y == pos.y;

    public int ToIndex(int boardWidth) => x + boardWidth * y;

    public bool IsInBound(int width, int height) => (uint)x < (uint)width && (uint)y < (uint)height;

    public override string ToString() => FormattableString.Invariant($"({x},{y})");
}
