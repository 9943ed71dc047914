/*
 * Checks buying from the shop: goods arrive once even if the game dies, the sale is reported, and
 * a lost connection or a bad price index is handled. Most tests bring a level 12 player home, open
 * the shop through the driver and tap a price, then compare the holdings with the product's goods.
 * Two tests also start a TestServer, which the player must join through On before coming home.
 */
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Server.Settings;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.Shop;

public sealed class ShopTests : EconomyTest
{
    [Theory]
    [MemberData(nameof(Moments))]
    public void A_product_is_granted_once_whenever_the_game_dies(float seconds)
    {
        var game = Player(12).ComeHome();
        var card = game.OpenShop().Featured[3];
        Assert.Equal("79000 تومان", card.BuyButton.Text);
        // The double tap tries for a second purchase, and the crash may fall at any of the listed
        // moments. Neither may change what is held.
        DoubleTap(game, card.BuyButton);
        game.Run(seconds);

        game.ComeHome(crash: true).Run(2);
        Assert.Equal(GoodsOf("pack3"), Holdings(game));
    }

    [Fact]
    public void The_full_shop_sells_reports_the_price_and_closes()
    {
        var game = Player(12).ComeHome();
        var shop = game.OpenShop();
        // The close button does not work until the full list has been opened and has had a second
        // to settle.
        Assert.False(shop.CloseButtons[0].Interactable);
        game.Tap(shop.MoreButton);
        game.Run(1);
        Assert.True(shop.CloseButtons[0].Interactable);
        game.Tap("19900 تومان");
        game.WatchRewards();

        Assert.Equal((2000, false), (game.Wallet.CoinCount, shop.IsOpen));
        // A dot does not match a line break, so price, product and place must stand in this order
        // on one line of the file.
        Assert.Matches("\"amount\":19900.*coins2.*Shop", File.ReadAllText(AnalyticsFile.Path));
    }

    [Fact]
    public void Opened_by_name_alone_it_still_shows_its_cards()
    {
        var game = Player(12).ComeHome();
        Assert.All(game.Open<UIBuyCoinPopup>().Featured, card => Assert.True(game.Host.CanTap(card.BuyButton)));
    }

    [Fact]
    public void The_offline_box_stays_until_a_retry_reaches_the_server()
    {
        using var server = new TestServer();
        var game = Player(12).On(server).ComeHome();
        var shop = game.OpenShop();
        (game.ServerManager.IsConnected, shop.OfflineBox.Active) = (false, true);

        // The retry must fail while the server drops requests, leaving the box up and logging one
        // error. RemoveAll both counts that error and clears it from the list.
        server.Drop();
        game.Tap(shop.RetryButton);
        game.RunUntil(() => shop.OfflineBox.Active);
        Assert.False(game.ServerManager.IsConnected);
        Assert.Equal(1, game.Host.Errors.RemoveAll(error => error.Level == LogLevel.Error));

        // Clearing Intercept lets requests through again, so the same button now connects and
        // hides the box.
        server.Intercept = null;
        game.Tap(shop.RetryButton);
        game.RunUntil(() => game.ServerManager.IsConnected);
        Assert.False(shop.OfflineBox.Active);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_price_index_outside_its_list_is_logged_and_the_goods_still_come(int index)
    {
        var game = Player(12).ComeHome();
        // Indexes -1 and 6 lie on either side of the price list. The lookup fails with one logged
        // error, but the 70 coins are still paid.
        GameManager.Instance.BuyCoinPackage(new ShopOfferContents { Id = "coins9", Index = index, CoinAmount = 70 });
        game.WatchRewards();

        Assert.Equal(70, game.Wallet.CoinCount);
        Assert.Equal(1, game.Host.Errors.RemoveAll(error => error.Level == LogLevel.Error));
    }

    [Fact]
    public void A_gift_code_can_hold_a_product()
    {
        using var server = new TestServer();
        server.Operate(op => op.SetGiftCodeAsync(new("BASKET") { Pack = "pack3" }));
        var game = Player(12).On(server).ComeHome();
        game.Open<SettingMenuUiPage>();
        var box = game.Find<GiftCodeBox>();
        // The box is switched on directly, without going through the menu's own control for it.
        box.SetActive(true);
        box.GiftCodeInput.Text = "BASKET";
        game.Tap(box.CheckGiftCodeButton);
        game.WatchRewards();
        Assert.Equal(GoodsOf("pack3"), Holdings(game));
    }
}
