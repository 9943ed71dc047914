namespace Tessivane.Models;

/// <summary>A coloured piece: plain, line-clearing, a ticking bomb or a balloon.</summary>
public sealed class PieceNormal : Piece
{
    /// <summary>The colour's ordinal; 1 is red, which a live event counts.</summary>
    public int ColorOrder { get; init; }

    /// <summary>A balloon: it rises one cell a move.</summary>
    public bool CanFly { get; init; }

    /// <summary>A match that starts with it clears lines in place of making a special.</summary>
    public bool HasSpecialTriggerAfterMatch { get; init; }

    /// <summary>It counts down once a move, and the level is lost at zero.</summary>
    public bool IsTickingBomb { get; init; }

    /// <summary>Played when it clears a line or, as a ticking bomb, goes off.</summary>
    public string? TriggerSound { get; init; }

    internal override FromTo? OnBoardProcessFinished(BoardGrid grid, TileData cell)
    {
        if (IsTickingBomb && cell.IsNotBlocked())
            cell.PieceData = cell.PieceData with { BombTimer = cell.PieceData.BombTimer - 1 };
        return CanFly && !cell.FlewThisTurn ? Fly(grid, cell) : null;
    }

    private static FromTo? Fly(BoardGrid grid, TileData cell)
    {
        if (cell.PortalInput is { } link)
        {
            if (grid[link].FlewThisTurn || grid[link].Piece is null)
                return null;
            if (grid[link].CanMovePiece())
                return Trade(cell, grid[link], throughPortal: true);
        }

        var (x, y) = cell.Position;
        if (grid.At(x, y + 1) is not { } above || cell.IsGeneratorTile() || above.Tile is TileEmpty { HasHole: false })
            return new FromTo(cell.Position, Position.Null);
        if (!cell.CanMovePiece() || above.Piece is PieceNormal { CanFly: true } || cell.HasBlockerObstacles(new Position(0, 1), above))
            return null;

        var rise = !above.Tile.HasHole ? 1 : grid.At(x, y + 2) is { Tile.HasHole: true } ? 3 : 2;
        return grid.At(x, y + rise) is { Piece: not null } target && target.CanMovePiece() ? Trade(cell, target, false) : null;
    }

    private static FromTo Trade(TileData cell, TileData target, bool throughPortal)
    {
        cell.FlewThisTurn = target.FlewThisTurn = true;
        return new FromTo(
            cell.Position with { goingThroughPortal = throughPortal }, target.Position with { goingThroughPortal = throughPortal });
    }
}
