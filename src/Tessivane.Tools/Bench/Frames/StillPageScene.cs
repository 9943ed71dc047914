using Tessivane.Game.Home.Hub;
using Tessivane.Game.Server.Settings;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Bench.Frames;

/// <summary>A page that nobody touches over the home. Nothing moves, so a frame should allocate nothing.</summary>
internal sealed class StillPageScene : IFrameScene
{
    private const int Frames = 300;

    public string Name => "the settings page, untouched";

    public bool AllocatesNothing => true;

    public void Prepare(GameDriver game)
    {
        game.StartHome().WaitFor<HomeUiPage>();
        game.Open<SettingMenuUiPage>();
        game.Run(3);
    }

    public bool Continue(GameDriver game, int frame) => frame < Frames;
}
