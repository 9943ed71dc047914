/*
 * Starts a driven game with the app's managers and an empty scene for tests to fill. Start makes
 * the driver and hands it to Launch, which adds the managers, loads the scene, then puts in the
 * pages.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.SystemPages;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

/// <summary>The app's own managers in an empty scene, so that these tests do not depend on what the game's scenes hold.</summary>
internal static class BareApp
{
    public static GameDriver Start(params Node[] pages)
    {
        var game = new GameDriver();
        Launch(game, pages);
        return game;
    }

    public static void Launch(GameDriver game, params Node[] pages)
    {
        Component[] managers =
        [
            new GameManager(true), new UiPageManager(), new UIFloatingMessagePage(), new AudioManager(), new TimerManager(),
            new NotificationManager(),
        ];
        foreach (var manager in managers)
            Scenes.Persistent.Add(new Node { manager });
        Scenes.Register(Enumerable.Range(0, 4).Select(index => new SceneDefinition($"Empty{index}", _ => { })));
        Scenes.Load(3);
        // The step carries out the load; Active is used straight after it.
        game.Host.Step();
        Scenes.Active!.Root.Add(new Canvas().With(pages));
        // Runs once the pages are in the scene, so that they can be found.
        UiPageManager.Instance.AddToList();
    }

    /// <summary>
    /// Launches again without pages. The time away passes before the managers exist, so they meet
    /// it as they start.
    /// </summary>
    public static void Restart(GameDriver game, TimeSpan away = default)
    {
        game.Host.Restart();
        game.Host.Time.Advance(away);
        Launch(game);
    }
}
