/*
 * Drives the GameManager singleton through purchases, level loading, analytics and scene changes,
 * and checks what reaches the wallet, the pages and the analytics file. Tests that need no real
 * home run on BareApp.Start; those that follow goods or pages across scenes start a GameDriver at
 * level 3 in the home scene. Game time moves only when a test runs the driver, so the order of
 * buying, running, crashing and loading scenes decides what each test proves.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.DevTools.SceneTools;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

public sealed class GameManagerTests
{
    /// <summary>
    /// Shared by several tests, so none may change it: a "with" copy still points at the same Items
    /// list unless it is given a new one.
    /// </summary>
    private static readonly ShopOfferContents Pack =
        new() { Id = "pack", Index = 5000, CoinAmount = 700, Items = [new(GameplayItem.Hand, 2)] };

    /// <summary>
    /// The price is 700 coins for three bombs: 699 buys nothing and leaves the coins alone, and 700
    /// leaves exactly 0. Item 9 is not defined in the enum, so it must be refused although 900
    /// coins would pay for it.
    /// </summary>
    [Theory]
    [InlineData(GameplayItem.Bomb, 699, 699, 0)]
    [InlineData(GameplayItem.Bomb, 700, 0, 3)]
    [InlineData((GameplayItem)9, 900, 900, 0)]
    public void A_pack_of_three_needs_its_price_and_a_real_item(GameplayItem item, int coins, int coinsLeft, int bombs)
    {
        using var game = BareApp.Start();
        game.Wallet.CoinCount = coins;
        var askedForCoins = false;
        GameManager.Instance.OnBuyCoinClicked += () => askedForCoins = true;
        Assert.Equal(bombs > 0, GameManager.Instance.BuyBoosterItem(item));
        // Takes out the "Cannot buy" error for the undefined item alone; for a real item the
        // condition is false and nothing is removed.
        game.Host.Errors.RemoveAll(error => !Enum.IsDefined(item) && error.Message.Contains("Cannot buy"));
        Assert.Equal((coinsLeft, bombs, 0), (game.Wallet.CoinCount, game.Wallet.Bomb.BoosterCount, game.Wallet.HammerHelperCount));
        // Only a lack of coins raises the request to buy more; the undefined item, with 900 coins,
        // must not raise it.
        Assert.Equal(coins < 700, askedForCoins);
        // Analytics records the price of one piece: 700 coins over 3 bombs is 233.33333.
        if (bombs > 0)
            Assert.Contains("\"amount\":233.33333,\"itemType\":\"Booster\",\"itemName\":\"Bomb\"", File.ReadAllText(AnalyticsFile.Path));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(3)]
    public void Bought_goods_arrive_exactly_once_whenever_the_game_dies(float secondsToCrash)
    {
        // The crash comes 0.1, 0.5 or 3 seconds after buying, so that it can fall at different
        // moments of the delivery.
        using var game = new GameDriver().With(level: 3).StartHome();
        var (coins, hands) = (game.Wallet.CoinCount, game.Wallet.HandHelperCount);
        // A list of its own keeps the change made below out of the shared pack.
        var pack = Pack with { Items = [.. Pack.Items] };
        GameManager.Instance.BuyCoinPackage(pack);
        // Changed after the purchase on purpose: the player must get the 2 hands that were bought,
        // not 50.
        pack.Items[0] = new GameplayItemAmount(GameplayItem.Hand, 50);
        game.Run(secondsToCrash);
        // The first restart may still have goods to deliver; the second shows that they are not
        // delivered again.
        for (var i = 0; i < 2; i++)
            game.Restart(crash: true).Run(3);
        Assert.Equal((coins + 700, hands + 2), (game.Wallet.CoinCount, game.Wallet.HandHelperCount));
    }

    [Fact]
    public void Goods_bought_on_the_way_to_a_scene_without_a_wallet_arrive_whole_back_home()
    {
        using var game = new GameDriver().With(level: 3).StartHome();
        var coins = game.Wallet.CoinCount;
        GameManager.Instance.BuyCoinPackage(Pack with { UnlimitedHealthTimeHours = 1 });
        Scenes.Load(TestScenes.Pages);
        game.WaitForScene(TestScenes.Pages);
        game.Run(2);
        // Nothing is paid out while the other scene is up; the coins and the unlimited lives must
        // both be there once home has loaded again.
        Assert.Equal(coins, game.Wallet.CoinCount);
        Scenes.Load(SceneNames.Home);
        game.WaitForScene(SceneNames.Home);
        game.Run(2);
        Assert.Equal((coins + 700, true), (game.Wallet.CoinCount, game.Wallet.Live.UnlimitedLive.IsUnlimitedOn));
    }

    [Fact]
    public void The_spinner_shows_during_a_purchase_and_never_for_an_unknown_product()
    {
        using var game = new GameDriver().With(level: 3).StartHome();
        GameManager.Instance.BuyOfferItem("no such product");
        // RemoveAll returns how many errors it took, so this checks for exactly one and clears it
        // in the same step.
        Assert.Equal(1, game.Host.Errors.RemoveAll(error => error.Message.Contains("no such product")));
        Assert.False(UIFloatingMessagePage.Instance.IsSpinnerActive);
        GameManager.Instance.BuyCoinPackage(Pack);
        Assert.True(UIFloatingMessagePage.Instance.IsSpinnerActive);
        game.Run(1.1f);
        Assert.False(UIFloatingMessagePage.Instance.IsSpinnerActive);
    }

    [Theory]
    [InlineData(0, "Level1")]
    [InlineData(9999, null)]
    public void The_next_level_is_loaded_by_its_number(int levelsWon, string? name)
    {
        using var game = BareApp.Start();
        // A first load before the number is set, so that the null expected for 9999 must hold even
        // after an earlier load.
        GameManager.Instance.LoadCurrentLevel();
        game.Profile.Level.CurrentLevelId = levelsWon;
        GameManager.Instance.LoadCurrentLevel();
        Assert.Equal(name, GameManager.Instance.CurrentLevel?.Name);
        // A background must exist in the art even when the level itself could not be loaded.
        Assert.True(Stores.Content.Art.Exists(GameManager.Instance.CurrentLevelBackground!));
        // The level number is one more than the levels won, so 9999 asks for level 10000.
        if (name is null)
            game.ExpectErrors("Game manager >> Cannot load level 10000");
    }

    [Fact]
    public void Running_events_are_named_for_analytics()
    {
        using var game = BareApp.Start();
        Assert.Equal("None", GameManager.Instance.GetTheActiveEventsForAnalytics());
        (game.Wallet.ButlerData.CurrentButlerLevel, game.Wallet.TreasureHunterData.State) = (1, TreasureHunterState.Started);
        // The names of both running events, joined by a hyphen, end the entry after the level and
        // the offer's id.
        GameManager.Instance.SetThePaywallEvent("pack");
        Assert.Contains("Paywall:Level0:pack:Butler-TH", File.ReadAllText(AnalyticsFile.Path));
    }

    [Fact]
    public void A_new_scene_replaces_the_pages_and_the_home_registry()
    {
        using var game = new GameDriver().With(level: 3).StartHome();
        // The registry is filled at home, so the null found after the change comes from leaving
        // it.
        Assert.NotNull(ManagersSingleton.Managers);
        game.Open<CinemathequeUiPage>();
        Scenes.Load(SceneNames.Level);
        game.WaitForScene(SceneNames.Level);
        Assert.Null(ManagersSingleton.Managers);
        Assert.Null(UiPageManager.Instance.Get<CinemathequeUiPage>());
    }
}
