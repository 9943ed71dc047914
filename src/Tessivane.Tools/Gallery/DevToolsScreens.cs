/*
 * Brings the developer tools on screen for the gallery, each screen by a recipe that gets a
 * headless host and builds its own driver on it. AtHome serves those that start from the developer
 * panel over the home, and Enter those that live in a test scene.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.DevTools;
using Tessivane.Game.DevTools.Console;
using Tessivane.Game.DevTools.Panels;
using Tessivane.Game.DevTools.SceneTools;
using Tessivane.Tools.Driving;
using Tessivane.UI;


namespace Tessivane.Tools.Gallery;

internal sealed class DevToolsScreens : IScreenSet
{
    /// <summary>
    /// The first word also ends the screen's name, so "Piggy bank" gives "DevPanel-Piggy"; two tabs
    /// that share a first word would share a name.
    /// </summary>
    private static readonly string[] Tabs = ["Profile", "Wallet", "Events", "Offers", "Piggy bank", "System"];

    public IEnumerable<GalleryScreen> Screens =>
    [
        .. Tabs.Select(tab => new GalleryScreen($"{nameof(DevPanel)}-{tab.Split(' ')[0]}", host => AtHome(host).OpenDevTab(tab))),
        new(nameof(HandleDevPanel), host =>
        {
            var game = new GameDriver(host).With(level: 5).With(new DevToolsSettings { NumSequence = "0", pa_ss_wo_rd = "0" }).Boot();
            game.Tap(game.Find<HandleDevPanel>().ActivationBtn);
            host.Type("sesame");
        }),
        new(nameof(LogManager), host =>
        {
            var game = AtHome(host);
            game.PressDev("Piggy bank", "Log coins", "Log timer");
            game.Tap("Dev");
            game.Tap(game.Find<LogManager>().LogButton);
            host.Step();
        }),
        new(nameof(QaMenu), host =>
        {
            new GameDriver(host).PastFirstPack().StartHome().Find<DevToolsOverlay>().Add(new QaMenu());
            host.Run(2);
        }),
        new(nameof(TestLevelLoader), host => Enter(host, TestScenes.LevelLoader)),
        new(TestScenes.Pages, host => Enter(host, TestScenes.Pages)),
        new(nameof(Page1Ui), host => Enter(host, TestScenes.Pages).Open<Page1Ui>()),
    ];

    private static GameDriver AtHome(HeadlessHost host)
    {
        var game = new GameDriver(host).With(level: 20, coins: 900).PastFirstPack().WithDevPanel().StartHome();
        game.Run(2);
        return game;
    }

    /// <summary>
    /// Starts at home, then loads the scene and runs 2.5 seconds, so that it is in place when a
    /// caller such as the Page1Ui screen opens a page in it.
    /// </summary>
    private static GameDriver Enter(HeadlessHost host, string scene)
    {
        var game = new GameDriver(host).StartHome();
        Scenes.Load(scene);
        game.Run(2.5f);
        return game;
    }
}
