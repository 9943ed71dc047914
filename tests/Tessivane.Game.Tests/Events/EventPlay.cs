using System.Text.Json.Nodes;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Models;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Events;

/// <summary>Takes a game from the home through a real level and back, as a player does.</summary>
internal static class EventPlay
{
    /// <summary>Three colours on a roomy board: a few moves win it, and they make bombs on the way.</summary>
    private const string ShortLevel = """
        {
          "moves": 30, "colours": "r y g b", "goals": { "red": 12 },
          "board": [". . . . . . .", ". . . . . . .", ". . . . . . .", ". . . . . . .", ". . . . . . .", ". . . . . . ."]
        }
        """;

    private static readonly string EndlessLevel = ShortLevel.Replace("\"red\": 12", "\"red\": 900");

    public static GameDriver Player(params LocalEventId[] events) =>
        new GameDriver().With(level: 70).PastFirstPack().WithLocalEvents(events);

    /// <summary>Rewrites the saved wallet as a game that had no such field would have saved it.</summary>
    public static void SaveWithout(GameDriver game, string record, string field)
    {
        game.Host.Restart();
        var wallet = JsonNode.Parse(Stores.Preferences.GetString(StorageManager.Wallet))!;
        Assert.True(wallet[record]!.AsObject().Remove(field));
        Stores.Preferences.SetString(StorageManager.Wallet, wallet.ToJsonString());
        Stores.Preferences.Save();
    }

    extension(GameDriver game)
    {
        public BaseUiPage? TopPage => game.Find<UiPageManager>().TopPage;

        /// <summary>Lets the home's opening animations and popups come.</summary>
        public GameDriver Linger(float seconds = 3.2f)
        {
            game.Run(seconds);
            return game;
        }

        public GameDriver EnterLevel(bool winnable = true)
        {
            game.Wallet.Live.LiveCount = 5;
            GameManager.Instance.CurrentLevel = Level.Parse("Short", winnable ? ShortLevel : EndlessLevel, BoardContent.Assets);
            if (game.TopPage is HomeUiPage hub)
                game.Tap(hub.BoosterMenuButton);
            game.Tap(game.WaitFor<UILevelDetailsPopup>().PlayButton);
            return game.WaitForBoard();
        }

        /// <summary>Wins the level under way and goes home.</summary>
        /// <returns>The level, for its counts.</returns>
        public LevelManager Win()
        {
            var level = game.LevelManager;
            game.WinLevel();
            game.WaitFor<UIWinPopup>();
            for (var taps = 0; level.Exists() && taps < 200; taps++)
            {
                game.Host.Tap(Screen.Size / 2);
                game.Run(0.25f);
            }

            game.WaitForScene(SceneNames.Home);
            return level;
        }

        /// <summary>Makes a move, gives up, and confirms what that costs. The replay popup is then open.</summary>
        public void GiveUp()
        {
            game.MakeMove();
            game.LevelManager.RestartLevel();
            var popup = game.WaitFor<UIExitLevelPopup>();
            while (popup.IsOpen)
                game.Tap(popup.ExitButton);
            game.WaitFor<UILevelDetailsPopup>();
        }
    }
}
