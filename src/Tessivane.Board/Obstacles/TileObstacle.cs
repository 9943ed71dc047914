namespace Tessivane.Models;

/// <summary>A fitting on a side or in the middle of a cell. It never moves or breaks.</summary>
public abstract class TileObstacle : BoardAsset
{
    /// <summary>A wall's side, a fan's direction, or the side through which a rail carries its cell's content out.</summary>
    public ObstaclePosition Position { get; init; }

    public bool BlocksMovement { get; init; }

    public bool ChangesDirection { get; init; }

    /// <summary>Pieces enter here. On a generator, eight of every nine are plain colours.</summary>
    public bool CanGeneratePiece { get; init; }

    /// <summary>It is drawn beneath the cell's layers and piece.</summary>
    public bool DrawnUnderPiece { get; init; }

    public string? TriggerSound { get; init; }

    /// <summary><see cref="Position"/> as a step.</summary>
    public Position Side => Position switch
    {
        ObstaclePosition.Right => new(1, 0),
        ObstaclePosition.Left => new(-1, 0),
        ObstaclePosition.Top => new(0, 1),
        ObstaclePosition.Bottom => new(0, -1),
        _ => default,
    };

    /// <summary>Runs once the board has its starting pieces.</summary>
    internal virtual void OnCreate(TileData cell)
    {
    }

    /// <summary>Runs at the end of a move, after the rails, and records what it does in the move's last round.</summary>
    internal virtual void DoOnBoardProcessEndedAction(BoardChange last, Board board, TileData cell)
    {
    }

    private protected static void Replace(BoardChange last, Board board, TileData cell, Piece piece)
    {
        board.Place(cell, piece);
        last.ObstacleActions.Add(new FromTo(cell.Position, Models.Position.Null) { Piece = piece });
    }
}
