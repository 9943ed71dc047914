/*
 * Sets up a played game against a test server, harms stored data, and checks what the player, the
 * data folder and the cloud copy hold afterwards. The usual path is that Player makes an account,
 * SaveAll brings the local save and the copy into step, the meanwhile callback of Restart does the
 * damage between two runs, and the next boot is finished directly or answered through the recovery
 * offer. What the game sets aside is looked for under the old name with ".damaged-1" added. Values
 * needed for comparison, such as the account name, are read before the damage is done.
 */
using System.Text.Json.Nodes;
using Tessivane.Engine.Content;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

/// <summary>Damage done to the data folder while the game is closed, and what the player and the cloud copy keep.</summary>
public sealed class DamagedSaveTests : ServerScenario
{
    /// <summary>
    /// Holds one JSON object whose values are strings with JSON of their own, so a single record
    /// can be broken while the file around it still parses.
    /// </summary>
    private const string Preferences = "preferences.json";

    [Theory]
    [InlineData(StorageManager.Wallet)]
    [InlineData(StorageManager.LevelMode)]
    [InlineData(StorageManager.StoryMode)]
    public void ADamagedRecordIsSetAsideToldAndTakenBackFromTheCopyWhileTheOthersStay(string key)
    {
        // The coins must be 700 here, because Damage looks for that number in the wallet's text.
        using var game = Player(level: 8, coins: 700);
        game.Profile.Story.CurrentPack = 2;
        SaveAll(game);
        var (name, damaged) = (NameOf(game), "");

        // The callback runs after the game has closed and before it boots, so the damaged text is
        // known only once Restart has returned.
        var offer = WaitForOffer(game.Restart(scene: SceneNames.Loading, meanwhile: folder => damaged = Damage(folder, key)));
        Assert.Equal(SaveWarning.DamagedMessage, game.LastToast);
        // The set-aside copy is itself readable JSON and holds the damaged text unchanged under
        // its key.
        var copy = JsonNode.Parse(File.ReadAllText(Path.Combine(Stores.DataFolder, Preferences + ".damaged-1")))!;
        Assert.Equal(damaged, (string)copy[key]!);
        // Checked while the offer is still open: the boot must not have uploaded anything in place
        // of the good records.
        Assert.Equal((8, 700, 2), CloudProfileOf(name));

        // The player keeps this device's game: only the damaged record comes from the copy.
        Press(game, offer.NewGameButton);
        Press(game, offer.ConfirmButton);
        game.FinishBoot();
        SaveAll(game);
        // In the wallet case, for example, 700 has to come from the copy, since the local text
        // reads 7o0, while level 8 and pack 2 are the device's own.
        Assert.Equal((8, 700, 2), (game.Profile.Level.LevelNumber, game.Wallet.CoinCount, game.Profile.Story.CurrentPack));
        Assert.Equal((8, 700, 2), CloudProfileOf(name));
        Assert.Equal(SceneNames.Landing, game.Restart().FinishBoot());
    }

    [Fact]
    public void AFolderInThePlaceOfThePreferencesIsSetAsideToldAndTheCopyTakenBackAndTheGameSavesAgain()
    {
        using var game = Player(level: 8, coins: 700);
        var offer = WaitForOffer(game.Restart(scene: SceneNames.Loading, meanwhile: folder =>
        {
            // The file has to go first, because a directory cannot be created where a file of that
            // name exists. The note inside shows later that the folder was moved with its
            // contents.
            var path = Path.Combine(folder, Preferences);
            File.Delete(path);
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "note"), "kept");
        }));
        Assert.Equal(SaveWarning.DamagedMessage, game.LastToast);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(Stores.DataFolder, Preferences + ".damaged-1", "note")));

        // No local record is left to keep, so this time the server's data is taken whole.
        Press(game, offer.LoadServerDataButton);
        game.FinishBoot();
        // Gives the save something new to write: 700 from the copy plus 5 must be read back as 705
        // after the crash.
        ProfileHelper.SetCoins(5, add: true, updateUI: false);
        SaveAll(game);
        Assert.False(Stores.Files.IsFailing);
        Assert.False(game.Shows(SaveWarning.Message));

        game.Restart(crash: true).FinishBoot();
        Assert.Equal((8, 705), (game.Profile.Level.LevelNumber, game.Wallet.CoinCount));
    }

    [Fact]
    public void ARecordDamagedOfflineReachesNoCopyUntilTheCopyHasBeenLookedAt()
    {
        using var game = Player(level: 8, coins: 700);
        var name = NameOf(game);
        // With the server down the boot has no copy to compare with, so it runs through without an
        // offer.
        Server.Stop();
        game.Restart(scene: SceneNames.Loading, meanwhile: folder => Damage(folder, StorageManager.Wallet)).FinishBoot();
        // Changes the wallet, so that there is a newer local value which a connected game could
        // upload.
        ProfileHelper.SetCoins(5, add: true, updateUI: false);
        Server.Start();
        game.RunUntil(() => game.ServerManager.IsConnected);
        SaveAll(game);
        // Connected and saved, yet the copy still holds 700: uploads wait until the player has
        // answered for the copy.
        Assert.Equal(700, CloudCoins(name));

        Press(game, WaitForOffer(game.Restart()).NewGameButton);
        Press(game, game.Find<UIAccountRecoveryPage>().ConfirmButton);
        game.FinishBoot();
        // The wallet comes from the copy even though the player keeps the device's game, so the 5
        // coins added offline are gone on both sides.
        Assert.Equal((700, 700), (game.Wallet.CoinCount, CloudCoins(name)));
        game.ExpectErrors("CheckInternet Error", "Authenticat");
    }

    [Theory]
    [InlineData("zeros")]
    [InlineData("empty")]
    [InlineData("folder")]
    [InlineData("gone")]
    public void ADamagedDeviceIdIsMendedFromItsCopyAndTheAccountAndItsCopyStay(string damage)
    {
        using var game = Player(level: 8, coins: 700);
        var (account, name, id) = (game.ServerController.GameServer.Session!.UserId, NameOf(game), "");

        // Only the device-id file is hurt. The preferences keep the same id under "DeviceId",
        // which is where it can be mended from.
        game.Restart(scene: SceneNames.Loading, meanwhile: folder => id = DamageDeviceId(folder, damage)).FinishBoot();
        ProfileHelper.SetCoins(5, add: true, updateUI: false);
        SaveAll(game);

        // The same user id shows that no second account was made, and 705 that saving to the old
        // account's copy still works.
        Assert.Equal((account, 705), (game.ServerController.GameServer.Session?.UserId, CloudCoins(name)));
        Assert.Equal(id, File.ReadAllText(DeviceIdPath));
        // Directory.Exists is true for a folder only, so this asks for one in the "folder" case
        // and for none in the other three.
        Assert.Equal(damage == "folder", Directory.Exists(DeviceIdPath + ".damaged-1"));
        game.Restart().FinishBoot();
        Assert.Equal(account, game.ServerController.GameServer.Session?.UserId);
    }

    [Fact]
    public void WithNoGoodIdLeftTheGameSaysSoAndTakesTheAccountBackByItsAddressRatherThanMakeANewOne()
    {
        using var game = Player(level: 8, coins: 700);
        var account = game.ServerController.GameServer.Session!.UserId;
        // Linking the address first gives the account a second way in, which the last part of the
        // test depends on.
        EmailTests.Confirm(game, EmailTests.SendCode(game, MailedCode));
        var lost = LoseDeviceId(game);
        Assert.True(game.Shows(UIDeviceIdLostPage.Text));

        Press(game, lost.LaterButton);
        game.FinishBoot();
        // Putting the box off leaves the game playable from the local save but not signed in, so
        // no new account takes the old one's place.
        Assert.Equal((null, 8), (game.ServerController.GameServer.Session, game.Profile.Level.LevelNumber));

        // The id is spoiled again to bring the box back, now for the other answer.
        lost = LoseDeviceId(game);
        Press(game, lost.EmailButton);
        var tab = game.Find<UILoadingScreenPage>().EmailTab;
        game.RunUntil(() => tab.IsShown);
        // The address is filled in already from the wallet, so the player only has to ask for the
        // code.
        Assert.Equal(Address, tab.EmailInput.Text);
        game.Tap(tab.EmailSendButton);
        game.Run(1);
        EmailTests.Confirm(game, MailedCode());
        game.FinishBoot();

        Assert.Equal((account, 8, 700), (game.ServerController.GameServer.Session?.UserId, game.Profile.Level.LevelNumber, game.Wallet.CoinCount));
        game.Restart().FinishBoot();
        Assert.Equal(account, game.ServerController.GameServer.Session?.UserId);
        game.ExpectErrors("--- Recovery Done", "Authenticate failure");
    }

    /// <summary>
    /// A file of zeros is no database; a page of them among good ones makes it a damaged one. The fresh database that follows
    /// knows no address, so a player who signs in by one comes in by the device.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AServerDatabaseFilledWithZerosIsSetAsideAndTheCopyIsFilledAgainFromTheLocalSave(bool onePage, bool linked)
    {
        using var game = Player(level: 8, coins: 700);
        game.Profile.Story.CurrentPack = 2;
        if (linked)
        {
            EmailTests.Confirm(game, EmailTests.SendCode(game, MailedCode));
            game.ExpectErrors("Authenticate failure");
        }

        SaveAll(game);
        var aside = "";
        game.Host.Restart();

        Server.Restart(folder =>
        {
            var database = Path.Combine(folder, "server.db");
            // OpenWrite does not truncate, so the bytes outside the part written below stay as
            // they were.
            using (var file = File.OpenWrite(database))
            {
                const int Page = 4096;
                // Page index 3 covers bytes 12288 to 16383, and the file must reach past it for
                // the zeros to lie among good pages.
                Assert.True(file.Length > 4 * Page);
                file.Position = onePage ? 3 * Page : 0;
                file.Write(new byte[onePage ? Page : file.Length]);
            }

            aside = database + ".damaged-1";
        });
        game.Restart(scene: SceneNames.Loading).FinishBoot();

        Assert.Contains(Server.Errors, error => error.StartsWith("The server's database is damaged", StringComparison.Ordinal));
        Assert.True(new FileInfo(aside).Length > 0);
        // The name is asked for again instead of being kept from before the restart, because the
        // fresh database knows none of the old accounts. The numbers can only have come from the
        // local save.
        Assert.Equal((8, 700, 2), CloudProfileOf(NameOf(game)));
        Assert.True(game.ServerManager.Cloud.IsChecked);
        // The wallet keeps its confirmed address although the new database does not know it.
        Assert.Equal(linked ? Address : "", game.Wallet.ConfirmedEmailAddress);
        if (linked)
            game.ExpectErrors("Authenticate failure - Message: 403");
    }

    /// <summary>
    /// A room whose file has lost a bought design is told at once. Until the copy has been looked at, nothing is uploaded, so a
    /// design bought meanwhile in another room does not write the copy without the lost one; then the copy gives it back. A
    /// copy that has lost it too gives back nothing, and the loss is not told again.
    /// </summary>
    [Theory]
    [InlineData("emptied", true)]
    [InlineData("gone", true)]
    [InlineData("cut", true)]
    [InlineData("gone", false)]
    [InlineData("cut", false)]
    public void ARoomFileThatLostABoughtDesignIsToldAndGetsItBackFromTheCopyWhichNoUploadHasOverwritten(string damage, bool inCopy)
    {
        using var game = Player(level: 8, coins: 700);
        game.Profile.Story.CurrentPack = 2;
        SaveAll(game);
        var name = NameOf(game);
        var (hall, yard) = (Room(0), Room(1));
        Buy(hall, "home/bought/one");
        Buy(yard, "home/bought/two");
        // Leaves time for both designs to reach the room files and the copy before the file is
        // read and the server stopped.
        game.Run(2);
        var file = Path.Combine(Stores.DataFolder, hall.Room + ".data");
        var bytes = File.ReadAllBytes(file);

        Server.Stop();
        // "emptied" leaves a file of no bytes, "cut" its first half, and "gone" no file at all.
        game.Restart(scene: SceneNames.Loading, meanwhile: _ =>
        {
            if (damage == "gone")
                File.Delete(file);
            else
                File.WriteAllBytes(file, damage == "emptied" ? [] : bytes[..(bytes.Length / 2)]);
        });
        // The loss has to be told while loading, before the home and its rooms are entered.
        game.RunUntil(() => game.LastToast == SaveWarning.DamagedMessage);
        game.EnterHome();
        Assert.Empty(Bought(Room(0)));
        // Only the cut file still has contents to set aside; an empty or missing one leaves
        // nothing behind.
        Assert.Equal(damage == "cut", File.Exists(file + ".damaged-1"));

        // Bought while offline in the undamaged room, so a change is waiting when the connection
        // returns.
        Buy(Room(1), "home/bought/three");
        Server.Start();
        game.RunUntil(() => game.ServerManager.IsConnected, withinSeconds: 20);
        game.Run(2);
        Assert.Equal(2, Cloud<BoughtDesigns>(name, "Designs").Rooms.Values.Sum(room => room.Values.Sum(bought => bought.Count)));
        game.ExpectErrors("CheckInternet Error", "Authenticat");

        // Rewrites the copy with the yard's first design alone, so the hall's design is now
        // missing on both sides.
        if (!inCopy)
            SetCloud(name, "Designs", StorageManager.ToJson(new BoughtDesigns { Rooms = { [yard.Room] = new() { [yard.Item] = ["home/bought/two"] } } })!);
        var offer = WaitForOffer(game.Restart(scene: SceneNames.Loading));
        Press(game, offer.NewGameButton);
        Press(game, offer.ConfirmButton);
        game.EnterHome();
        game.Run(2);
        string[] lost = inCopy ? ["home/bought/one"] : [];
        var copy = Cloud<BoughtDesigns>(name, "Designs").Rooms;
        // The copy may have no entry for the hall at all, so a missing room counts as an empty
        // list. Device and copy must agree: "one" when the copy had it, otherwise nothing.
        Assert.All([Bought(Room(0)), copy.GetValueOrDefault(hall.Room)?[hall.Item] ?? []], bought => Assert.Equal(lost, bought));
        // "two" is on both sides and "three" only on the device; joining them must keep the order
        // and add no duplicate.
        Assert.All([Bought(Room(1)), copy[yard.Room][yard.Item]], bought => Assert.Equal(["home/bought/two", "home/bought/three"], bought));

        game.Restart(scene: SceneNames.Loading).EnterHome();
        Assert.NotEqual(SaveWarning.DamagedMessage, game.LastToast);
        Assert.True(game.ServerManager.Cloud.IsChecked);

        // Gives names and not the handler, so the result can be used across restarts while Handler
        // looks up the present one. The first item of the room stands for it throughout.
        static (string Room, string Item) Room(int index)
        {
            var room = Scenes.FindAll<RoomHandler>()[index];
            return (room.Name, room.RoomObjects.Keys.First());
        }

        // Single throws when no room, or more than one, bears the name.
        static RoomHandler Handler(string room) => Scenes.FindAll<RoomHandler>().Single(each => each.Name == room);

        static void Buy((string Room, string Item) at, string design) => Handler(at.Room).AddittionalItemHasBought(at.Item, design);

        static List<string> Bought((string Room, string Item) at) => Handler(at.Room).RoomObjects[at.Item].BoughtItemsAddress;
    }

    [Fact]
    public void ARoomFileDamagedInPlayKeepsTheNextDesignBoughtFromOverwritingTheCopyOfIt()
    {
        using var game = Player(level: 8, coins: 700);
        // The handlers themselves can be held here, because this test does not restart the game.
        var (name, rooms) = (NameOf(game), Scenes.FindAll<RoomHandler>());
        var (hall, yard) = (rooms[0], rooms[1]);
        hall.AddittionalItemHasBought(hall.RoomObjects.Keys.First(), "home/bought/one");
        game.Run(2);
        var file = Path.Combine(Stores.DataFolder, hall.Name + ".data");
        // Cuts the file to 40 bytes under the running game; the range would throw if the file were
        // shorter.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);

        yard.AddittionalItemHasBought(yard.RoomObjects.Keys.First(), "home/bought/two");
        game.Run(2);

        // The yard's purchase made the game notice the damage, so its upload was held back and the
        // copy still lists the hall alone.
        Assert.Equal([hall.Name], Cloud<BoughtDesigns>(name, "Designs").Rooms.Keys);
        Assert.False(game.ServerManager.Cloud.IsChecked);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("flipped")]
    [InlineData("gone")]
    public void ADamagedPasswordKeyIsSetAsideWithThePasswordsAndThePlayerConfirmsTheAddressAgain(string damage)
    {
        using var game = Player(level: 8, coins: 700);
        var account = game.ServerController.GameServer.Session!.UserId;
        game.Profile.Story.CurrentPack = 2;
        EmailTests.Confirm(game, EmailTests.SendCode(game, MailedCode));
        SaveAll(game);
        game.ExpectErrors("Authenticate failure");
        var (key, passwords) = (Path.Combine(Stores.DataFolder, "credentials.key"), Path.Combine(Stores.DataFolder, "credentials.bin"));
        var (keyBytes, sealedBytes) = (File.ReadAllBytes(key), File.ReadAllBytes(passwords));

        // "short" keeps 20 bytes, while "flipped" changes one bit of the first byte and keeps the
        // length, so the length alone cannot give it away.
        game.Restart(scene: SceneNames.Loading, meanwhile: _ =>
        {
            if (damage == "gone")
                File.Delete(key);
            else
                File.WriteAllBytes(key, damage == "short" ? keyBytes[..20] : [(byte)(keyBytes[0] ^ 1), .. keyBytes[1..]]);
            // From here on this is the key as damaged, since that is what must be found set aside;
            // it is empty when the file is gone.
            keyBytes = File.Exists(key) ? File.ReadAllBytes(key) : [];
        });
        game.RunUntil(() => game.LastToast == SaveWarning.EmailLostMessage);
        game.EnterHome();

        // The passwords file was not touched, but it cannot be opened without its key, so it is
        // set aside byte for byte.
        Assert.Equal(sealedBytes, File.ReadAllBytes(passwords + ".damaged-1"));
        Assert.Equal(damage == "gone" ? [] : keyBytes, File.Exists(key + ".damaged-1") ? File.ReadAllBytes(key + ".damaged-1") : []);
        // The device id still leads to the same account; only the confirmed address is cleared.
        Assert.Equal((account, ""), (game.ServerController.GameServer.Session?.UserId, game.Wallet.ConfirmedEmailAddress));

        EmailTests.Confirm(game, EmailTests.SendCode(game, MailedCode));
        game.FinishBoot();
        game.Restart(scene: SceneNames.Loading).FinishBoot();
        Assert.Equal((account, Address, 700), (game.ServerController.GameServer.Session?.UserId, game.Wallet.ConfirmedEmailAddress, game.Wallet.CoinCount));
        // After confirming again, the restart signs in by the address and its newly kept password,
        // not by the device id.
        Assert.False(game.ServerController.SignsInByDevice);
        game.ExpectErrors("Authenticate failure", "--- Recovery Done!");
    }

    private static string DeviceIdPath => Path.Combine(Stores.DataFolder, "device-id");

    /// <summary>Boots with both copies of the device's id, and the kept password, gone bad. The box is then showing.</summary>
    private static UIDeviceIdLostPage LoseDeviceId(GameDriver game)
    {
        game.Restart(scene: SceneNames.Loading, meanwhile: folder =>
        {
            DamageDeviceId(folder, "zeros");
            File.Delete(Path.Combine(folder, "credentials.bin"));
            var path = Path.Combine(folder, Preferences);
            var saved = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            // The key stays in place with 32 NUL characters, so the copy is present but useless,
            // to match the 32 zero bytes in the device-id file.
            saved["DeviceId"] = new string('\0', 32);
            File.WriteAllText(path, saved.ToJsonString());
        });
        var lost = game.Find<UIDeviceIdLostPage>();
        game.RunUntil(() => lost.IsShown);
        game.Run(1);
        return lost;
    }

    /// <returns>The id that was there.</returns>
    private static string DamageDeviceId(string folder, string damage)
    {
        var path = Path.Combine(folder, "device-id");
        var id = File.ReadAllText(path);
        // Deleted for every kind of damage, since a folder cannot take the place of a file. "gone"
        // matches no branch below and so ends here.
        File.Delete(path);
        if (damage == "zeros")
            File.WriteAllBytes(path, new byte[32]);
        else if (damage == "empty")
            File.WriteAllText(path, "");
        else if (damage == "folder")
            Directory.CreateDirectory(path);
        return id;
    }

    /// <summary>
    /// Puts three separate cloud records into one tuple, so that a single comparison shows which of
    /// them differs.
    /// </summary>
    private (int Level, int Coins, int Pack) CloudProfileOf(string name) =>
        (Cloud<LevelProfile>(name, "Level").LevelNumber, CloudCoins(name), Cloud<StoryProfile>(name, "Story").CurrentPack);

    /// <summary>A letter for a digit of the coins; a level of the wrong shape; a story cut short.</summary>
    /// <returns>The damaged text.</returns>
    private static string Damage(string folder, string key)
    {
        var path = Path.Combine(folder, Preferences);
        var saved = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var text = (string)saved[key]!;
        // The first and last results no longer parse as JSON; the middle one parses but has an
        // array where a number belongs.
        var damaged = key switch
        {
            StorageManager.Wallet => text.Replace("\"CoinCount\":700", "\"CoinCount\":7o0"),
            StorageManager.LevelMode => """{"CurrentLevelId":[7]}""",
            _ => text[..(text.Length / 2)],
        };
        // Replace returns the text unchanged when it finds nothing, for example with other coins
        // than 700, and the test would then run on an undamaged save.
        Assert.NotEqual(text, damaged);
        saved[key] = damaged;
        File.WriteAllText(path, saved.ToJsonString());
        return damaged;
    }
}
