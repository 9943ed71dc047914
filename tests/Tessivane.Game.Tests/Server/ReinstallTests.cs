/*
 * Drives a simulated game through reinstalls, forced reloads and offline spells, and checks
 * whether the device's progress or the server's copy survives. A typical test creates a signed-in
 * player with Player, wipes the preferences with Reinstall, boots until WaitForOffer returns the
 * recovery page, presses its buttons, and compares the game's profile with what Cloud reads from
 * the server. The server and the device's stores outlive a restart, so the order of steps decides
 * the outcome: progress has to be uploaded before the wipe, and the choice on the page comes
 * before FinishBoot. Tests that provoke failures end with ExpectErrors, which names the log
 * messages they caused.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

public sealed class ReinstallTests : ServerScenario
{
    [Fact]
    public void KeepingTheCopyRestoresItAndNothingOverwritesItMeanwhile()
    {
        using var game = Player(level: 8, coins: 700);
        var name = NameOf(game);
        var offer = WaitForOffer(Reinstall(game).Boot());
        // The preferences are already wiped while the offer is on screen, so 700 on the server
        // shows that the boot did not upload the empty profile over it.
        Assert.Equal(700, CloudCoins(name));
        Assert.True(game.Shows("700"));

        // A new game asks for confirmation first. Closing that box returns to the offer with
        // nothing deleted, so the copy can still be loaded.
        Press(game, offer.NewGameButton);
        Press(game, offer.CloseConfirmButton);
        Press(game, offer.LoadServerDataButton);

        Assert.Equal(SceneNames.Landing, game.FinishBoot());
        Assert.Equal((8, 700, 3), (game.Profile.Level.LevelNumber, game.Wallet.CoinCount, game.Wallet.StarsCount));
        // The second boot reaches Landing without a button press, so a settled choice is not asked
        // for again.
        Assert.Equal(SceneNames.Landing, game.Restart().FinishBoot());
    }

    /// <summary>A copy made before the designs were carried restores the rest without them.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReinstallThatLoadsTheCopyGetsBackTheDesignsBoughtWithCoins(bool copyHasDesigns)
    {
        using var game = Player(level: 8, coins: 700);
        var name = NameOf(game);
        var room = Scenes.FindAll<RoomHandler>()[0];
        var item = room.RoomObjects.Keys.First();
        // Both designs are bought for the same item, so the upload has to carry a list for each
        // item of a room, in order of purchase, and not just the latest design.
        room.AddittionalItemHasBought(item, "home/bought/one");
        room.AddittionalItemHasBought(item, "home/bought/two");
        // Uploads are held to one a second, so two seconds are enough for the purchases to reach
        // the server.
        game.Run(2);
        Assert.Equal(["home/bought/one", "home/bought/two"], Cloud<BoughtDesigns>(name, "Designs").Rooms[room.Name][item]);
        // Deletes only the designs and leaves level and wallet in place, which gives a copy that
        // is still offered but has no designs in it.
        if (!copyHasDesigns)
            Assert.True(game.Host.Await(game.ServerController.GameServer.DeleteAllObjects([new("Game", "Designs")])));

        Reinstall(game);
        // Reinstall clears only the preferences. Without this step the designs could come from the
        // device's own files, and the test would pass without a download.
        BinaryDataManager.DeleteAll();
        Press(game, WaitForOffer(game.Boot()).LoadServerDataButton);
        game.EnterHome();

        Assert.Equal((8, 700), (game.Profile.Level.LevelNumber, game.Wallet.CoinCount));
        var bought = Scenes.FindAll<RoomHandler>().Single(each => each.Name == room.Name).RoomObjects[item].BoughtItemsAddress;
        Assert.Equal(copyHasDesigns ? ["home/bought/one", "home/bought/two"] : [], bought);
    }

    [Fact]
    public void ANewGameEmptiesTheDeviceAndTheAccountAndLeavesTheClan()
    {
        using var game = Player();
        var name = NameOf(game);
        game.Host.Await(game.ServerController.UpdateDisplayName("ترانه", "4"));
        game.Host.Await(game.ServerController.GameServer.Call(
            (client, session) => client.CreateGroupAsync(session, new("انار", "", "0", "fa", true))));
        // Saved after the last upload and left alone by Reinstall, so only the new game itself can
        // account for its absence at the end.
        new BinaryDataManager("Yard").Save("bench", "bought");
        var offer = WaitForOffer(Reinstall(game).Boot());

        Press(game, offer.NewGameButton);
        Press(game, offer.ConfirmButton);

        Assert.Equal(SceneNames.Intro, game.FinishBoot());
        Assert.False(game.Host.Await(game.ServerManager.Cloud.HasSavedDataOnServer()));
        // Compared with a fresh WalletProfile and not with a number, so the test holds if the
        // starting coins change.
        Assert.Equal(new WalletProfile().CoinCount, CloudCoins(name));
        Assert.Equal(("", "0"), (game.ServerController.User!.DisplayName, game.ServerController.User!.AvatarUrl));
        Assert.Null(game.Host.Await(game.ServerController.GameServer.ClanHandler.GetPlayerClan()));
        Assert.Null(new BinaryDataManager("Yard").Load("bench"));
    }

    [Fact]
    public void AfterANewGameOnAnAccountThatHasAnAddressAnotherAddressIsToldToBeInUse()
    {
        using var game = Player();
        EmailTests.Confirm(game, EmailTests.SendCode(game, MailedCode));
        var offer = WaitForOffer(Reinstall(game).Boot());
        Press(game, offer.NewGameButton);
        Press(game, offer.ConfirmButton);
        game.FinishBoot();
        // The first quest would hold the house; a tester's switch keeps it from starting.
        Stores.Preferences.SetInt("DevTool_SkipTutorial", 1);
        game.EnterHome();

        // The code for the second address is the right one, so the refusal comes from linking it
        // to an account that already has an address.
        EmailTests.Confirm(game, EmailTests.SendCode(game, MailedCode, "kaveh@example.com"));

        Assert.True(game.Shows("این ایمیل قبلا استفاده شده!"));
        // The new game's wallet starts without an address, and the refused one must not be stored
        // in it.
        Assert.Equal("", game.Wallet.ConfirmedEmailAddress);
        game.ExpectErrors("Authenticate failure", "Link email auth failed", "Auth with email failed");
    }

    [Fact]
    public void WhenTheDeletionFailsNothingIsUploadedAndTheOfferComesAgain()
    {
        using var game = Player();
        var name = NameOf(game);
        var offer = WaitForOffer(Reinstall(game).Boot());
        // Set only once the offer is on screen, because the check for a copy must succeed before
        // the deletion can fail.
        Server.Drop("storage/delete");

        Press(game, offer.NewGameButton);
        Press(game, offer.ConfirmButton);
        game.FinishBoot();
        game.RunUntil(() => game.ServerManager.IsConnected);
        // Gives uploads a real chance, connected and with fresh saves. The 700 coins below
        // therefore show that they were held back, not that there was nothing to send.
        SaveAll(game);

        Assert.Equal(700, CloudCoins(name));
        WaitForOffer(game.Restart());
        game.ExpectErrors("DeleteAllObjects", "Checking the cloud copy failed");
    }

    /// <summary>
    /// Taking the copy gives the server's level 8, 700 coins and pack 2. Refusing it keeps the
    /// offline level 3, 40 coins and pack 0.
    /// </summary>
    [Theory]
    [InlineData(true, 8, 700, 2)]
    [InlineData(false, 3, 40, 0)]
    public void ProgressMadeOfflineAfterAReinstallMeetsTheCopyAtTheFirstOnlineBoot(bool takesCopy, int level, int coins, int pack)
    {
        using var game = Player(level: 8, coins: 700);
        var name = NameOf(game);
        game.Profile.Story.CurrentPack = 2;
        SaveAll(game);
        Server.Stop();
        // With the server stopped there is no copy to find, so the boot finishes without an offer
        // and play goes on from level 3 with 40 coins.
        Reinstall(game).With(level: 3, coins: 40).Boot().FinishBoot();
        new BinaryDataManager("Yard").Save("bench", "bought");
        Server.Start();
        game.RunUntil(() => game.ServerManager.IsConnected);
        // Signs in and saves in mid-game, before the player has chosen. The server must still hold
        // 700 afterwards, so a connection and a session alone do not permit an upload over the
        // copy.
        game.Host.Await(game.ServerController.Authenticate(create: false));
        SaveAll(game);

        var offer = WaitForOffer(game.Restart());
        Assert.Equal((700, 40), (CloudCoins(name), game.Wallet.CoinCount));
        Press(game, takesCopy ? offer.LoadServerDataButton : offer.NewGameButton);
        // Either button only opens a confirmation, so two seconds later the selection is still
        // open and the wallet unchanged. ConfirmButton makes it final.
        game.Run(2);
        Assert.Equal((false, 40), (offer.SelectionDone, game.Wallet.CoinCount));
        Press(game, offer.ConfirmButton);
        game.FinishBoot();

        Assert.Equal((level, coins, pack), (game.Profile.Level.LevelNumber, game.Wallet.CoinCount, game.Profile.Story.CurrentPack));
        // Loading the copy also clears files that exist only on the device, while keeping the
        // device's progress leaves them.
        Assert.Equal(takesCopy ? null : "bought", new BinaryDataManager("Yard").Load("bench"));
        // Device and server must agree after either choice, so refusing the copy overwrites it
        // with 3, 40 and 0.
        Assert.Equal(
            (level, coins, pack), (Cloud<LevelProfile>(name, "Level").LevelNumber, CloudCoins(name), Cloud<StoryProfile>(name, "Story").CurrentPack));
        Assert.Equal(SceneNames.Landing, game.Restart().FinishBoot());
        game.ExpectErrors("CheckInternet Error", "Authenticat");
    }

    [Fact]
    public void WhatWasPlayedBeforeTheFirstOnlineBootGoesUpWhole()
    {
        // The progress is set before the first boot and the account is new, so level, story and
        // wallet all have to go up during that boot.
        using var game = new GameDriver().On(Server).With(level: 6, coins: 90).With(profile => profile.Story.CurrentPack = 2);

        game.Boot().FinishBoot();

        var name = NameOf(game);
        Assert.Equal(
            (6, 2, 90), (Cloud<LevelProfile>(name, "Level").LevelNumber, Cloud<StoryProfile>(name, "Story").CurrentPack, CloudCoins(name)));
    }

    [Fact]
    public void AReloadThatTheServerWasNotToldOfDoesNotUndoLaterPlay()
    {
        using var game = Player();
        var name = NameOf(game);
        // CurrentLevelId counts from zero and LevelNumber from one, so id 9 is read back as level
        // 10.
        SetCloud(name, "Level", """{"CurrentLevelId":9}""");
        Server.Operate(op => op.ForceDownloadAsync(name, true));
        // The game can download the copy but cannot report that it did, so the server's order to
        // reload stays in force.
        Server.Drop(RpcNames.UpdateMetadata);
        game.Restart(scene: SceneNames.Loading).FinishBoot();
        // Keeps the next win on the device. It raises the level from 10 to 11 while the server's
        // copy stays at 10.
        game.ServerManager.IsConnected = false;
        ProfileHelper.LevelCompleted();

        Server.Intercept = null;
        // The old order still stands at this boot, and obeying it again would throw the player
        // back from 11 to 10.
        game.Restart().FinishBoot();
        Assert.Equal(11, game.Profile.Level.LevelNumber);

        // A new order is a different matter: it is obeyed, and the level falls from 11 to the
        // copy's 10.
        Server.Operate(op => op.ForceDownloadAsync(name, true));
        game.Restart().FinishBoot();
        Assert.Equal(10, game.Profile.Level.LevelNumber);
        game.ExpectErrors("Authentication failed, exception");
    }

    [Fact]
    public void AGameWhoseStoryGroupAndLevelWereNeverDownloadedStillReachesHomeOffline()
    {
        // Stopped before the game exists, so neither level 320 nor story group 25 can have been
        // downloaded earlier.
        Server.Stop();
        using var game = new GameDriver().On(Server).With(level: 320).With(profile => profile.Story.CurrentPack = 25);

        game.Boot().EnterHome().Run(5);

        Assert.Equal((320, 25, 1), (game.Profile.Level.LevelNumber, game.Profile.Story.CurrentPack, game.Wallet.CurrentGroup));
        game.ExpectErrors("CheckInternet Error", "Authenticat", "Game manager >> Cannot load level 320");
    }

    [Fact]
    public void AForcedReloadReplacesTheProfileOnceAndKeepsALegacyPasswordOutOfIt()
    {
        // The pack is raised after Player has uploaded pack 0. Finding 0 after the reload shows
        // that the profile was replaced and not merged.
        using var game = Player().With(profile => profile.Story.CurrentPack = 2);
        var name = NameOf(game);
        SetCloud(name, "Wallet", $$"""{"CoinCount":5000,"ConfirmedEmailAddress":"{{Address}}","ConfirmedPassword":"qnd424242"}""");
        Server.Operate(op => op.ForceDownloadAsync(name, true));

        game.Restart(scene: SceneNames.Loading);
        // Stops partway through loading, so the asserts see the profile as the reload left it,
        // before the game goes on.
        game.RunUntil(() => game.Find<UILoadingScreenPage>().Progress > 0.3f);

        Assert.Equal((5000, 8, 0), (game.Wallet.CoinCount, game.Profile.Level.LevelNumber, game.Profile.Story.CurrentPack));
        Assert.False(Stores.Preferences.Has(StorageManager.StoryMode));
        // Gives the wallet a second to go back up without the password, before the server's copy
        // is read below.
        game.Run(1);
        Assert.Equal("qnd424242", CredentialStore.Load(Address));
        Assert.DoesNotContain(game.Host.RecentLog, line => line.Message.Contains("qnd424242"));
        // The password must be gone from both places that hold the wallet: the device's
        // preferences and the server's save.
        Assert.All(
            [Stores.Preferences.GetString(StorageManager.Wallet), Server.Operate(op => op.ReadSaveAsync(name, new("Game", "Wallet")))],
            wallet => Assert.DoesNotContain("qnd424242", wallet));
        // The first value is false again, so the order to reload is settled and the next boot will
        // not repeat it.
        Assert.Equal(new UserMetaData(false, 7), ServerJson.Read<UserMetaData>(Server.Operate(op => op.AccountAsync(name)).Metadata));
    }

    /// <summary>
    /// The reload fails in two ways: the wallet arrives but has text where a number belongs, or the
    /// request for it is dropped. The level is readable in both cases and still must not be applied
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedReloadChangesNothingAndStopsUploadsUntilOneSucceeds(bool unreadable)
    {
        using var game = Player();
        var name = NameOf(game);
        SetCloud(name, "Level", """{"CurrentLevelId":9}""");
        SetCloud(name, "Wallet", unreadable ? """{"CoinCount":"many"}""" : """{"CoinCount":5000}""");
        Server.Operate(op => op.ForceDownloadAsync(name, true));
        if (!unreadable)
            Server.Drop("storage/read", "Wallet");

        game.Restart(scene: SceneNames.Loading).FinishBoot();
        game.RunUntil(() => game.ServerManager.IsConnected);
        // Connected and with fresh saves, the game would normally upload level 8. The server must
        // keep level 10, since its copy has not been taken over yet.
        SaveAll(game);
        Assert.Equal((8, 700), (game.Profile.Level.LevelNumber, game.Wallet.CoinCount));
        Assert.Equal(10, Cloud<LevelProfile>(name, "Level").LevelNumber);

        Server.Intercept = null;
        SetCloud(name, "Wallet", """{"CoinCount":5000}""");
        game.Restart().FinishBoot();
        // Adds one coin to the reloaded 5000. Finding 5001 on the server shows both that the
        // reload worked and that uploads have resumed.
        ProfileHelper.SetCoins(1, add: true, updateUI: false);
        game.Run(1.1f);
        Assert.Equal((10, 5001), (game.Profile.Level.LevelNumber, CloudCoins(name)));
        game.ExpectErrors("Authentication failed, exception");
    }

    [Fact]
    public void ARestoredAddressWithoutItsPasswordSignsInByDeviceButAWrongPasswordDoesNot()
    {
        using var owner = Player();
        var (code, name) = (EmailTests.SendCode(owner, MailedCode), NameOf(owner));
        EmailTests.Confirm(owner, code);

        // The wallet still names the address but its password is gone, as after a restore. Signing
        // in must then lead to the same account and not to a new one.
        CredentialStore.Delete(Address);
        Assert.Equal(200, owner.Host.Await(owner.ServerController.Authenticate(create: true)));
        Assert.Equal(name, owner.ServerController.User!.Username);

        // A stored password that is wrong gives 401 and no user. The device's id is not used as a
        // fallback here, even with create set to true.
        CredentialStore.Save(Address, "qnd000000");
        Assert.Equal(401, owner.Host.Await(owner.ServerController.Authenticate(create: true)));
        Assert.Null(owner.ServerController.User);
        owner.ExpectErrors("Authenticate failure");
    }
}
