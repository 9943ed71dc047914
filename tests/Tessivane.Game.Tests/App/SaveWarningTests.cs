/*
 * Checks that the player is warned when progress cannot be stored as intended, and that coins
 * earned meanwhile are not lost. Each test drives a whole game through GameDriver, puts an
 * obstacle in the data folder, and looks for a SaveWarning text on screen. A restart as after a
 * crash then shows what had really reached storage: 1234 coins and 100 more make 1334.
 */
using Tessivane.Backend.Hosting;
using Tessivane.Engine.Content;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

public sealed class SaveWarningTests
{
    [Fact]
    public void A_disk_that_refuses_the_save_is_told_to_the_player_and_the_old_save_stays_until_it_takes_the_new()
    {
        using var game = new GameDriver().With(9, 1234, 5).PastFirstPack().ComeHome();
        game.Run(1);
        var file = Path.Combine(Stores.DataFolder, "preferences.json");
        var saved = File.ReadAllText(file);
        // A folder in the place of the temporary file makes writing there fail, while
        // preferences.json itself stays readable for the comparison.
        var obstacle = Directory.CreateDirectory(file + ".tmp");

        ProfileHelper.SetCoins(100, add: true, updateUI: true);
        game.Run(3);
        Assert.True(game.Shows(SaveWarning.Message));
        Assert.Equal(saved, File.ReadAllText(file));
        game.Host.Errors.Clear();

        obstacle.Delete();
        // No coins change after the obstacle goes, so the pending save must be tried again by
        // itself within these two seconds.
        game.Run(2);
        game.Restart(crash: true, scene: SceneNames.Home);
        Assert.Equal(1334, game.Wallet.CoinCount);
    }

    [Fact]
    public void A_server_inside_the_game_that_cannot_start_is_told_once_and_the_game_plays_on_this_device()
    {
        using var game = new GameDriver();
        var inTheWay = Path.Combine(Stores.DataFolder, "not-a-folder");
        File.WriteAllText(inTheWay, "");
        // The server's folder would lie beneath an ordinary file, so it cannot be created and the
        // start fails.
        using var own = new BackgroundServer(new(Path.Combine(inTheWay, "server"), ContentFolder.Locate()));
        game.Options = new() { Server = new(BackgroundServer.Url) { Handler = own, OwnServerStart = own.Started } };

        game.With(9, 1234, 5).PastFirstPack().StartHome();
        game.RunUntil(() => game.Shows(SaveWarning.NoServerMessage), withinSeconds: 10);
        var toldAgain = false;
        for (var second = 0; second < 60; second++)
        {
            game.Run(1);
            // The first six seconds are not counted, since the first showing may still be on
            // screen; a later one means it was told again.
            toldAgain |= second > 5 && game.Shows(SaveWarning.NoServerMessage);
        }

        ProfileHelper.SetCoins(100, add: true, updateUI: true);
        game.Run(2);
        game.Restart(crash: true, scene: SceneNames.Home);
        Assert.Equal((false, 1334), (toldAgain, game.Wallet.CoinCount));
        game.Host.Errors.Clear();
    }
}
