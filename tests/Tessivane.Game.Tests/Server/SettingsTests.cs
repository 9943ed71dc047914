/*
 * Tests what a player reaches through the settings page: gift codes, the boxes over the page, and
 * news. The codes and news are first put on the server through Operate or SetRecord; the game is
 * then driven by button texts and judged by the messages shown, the wallet and the links opened.
 * Redeem is the shared path for gift codes and returns once the spinner is gone, so the asserts
 * after it see the server's answer. The two tests that start with EnterHome set
 * DevTool_SkipTutorial first, to keep the first quest from holding the house.
 */
using Tessivane.Backend;
using Tessivane.Backend.Gifts;
using Tessivane.Engine.Content;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Config;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Server;

public sealed class SettingsTests : ServerScenario
{
    [Fact]
    public void AGiftCodePaysOnceAndEveryRefusalIsTold()
    {
        Server.Operate(op => op.SetGiftCodeAsync(new GiftCode("YALDA1") { Coins = 250 }));
        using var game = Player(coins: 0);

        // One character short, so it is refused for its format and gets a different message from a
        // well-formed code that is wrong.
        Redeem(game, "YALDA");
        Assert.True(game.Shows("فرمت کد هدیه وارد شده صحیح نیست"));
        // The check is lost on the way, which must not use up the code: the same code pays 250
        // right afterwards.
        Server.Drop("checkgiftcode");
        Redeem(game, "YALDA1");
        Assert.True(game.Shows("ارتباط با سرور برقرار نشد!"));
        Server.Intercept = null;
        Redeem(game, "YALDA1");
        Assert.Equal(250, game.Wallet.CoinCount);

        // The code was used before the restart, so this second try has to be refused on what the
        // server remembers, and the coins stay at 250.
        Redeem(game.Restart().SignIn(), "YALDA1");
        Assert.Equal((true, 250), (game.Shows("کد وارد شده صحیح نیست!"), game.Wallet.CoinCount));
    }

    [Fact]
    public void ABoxOverTheSettingsShowsOnlyItsOwnCloseButtonAndGivesThePageItsBackWhenItCloses()
    {
        using var game = Player(coins: 0);
        var page = game.Open<SettingMenuUiPage>();
        game.Tap("حساب من");
        game.Tap("کد هدیه");
        game.Run(0.6f);
        // Evaluated anew at each call, so the same query serves while the box is open and after it
        // has closed.
        var shown = () => page.CloseButtons.Where(button => button.IsActiveInTree && button.Visible).ToList();
        Assert.Empty(shown());

        game.Tap(page.GiftCodeBox.Find<CloseButton>()!);
        game.Run(0.6f);

        Assert.False(page.GiftCodeBox.IsShown);
        Assert.NotEmpty(shown());
    }

    [Fact]
    public void TheServersLimitOnWrongGiftCodesIsToldAsSuch()
    {
        // A separate server with a limit of two wrong codes, so the limit can be reached in two
        // tries. The inherited server takes no part.
        using var server = new TestServer(settings: new ServerSettings { Limits = new VolumeLimits { WrongGiftCodesPerAccount = 2 } });
        server.Operate(op => op.SetGiftCodeAsync(new GiftCode("YALDA1") { Coins = 250 }));
        using var game = new GameDriver().On(server).With(level: 5);
        Stores.Preferences.SetInt("DevTool_SkipTutorial", 1);
        game.Boot().EnterHome();
        var coins = game.Wallet.CoinCount;

        Redeem(game, "GUESS1");
        Redeem(game, "GUESS2");
        Assert.True(game.Shows("کد وارد شده صحیح نیست!"));
        // This code is valid, but the two guesses have used up the allowance. It must be refused
        // with the message about the limit and pay nothing.
        Redeem(game, "YALDA1");
        Assert.Equal((true, coins), (game.Shows("تلاش‌های شما بیش از حد بود، لطفا ساعتی بعد دوباره تلاش کنید"), game.Wallet.CoinCount));
    }

    /// <summary>
    /// A known pack replaces the code's own 50 coins with its goods: 7000 coins, three bombs and
    /// unlimited lives. A pack that this game does not know falls back to the 50 coins and logs an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("pack3", 7000, true)]
    [InlineData("of-a-later-version", 50, false)]
    public void AGiftPackPaysItsGoodsOrElseTheCodesCoins(string pack, int coins, bool hasGoods)
    {
        Server.Operate(op => op.SetGiftCodeAsync(new GiftCode("YALDA1") { Coins = 50, Pack = pack }));
        using var game = Player(coins: 0);
        // Taken before redeeming, so only the increase is judged and the starting stock may
        // change.
        var bombs = game.Wallet.CountOf(GameplayItem.Bomb);

        Redeem(game, "YALDA1");

        Assert.Equal((coins, hasGoods), (game.Wallet.CoinCount, game.Wallet.Live.UnlimitedLive.IsUnlimitedOn));
        Assert.Equal(bombs + (hasGoods ? 3 : 0), game.Wallet.CountOf(GameplayItem.Bomb));
        if (!hasGoods)
            game.ExpectErrors("Couldn't find shop content");
    }

    [Fact]
    public void NewsShowsInOrderIsMarkedSeenAndOpensOnlySafeLinks()
    {
        // Removes the news that the server starts with, so the order and the links below depend
        // only on these three items.
        foreach (var seed in Server.Operate(op => op.RecordsAsync("news")))
            Server.Operate(op => op.DeleteRecordAsync("news", seed.Key));
        // Listed out of order on purpose. The highest Order comes first, so b (3), c (2) and a (1)
        // are shown in that sequence.
        NewsData[] all =
        [
            new("a", "سوم", Button: "سه", Link: "file:///etc/passwd", Image: "99", Order: 1),
            new("b", "اول", Button: "یک", Link: "https://qandalor.example/eid", Order: 3, Important: true),
            new("c", "دوم", Button: "دو", Link: "https://cafebazaar.example/app", Image: "file:///etc/passwd", Order: 2),
        ];
        foreach (var news in all)
            SetRecord("news", news.Id, ServerJson.Write(news));
        using var game = new GameDriver().On(Server).With(level: 5);
        Stores.Preferences.SetInt("DevTool_SkipTutorial", 1);
        game.Boot().EnterHome();
        Assert.True(game.ServerManager.HasImportantNews());

        game.Run(1);
        game.Open<SettingMenuUiPage>();
        game.Tap("خبرها");
        // Clicks the button of each item, but only two links open. The file link of a is ignored,
        // b opens its own address, and c leads to the page set in LinkSettings instead of the
        // address it carries.
        Scenes.FindAll<UINewsItem>().ForEach(item => item.Find<Button>()!.Click());

        var opened = game.Host.Platform.OpenedLinks.Select(link => link.AbsoluteUri);
        Assert.Equal(["https://qandalor.example/eid", LinkSettings.Current.MyketPage], opened);
        Assert.False(game.ServerManager.HasImportantNews());
    }

    private static void Redeem(GameDriver game, string code)
    {
        // Reuses the box if the scene already has one, so several codes can be tried in a row.
        // After a restart there is none, and the settings page is opened again.
        if (Scenes.Find<GiftCodeBox>() is not { } box)
        {
            box = game.Open<SettingMenuUiPage>().GiftCodeBox;
            game.Tap("حساب من");
            game.Tap("کد هدیه");
            game.Run(0.6f);
        }

        game.Write(box.GiftCodeInput, code);
        game.Tap(box.CheckGiftCodeButton);
        game.RunUntil(() => !UIFloatingMessagePage.Instance.IsSpinnerActive);
    }
}
