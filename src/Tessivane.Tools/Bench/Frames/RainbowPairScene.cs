using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Bench.Frames;

/// <summary>The heaviest turn there is: two rainbows clear a full board, a third of which flies to the goals.</summary>
internal sealed class RainbowPairScene : IFrameScene
{
    public string Name => "rainbow-pair cascade on a full 9×9 board";

    public void Prepare(GameDriver game) => game.StartLevel(Specimens.Pair("R R")).WaitForBoard();

    public bool Continue(GameDriver game, int frame)
    {
        var (input, board) = (game.Host.Host.InputQueue, game.LevelManager.BoardView);
        if (frame == 0)
            input.Press(board.ScreenPointOf(new Position(4, 4)));
        else if (frame == 1)
            input.Move(board.ScreenPointOf(new Position(5, 4)));
        else if (frame == 2)
            input.Release(board.ScreenPointOf(new Position(5, 4)));
        return frame <= 2 || game.Play.IsBusy;
    }
}
