using System.Text.Json.Nodes;

namespace Tessivane.Tests;

/// <summary>Damage done to the data folder while the game is closed, and what the player and the cloud copy keep.</summary>
public sealed class DamagedSaveTests : ServerScenario
{
    private const string Preferences = "preferences.json";

    [Theory]
    [InlineData(StorageManager.Wallet)]
    [InlineData(StorageManager.LevelMode)]
    [InlineData(StorageManager.StoryMode)]
    public void ADamagedRecordIsSetAsideToldAndTakenBackFromTheCopyWhileTheOthersStay(string key)
    {
        using var game = Player(level: 8, coins: 700);
        game.Profile.Story.CurrentPack = 2;
        SaveAll(game);
        var (name, damaged) = (NameOf(game), "");

        var offer = WaitForOffer(game.Restart(scene: SceneNames.Loading, meanwhile: folder => damaged = Damage(folder, key)));
        Assert.Equal(SaveWarning.DamagedMessage, game.LastToast);
        var copy = JsonNode.Parse(File.ReadAllText(Path.Combine(Stores.DataFolder, Preferences + ".damaged-1")))!;
        Assert.Equal(damaged, (string)copy[key]!);
        Assert.Equal((8, 700, 2), CloudProfileOf(name));

        // The player keeps this device's game: only the damaged record comes from the copy.
        Press(game, offer.NewGameButton);
        Press(game, offer.ConfirmButton);
        game.FinishBoot();
        SaveAll(game);
        Assert.Equal((8, 700, 2), (game.Profile.Level.LevelNumber, game.Wallet.CoinCount, game.Profile.Story.CurrentPack));
        Assert.Equal((8, 700, 2), CloudProfileOf(name));
        Assert.Equal(SceneNames.Landing, game.Restart().FinishBoot());
    }

    [Fact]
    public void ARecordDamagedOfflineReachesNoCopyUntilTheCopyHasBeenLookedAt()
    {
        using var game = Player(level: 8, coins: 700);
        var name = NameOf(game);
        Server.Stop();
        game.Restart(scene: SceneNames.Loading, meanwhile: folder => Damage(folder, StorageManager.Wallet)).FinishBoot();
        ProfileHelper.SetCoins(5, add: true, updateUI: false);
        Server.Start();
        game.RunUntil(() => game.ServerManager.IsConnected);
        SaveAll(game);
        Assert.Equal(700, CloudCoins(name));

        Press(game, WaitForOffer(game.Restart()).NewGameButton);
        Press(game, game.Find<UIAccountRecoveryPage>().ConfirmButton);
        game.FinishBoot();
        Assert.Equal((700, 700), (game.Wallet.CoinCount, CloudCoins(name)));
        game.ExpectErrors("CheckInternet Error", "Authenticat");
    }

    private (int Level, int Coins, int Pack) CloudProfileOf(string name) =>
        (Cloud<LevelProfile>(name, "Level").LevelNumber, CloudCoins(name), Cloud<StoryProfile>(name, "Story").CurrentPack);

    /// <summary>A letter for a digit of the coins; a level of the wrong shape; a story cut short.</summary>
    /// <returns>The damaged text.</returns>
    private static string Damage(string folder, string key)
    {
        var path = Path.Combine(folder, Preferences);
        var saved = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var text = (string)saved[key]!;
        var damaged = key switch
        {
            StorageManager.Wallet => text.Replace("\"CoinCount\":700", "\"CoinCount\":7o0"),
            StorageManager.LevelMode => """{"CurrentLevelId":[7]}""",
            _ => text[..(text.Length / 2)],
        };
        Assert.NotEqual(text, damaged);
        saved[key] = damaged;
        File.WriteAllText(path, saved.ToJsonString());
        return damaged;
    }
}
