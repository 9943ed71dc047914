/*
 * Presses once, then drags the finger round an ellipse for 300 timed frames, so that the camera
 * keeps moving over the restored home.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Game.Home.Hub;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Bench.Frames;

/// <summary>Every item in its repaired look, with everyone strolling, as the camera is dragged round.</summary>
internal sealed class HouseScene : IFrameScene
{
    private const int Frames = 300;

    public string Name => "the restored house, zoomed out";

    public void Prepare(GameDriver game)
    {
        game.WithRestoredHouse().StartHome().WaitFor<HomeUiPage>();
        game.Host.Host.InputQueue.Roll(Screen.Size / 2, -30);
        game.Run(3);
    }

    public bool Continue(GameDriver game, int frame)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * frame / Frames);
        var finger = Screen.Size / 2 + new Vector2(cos * 300, sin * 150);
        // Frame 0 presses 300 right of the centre; by frame 75, a quarter turn, the finger is 150
        // along y. Frame 300 queues one last move but ends the stretch.
        if (frame == 0)
            game.Host.Host.InputQueue.Press(finger);
        else
            game.Host.Host.InputQueue.Move(finger);
        return frame < Frames;
    }
}
