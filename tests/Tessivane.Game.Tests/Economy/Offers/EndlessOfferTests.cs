/*
 * Plays the endless offer, a chain of free and priced steps taken one after another from the first
 * card. The tests replace the chain with one of their own, come home at level 70 and tap the
 * cards, then check coins, the saved step and whether the offer's button is on the hub. They also
 * cover crashes soon after a tap, a window that ends while the page is open, and the days until
 * the offer returns.
 */
using Tessivane.Game.App.Analytics;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Offers;
using Tessivane.Game.Economy.Offers.Endless;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.Offers;

public sealed class EndlessOfferTests : EconomyTest
{
    /// <summary>
    /// Each step pays ten times the one before, so the digits of the total show which steps were
    /// paid and how often. Steps 2 and 3 have a price.
    /// </summary>
    private const string Chain = """
        { "endlessOfferStepsData": [
          { "skuDynamicPart": 1, "coin": 1 },
          { "skuDynamicPart": 2, "coin": 10, "price": 5000 },
          { "skuDynamicPart": 3, "coin": 100, "price": 7000 },
          { "skuDynamicPart": 4, "coin": 1000, "boosters": [{ "boosterType": "Bomb", "isUnlimited": true, "duration": 15 }] },
          { "skuDynamicPart": 5, "coin": 10000 } ] }
        """;

    [Fact]
    public void Each_step_pays_and_reports_its_own_goods_and_the_last_ends_the_offer()
    {
        var game = Start();
        var page = game.WaitFor<EndlessOfferPage>();
        // The second card is still locked, so this tap must add nothing to the first total of 1.
        game.Tap(page.Cards[1].Button);
        foreach (var total in new[] { 1, 11, 111, 1111, 11111 })
        {
            // The step to take is always the first card. The second tap must not take the
            // following step as well.
            DoubleTap(game, page.Cards[0].Button);
            game.WatchRewards();
            Assert.Equal(total, game.Wallet.CoinCount);
        }

        Assert.Matches("\"amount\":5000.*ShopOfferEndlessOffer_2", File.ReadAllText(AnalyticsFile.Path));
        // The unlimited bomb starts a timer and adds no counted bombs.
        Assert.Equal((true, 0), (BoosterManager.Instance!.BombTimerHandler.IsOn, game.Wallet.Bomb.BoosterCount));
        Assert.False(page.IsOpen);
        Assert.False(IsOffered(game.ComeHome()));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0.55f, 1)]
    [InlineData(0, 2.5f, 1)]
    [InlineData(1, 0, 10)]
    [InlineData(1, 0.55f, 10)]
    [InlineData(4, 0, 10000)]
    public void A_step_is_saved_with_its_goods(int step, float seconds, int coins)
    {
        var game = Start();
        // Steps count from 0 here, so 1 is the step that pays 10 and 4 the last.
        game.Wallet.ShopOffersData.offersData[0].step = step;
        DoubleTap(game, game.WaitFor<EndlessOfferPage>().Cards[0].Button);
        game.Run(seconds);

        game.ComeHome(crash: true).Run(2);
        Assert.Equal(coins, game.Wallet.CoinCount);
        // Taking the last step removes the record; any other moves it on by one.
        Assert.Equal(step == 4 ? [] : [step + 1], game.Wallet.ShopOffersData.offersData.Select(record => record.step));
    }

    [Fact]
    public void A_locked_card_is_not_sold_while_the_free_step_before_it_is_on_its_way()
    {
        var game = Start();
        var page = game.WaitFor<EndlessOfferPage>();
        game.Run(1);
        game.Tap(page.Cards[0].Button);
        // No time is run between the two taps, so the first step is still being paid. A sale would
        // make the total 11.
        game.Host.Tap(page.Cards[1].Button);
        game.WatchRewards();
        Assert.Equal(1, game.Wallet.CoinCount);
    }

    [Fact]
    public void Nothing_can_be_taken_once_the_window_has_ended()
    {
        var game = Start();
        var page = game.WaitFor<EndlessOfferPage>();
        game.Run(1);
        // The page stays open while its window runs out, so the tap lands on a card that was valid
        // before.
        game.Host.Time.Advance(Hours(48));
        game.Host.Tap(page.Cards[0].Button);
        game.Run(2);
        Assert.Equal(0, game.Wallet.CoinCount);
        Assert.Empty(game.Wallet.ShopOffersData.offersData);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void It_returns_after_18_and_21_days_in_turn(double zone)
    {
        var game = Start(zone);
        foreach (var gap in new[] { 18, 21, 18 })
        {
            Assert.False(IsOffered(game.ComeHome(Days(3))));
            // Looks an hour before the gap is over, and then an hour after. The gap counts from
            // the offer's last appearance, not from its end.
            Assert.False(IsOffered(game.ComeHome(Days(gap - 3) - Hours(1))));
            Assert.True(IsOffered(game.ComeHome(Hours(2))));
        }
    }

    private static bool IsOffered(GameDriver game) => game.Hub.Find<UIShopOfferButton>(includeInactive: true) is not null;

    /// <summary>
    /// At level 70 the two offers left out here would otherwise be shown too.
    /// </summary>
    private GameDriver Start(double zone = Tehran) =>
        Player(70, zone).WithoutOffers("ShopOfferOne", "ShopOfferTwo").WithContent("economy/endless-offer.json", Chain).ComeHome();
}
