/*
 * Follows shop offers from their first popup to their sale or end: built-in ones, those a server
 * adds, and the rescue shown when a level is lost. The tests bring a player of a given level home
 * or into a level, move the clock or buy, and then look at the offer pages in the scene, the
 * wallet and the purchase records. Server tests attach the game to a local test server before it
 * starts. Crashes, clock changes and window sizes are varied to show that an offer is paid once,
 * keeps its length and fits the screen.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Offers;
using Tessivane.Game.Economy.Offers.Lose;
using Tessivane.Game.Economy.Offers.Pages;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.Offers;

public sealed class OfferTests : EconomyTest
{
    /// <summary>
    /// The label rounds down to whole units: just under 8 hours reads as 7, just under 72 as 2
    /// days.
    /// </summary>
    [Theory]
    [InlineData(Tehran, 41, "ShopOfferOne", 8, "7 ساعت")]
    [InlineData(West, 41, "ShopOfferOne", 8, "7 ساعت")]
    [InlineData(West, 47, "ShopOfferTwo", 72, "2 روز")]
    public void A_timed_offer_pops_up_once_counts_down_and_never_returns(double zone, int level, string name, int hours, string time)
    {
        // Starts one level too early to show that the offer waits for its level. For the second
        // offer the first is left out, so that a single page is found.
        var game = Player(level - 1, zone).WithoutOffers(level > 41 ? ["ShopOfferOne"] : []).ComeHome();
        Assert.Empty(Pages());
        game.With(level).ComeHome();
        var page = game.WaitFor<BundleOfferPage>();
        Assert.Equal((name, time), (page.OfferName, page.RemainTime.Text));

        // Half an hour is left, hence the 29 minutes below. The page exists but stays closed,
        // because it has popped up before; its button must open it.
        game.ComeHome(Hours(hours - 0.5)).Run(2);
        Assert.False(Assert.Single(Pages()).IsOpen);
        game.Tap("29 دقیقه");
        game.WaitFor<BundleOfferPage>();

        game.ComeHome(Hours(1)).ComeHome(Days(30));
        Assert.Empty(Pages());
    }

    [Fact]
    public void A_clock_put_back_leaves_an_offer_no_longer_than_its_window()
    {
        var game = Player(41).ComeHome();
        Assert.Equal("7 ساعت", game.WaitFor<BundleOfferPage>().RemainTime.Text);

        // Six hours were left when the clock went back. The offer may show its full 8 hours again
        // but not 40 days more, and 8.1 hours later it is gone.
        game.ComeHome(Hours(2)).ComeHome(-Days(40)).Run(2);
        Assert.Equal("7 ساعت", Assert.Single(Pages()).RemainTime.Text);
        game.ComeHome(Hours(8.1)).Run(2);
        Assert.Empty(Pages());
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_bought_offer_is_gone_and_paid_once_whenever_the_game_dies(float seconds)
    {
        var game = Player(41).ComeHome();
        DoubleTap(game, game.WaitFor<UIShopOffer1Page>().BuyButton);
        game.Run(seconds);
        // The button must be gone at each of these moments, before the crash, and not just after
        // the next start.
        Assert.Null(Scenes.Find<UIShopOfferButton>(includeInactive: true));

        game.ComeHome(crash: true).Run(2);
        // Equal goods mean that neither the second tap nor the restart paid again.
        Assert.Equal(GoodsOf("ShopOfferOne"), Holdings(game));
        Assert.Empty(Pages());
    }

    /// <summary>
    /// Level 35 has no built-in offer, so the server fills both places. At 41 one place is left for
    /// it, at 70 none.
    /// </summary>
    [Theory]
    [InlineData(18, "")]
    [InlineData(35, "Season Special")]
    [InlineData(41, "One Season")]
    [InlineData(70, "One Two")]
    public void The_server_fills_what_the_built_in_offers_leave_of_two_places(int level, string names)
    {
        using var server = new TestServer();
        // These three records must add no name to the result: one is marked dev, one has a path in
        // its name and one has a duration that is not a number.
        server.Operate(op => op.SetRecordAsync("shopoffers", "A", """{"offerName":"ShopOfferPremium","dev":true,"durationHours":5}"""));
        server.Operate(op => op.SetRecordAsync("shopoffers", "B", """{"offerName":"../shop","durationHours":5}"""));
        server.Operate(op => op.SetRecordAsync("shopoffers", "C", """{"durationHours":"soon"}"""));
        Player(level).On(server).ComeHome().Run(1);
        // Cuts off the common prefix and sorts, so the order of the pages does not matter.
        Assert.Equal(names, string.Join(' ', Pages().Select(page => page.OfferName["ShopOffer".Length..]).Order()));
    }

    [Fact]
    public void A_server_offer_is_downloaded_opened_from_its_button_and_sold()
    {
        using var server = new TestServer();
        var game = Player(19).On(server).ComeHome();
        game.Tap("23 ساعت");
        game.Tap("9٬900 تومان");
        game.WatchRewards();
        Assert.Equal(GoodsOf("ShopOfferSpecial"), Holdings(game));
        Assert.Empty(Pages());
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_server_offer_counts_down_on_its_button_and_is_gone_for_good_when_its_window_ends(double zone)
    {
        using var server = new TestServer();
        var game = Player(19, zone).On(server).ComeHome();
        game.Tap("23 ساعت");
        Assert.Equal("23 ساعت", game.WaitFor<UIShopOfferSpecialPage>().RemainTime.Text);

        game.ComeHome(Hours(23.5)).Run(1);
        game.Tap("29 دقیقه");
        game.WaitFor<UIShopOfferSpecialPage>();

        game.ComeHome(Hours(1)).Run(1);
        Assert.Empty(Pages());
        game.ComeHome(Days(30)).Run(1);
        Assert.Empty(Pages());
    }

    /// <summary>
    /// The built-in rescue still has hours left after 66.5 hours and is over by 73, when the
    /// server's takes its place. At level 42 its window is not opened, so the server's shows at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(43, 42, "ShopOfferLose", "2 روز")]
    [InlineData(43, 66.5, "ShopOfferLose", "6 ساعت")]
    [InlineData(43, 73, "ShopOfferLose1", "13 ساعت")]
    [InlineData(42, 0, "ShopOfferLose1", "13 ساعت")]
    public void A_lost_level_offers_the_built_in_rescue_or_else_the_servers(int level, double hours, string name, string time)
    {
        using var server = new TestServer();
        var game = Player(level, West).On(server).StartLevel().SignIn();
        if (level >= 43)
            ShopOffer.Lose.OpenWindow();
        // The clock moves before the level is lost, so the popup chooses its offer at the later
        // time.
        game.Host.Time.Advance(Hours(hours));
        var popup = game.RunOutOfMoves();
        game.RunUntil(() => popup.Find<UIShopOfferLoseItem>() is not null);
        var item = popup.Find<UIShopOfferLoseItem>()!;
        Assert.Equal(time, item.Timer.Label.Text);

        DoubleTap(game, item.BuyButton);
        game.WatchRewards();
        Assert.Equal(GoodsOf(name), Holdings(game));
        // The double tap must leave one purchase on record. The popup then stays open without the
        // sold item, so the player can still go on from it.
        Assert.Equal([name], game.Wallet.ShopOffersData.purchasedOffers);
        Assert.True(popup.IsOpen && !item.Exists());
    }

    [Theory]
    [InlineData(1280, 720, 0.7f)]
    [InlineData(1024, 768, 0.6f)]
    [InlineData(900, 900, 0.5f)]
    public void The_rescue_beside_the_out_of_moves_popup_grows_with_it_and_both_stay_apart_inside_the_window(
        int width, int height, float share)
    {
        using var server = new TestServer();
        var game = Player(43, West);
        // The size is set before the level starts, so the popup opens at it; the next test changes
        // it while the popup is open.
        game.Host.Host.ScreenSize = new Vector2(width, height);
        game.On(server).StartLevel().SignIn();
        ShopOffer.Lose.OpenWindow();
        var popup = game.RunOutOfMoves();
        game.RunUntil(() => popup.Find<UIShopOfferLoseItem>() is not null);
        game.Run(1);

        SideBySide.AssertGrownApartInside(popup.Find<Popup>()!, popup.LoseShopOfferContainer, width, height, share);
    }

    [Fact]
    public void After_a_resize_the_out_of_moves_popup_stands_with_its_rescue_as_it_would_have_opened_there()
    {
        using var server = new TestServer();
        var game = Player(43, West);
        game.Host.Host.ScreenSize = new Vector2(720, 1280);
        game.On(server).StartLevel().SignIn();
        ShopOffer.Lose.OpenWindow();
        var popup = game.RunOutOfMoves();
        game.RunUntil(() => popup.Find<UIShopOfferLoseItem>() is not null);
        game.Run(1);
        // The first size repeats the one it opened with and serves as a baseline. The flag is true
        // for the upright windows and false for the wide one.
        foreach (var (width, height, together) in (ReadOnlySpan<(int, int, bool)>)[(720, 1280, true), (1280, 720, false), (700, 1000, true)])
        {
            game.Host.Host.ScreenSize = new Vector2(width, height);
            game.Run(0.5f);
            SideBySide.AssertCentred(popup.Find<Popup>()!, popup.LoseShopOfferContainer, width, height, together);
        }
    }

    /// <summary>
    /// Closed pages count too, so an empty list means that the offer is gone and not merely hidden.
    /// </summary>
    private static List<UIShopOfferBase> Pages() => Scenes.FindAll<UIShopOfferBase>(includeInactive: true);
}
