namespace Tessivane.Models;

/// <summary>An input state that a presenter may put a play in. Turns lock the board by themselves and need none.</summary>
public abstract class BoardState
{
    public virtual void OnEnter(LevelRun run) { }

    public virtual void OnExit(LevelRun run) { }
}
