/*
 * Plays the linking of an email address to an account, and the recovery of that account on a
 * second device, against a test server. SendCode opens the account tab and asks for a code, and
 * Confirm types it and waits for the answer, so they are called in that order; other tests use the
 * pair too. LinkedPlayer builds on them to give a game at level 8 with 700 coins and a confirmed
 * address. The tests then compare device, wallet and cloud copy after success, failure, lost
 * connections and wrong guesses.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Account;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

public sealed class EmailTests : ServerScenario
{
    [Fact]
    public void AnAddressLinkedOnOneDeviceRecoversTheGameOnAnotherAndBothStaySignedIn()
    {
        using var first = LinkedPlayer();
        var name = NameOf(first);
        using var second = Player(level: 2, coins: 15);
        var ownName = NameOf(second);

        var code = SendCode(second, MailedCode);
        // Saved on the second device just before the recovery, so that there is a purchase of the
        // old account which must not show up in the recovered one.
        new BinaryDataManager("Yard").Save("bench", "bought");
        Confirm(second, code);
        second.WaitForScene(SceneNames.Loading);
        second.EnterHome();

        Assert.Equal((name, 8, 700), (NameOf(second), second.Profile.Level.LevelNumber, second.Wallet.CoinCount));
        Assert.Null(new BinaryDataManager("Yard").Load("bench"));
        // The second device's former account keeps its own 15 coins; the recovered game must not
        // be uploaded over it.
        Assert.Equal((700, 15), (CloudCoins(name), CloudCoins(ownName)));
        Assert.DoesNotContain("qnd" + code, Stores.Preferences.GetString(StorageManager.Wallet));
        foreach (var game in new[] { first, second })
        {
            game.Restart(scene: SceneNames.Loading).FinishBoot();
            Assert.Equal((name, Address), (NameOf(game), game.Wallet.ConfirmedEmailAddress));
        }

        // Neither the address nor the prefix joined with the code may reach the log.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(Address) || entry.Message.Contains(ServerDefaults.PasswordPrefix + code));
        second.ExpectErrors("Authenticate failure", "--- Recovery Done!");
    }

    [Fact]
    public void ARecoveryOnAFolderThatRefusesChangesKeepsTheOldRoomFilesOnlyUntilTheyCanGo()
    {
        using var first = LinkedPlayer();
        using var second = Player(level: 2, coins: 15);
        var code = SendCode(second, MailedCode);
        new BinaryDataManager("Yard").Save("bench", "bought");
        var roomFile = Stores.Files.PathOf("Yard.data");

        // Changes to the folder are refused only inside this block, so the recovery cannot delete
        // the old room file yet.
        using (new ReadOnlyFolder(Stores.DataFolder))
        {
            Confirm(second, code);
            second.WaitForScene(SceneNames.Loading);
            second.Run(2);
            // The file is still on disk, but Load already gives null: the old account's purchases
            // are hidden before they can be removed.
            Assert.Equal((true, true, null), (File.Exists(roomFile), second.Shows(SaveWarning.Message), new BinaryDataManager("Yard").Load("bench")));
        }

        // The game has to retry the removal by itself within about a second of the folder
        // accepting changes again.
        second.Run(1.1f);
        Assert.False(File.Exists(roomFile));
        second.EnterHome();
        Assert.Equal((8, 700, Address), (second.Profile.Level.LevelNumber, second.Wallet.CoinCount, second.Wallet.ConfirmedEmailAddress));
        second.ExpectErrors("Authenticate failure", "--- Recovery Done!", "The game cannot be saved");
    }

    [Fact]
    public void ARecoveryWhoseDownloadFailsLeavesBothAccountsAsTheyWere()
    {
        using var first = LinkedPlayer();
        var name = NameOf(first);
        using var second = Player(level: 2, coins: 15);
        var ownName = NameOf(second);
        var code = SendCode(second, MailedCode);
        // One record that cannot be read is enough to call off the whole recovery.
        Server.Drop("storage/read", "Story");

        ProfileHelper.SetCoins(1, add: true, updateUI: false);
        Confirm(second, code);
        SaveAll(second);

        Assert.True(second.Shows("در مرحله ثبت ایمیل خطایی رخ داد"));
        // The game stays on its own account, and no password is kept for the address. The coin
        // added above makes 15 into 16, which shows that the old account still saves.
        Assert.Equal((ownName, "", null), (NameOf(second), second.Wallet.ConfirmedEmailAddress, CredentialStore.Load(Address)));
        Assert.Equal((700, 16), (CloudCoins(name), CloudCoins(ownName)));
        second.ExpectErrors("Authenticate failure", "Auth with email failed");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAddressKeepsAndUploadsLevelsWonOfflineEvenWhenItIsTheAccountsAlready(bool wasLinked)
    {
        using var game = wasLinked ? LinkedPlayer() : Player();
        // Makes the device forget the address while the server may still have it linked, which is
        // the difference between the two cases.
        game.Wallet.ConfirmedEmailAddress = game.Wallet.CodeEmailAddress = "";
        game.Wallet.EmailSentDate = 0;
        // Level ids count from zero here: id 9 is level number 10.
        game.Profile.Level.CurrentLevelId = 9;
        // Keeps the two saves below on the device, so the upload has to come after signing in
        // again.
        game.ServerManager.IsConnected = false;
        ProfileHelper.SaveLevelMode();
        ProfileHelper.SaveWallet();
        game.Restart().SignIn();

        Confirm(game, SendCode(game, MailedCode));
        game.Run(2.5f);

        Assert.Equal((10, Address), (game.Profile.Level.LevelNumber, game.Wallet.ConfirmedEmailAddress));
        Assert.Equal(10, Cloud<LevelProfile>(NameOf(game), "Level").LevelNumber);
        game.ExpectErrors("Authenticate failure");
    }

    [Fact]
    public void WrongPasswordsFromTheSameNetworkDoNotKeepTheOwnersGameOut()
    {
        using var game = LinkedPlayer();
        using var client = new ServerClient(new(Server.Access.Address) { Handler = Server.Access.Handler });
        var refusals = Server.Operate(async _ => await Task.WhenAll(Enumerable.Range(0, 6).Select(async guess =>
            (await Assert.ThrowsAsync<ServerException>(() => client.AuthenticateEmailAsync(Address, $"guess{guess}"))).Status)));
        // Sorted because the six requests run at once and may be answered in any order. Five are
        // refused as wrong and one for coming too often.
        Assert.Equal([401, 401, 401, 401, 401, 429], refusals.Order());

        var name = NameOf(game);
        game.Restart(scene: SceneNames.Loading).FinishBoot();
        Assert.Equal((true, name), (game.ServerManager.IsConnected, NameOf(game)));
    }

    [Fact]
    public void EachMistakeIsToldAndTheCodeStepOutlivesARestart()
    {
        using var game = Player();
        var tab = OpenTab(game);
        game.Write(tab.EmailInput, "ab@cde.ir");
        game.Tap(tab.EmailSendButton);
        Assert.True(game.Shows("فرمت ایمیل وارد شده صحیح نیست!"));

        game.Write(tab.EmailInput, "abc@cde.ir");
        game.Tap(tab.EmailSendButton);
        // The button is still locked at 28 seconds and free at 31, so the wait ends between the
        // two.
        game.Run(28);
        Assert.False(tab.SendCodeAgainButton.Interactable);
        game.Run(3);
        Assert.Equal((true, "ارسال مجدد ایمیل"), (tab.SendCodeAgainButton.Interactable, tab.SendCodeAgainButton.Text));

        tab = OpenTab(game.Restart().SignIn());
        Confirm(game, "100000");
        Assert.True(game.Shows("فرمت کد وارد شده صحیح نیست"));
        // Picks another number when the mailed code happens to be 100001, so the guess is wrong in
        // either case. Unlike 100000, both have an accepted form.
        Confirm(game, MailedCode() == "100001" ? "100002" : "100001");
        Assert.True(game.Shows("کد وارد شده صحیح نیست!"));
        Server.Drop("confirmcode");
        Confirm(game, MailedCode());
        Assert.True(game.Shows("ارتباط با سرور برقرار نشد!"));

        game.Tap(tab.SendCodeAgainButton);
        Assert.Equal((true, ""), (tab.EmailInput.IsActiveInTree, game.Wallet.CodeEmailAddress));
        game.ExpectErrors("Authenticate failure");
    }

    /// <summary>
    /// Takes the reading of the mail as a function, because the letter exists only after the button
    /// has been tapped.
    /// </summary>
    internal static string SendCode(GameDriver game, Func<string> mailedCode, string address = Address)
    {
        var tab = OpenTab(game);
        game.Write(tab.EmailInput, address);
        game.Tap(tab.EmailSendButton);
        game.Run(1);
        return mailedCode();
    }

    /// <summary>
    /// Needs the tab opened by SendCode or OpenTab. It returns when the spinner stops, whether the
    /// code was accepted or not, so the caller checks the outcome.
    /// </summary>
    internal static void Confirm(GameDriver game, string code)
    {
        var tab = game.Find<UISettingsAuthTab>();
        game.Write(tab.EmailCodeInput, code);
        game.Tap(tab.ConfirmEmailCodeButton);
        game.RunUntil(() => !UIFloatingMessagePage.Instance.IsSpinnerActive);
    }

    private static UISettingsAuthTab OpenTab(GameDriver game)
    {
        var tab = game.Open<SettingMenuUiPage>().AuthTab;
        game.Tap("حساب من");
        game.Tap("ثبت ایمیل");
        Press(game, tab.RegisterEmailButton);
        return tab;
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. SaveAll makes sure the cloud copy holds
    /// level 8 and 700 coins before another device asks for it.
    /// </summary>
    private GameDriver LinkedPlayer()
    {
        var game = Player(level: 8, coins: 700);
        Confirm(game, SendCode(game, MailedCode));
        Assert.Equal(("ثبت ایمیل انجام شد", true), (game.LastToast, game.Shows(Address)));
        SaveAll(game);
        game.ExpectErrors("Authenticate failure");
        return game;
    }
}
