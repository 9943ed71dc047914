using Tessivane.Engine.Core;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.Storage;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.DevTools;
using Tessivane.Game.DevTools.SceneTools;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Home;
using Tessivane.Game.Levels;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Boot;

namespace Tessivane.Game.App;

/// <summary>Puts the game together: its scenes, and the managers that live as long as it runs.</summary>
public static class Qandalor
{
    /// <summary>Starts the game on the current host. Tests and tools may start straight in the home or a level.</summary>
    public static void Launch(LaunchOptions options, string firstScene = SceneNames.Loading)
    {
        LaunchOptions.Current = options;
        Clock.TimeScale = options.TimeScale;
        Scenes.Register(
            Scene(SceneNames.Loading, LoadingScene.Build),
            Scene(SceneNames.Intro, IntroScene.Build),
            Scene(SceneNames.Landing, LandingScene.Build),
            Scene(SceneNames.Home, HomeScene.Build),
            Scene(SceneNames.Level, LevelScene.Build),
            Scene(TestScenes.LevelLoader, TestScenes.BuildLevelLoader),
            Scene(TestScenes.Pages, TestScenes.BuildPages),
            Scene(TestScenes.Export, TestScenes.BuildExport));

        var game = new GameManager(startedFromLoadingPage: firstScene is not (SceneNames.Home or SceneNames.Level));
        foreach (var manager in Managers(game))
            Scenes.Persistent.Add(new Node(manager.GetType().Name) { manager });

        if (firstScene == SceneNames.Loading)
        {
            // Reading the board's assets would hold up the first frame.
            game.After(0.1f, game.LoadCurrentLevel);
        }
        else
        {
            game.LoadCurrentLevel();
        }

        if (!game.StartedFromLoadingPage)
            game.OnSceneChanged?.Invoke(firstScene == SceneNames.Home ? SceneState.Story : SceneState.Match);
        Scenes.Persistent.Add(new DevToolsOverlay());
        Scenes.Load(firstScene);
    }

    /// <summary>Each one wakes before the next is made, so it may use those above it.</summary>
    private static IEnumerable<Component> Managers(GameManager game)
    {
        yield return game;
        yield return new UiPageManager();
        yield return new UIFloatingMessagePage();
        yield return new SaveWarning();
        yield return new AudioManager();
        yield return new TimerManager();
        yield return new NotificationManager();
        yield return new AssetsManager();
        yield return new ShopManager();
        yield return new PiggyBankManager();
        yield return new ServerManager();
    }

    private static SceneDefinition Scene(string name, Action<Node> build) => new(name, root => GameManager.OnChangeScene(root, build));
}
