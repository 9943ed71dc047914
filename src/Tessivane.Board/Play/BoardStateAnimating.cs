/*
 * Holds the player's input through LevelRun.InputHeld from entry until exit.
 */
namespace Tessivane.Models;

public sealed class BoardStateAnimating : BoardState
{
    public override void OnEnter(LevelRun run) => run.InputHeld = true;

    public override void OnExit(LevelRun run) => run.InputHeld = false;
}
