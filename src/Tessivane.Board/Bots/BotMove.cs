namespace Tessivane.Models;

/// <summary>A swipe from a cell; with no direction, a special set off in place.</summary>
public readonly record struct BotMove(Position From, Position Direction)
{
    public bool PlayOn(LevelRun run) => run.OnPieceMoved(From, Direction.x, Direction.y);
}
