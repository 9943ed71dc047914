/*
 * Plays the daily gift from the home screen: what it pays over a week, when the next one falls
 * due, and its place among the other popups. Most tests come home with a due gift, tap through the
 * pages and then read the wallet or the popup queue. Time is virtual and starts at 22:00 in the
 * player's zone, so the tests move the clock themselves to cross midnight.
 */
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Offers.Pages;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.DailyBonus;

public sealed class DailyBonusTests : EconomyTest
{
    /// <summary>
    /// Amounts are chosen so that the running total tells which gift was paid: 1 coin on an
    /// ordinary day, 100 on the seventh.
    /// </summary>
    private const string Gifts = """
        { "defaultDailyRewards": [{ "rewards": [{ "rewardType": "Coins", "amount": 1 }] }],
          "defaultDay7Rewards": [{ "rewards": [{ "rewardType": "Coins", "amount": 100 }] }] }
        """;

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_week_pays_one_gift_a_day_and_the_great_one_last(double zone)
    {
        var game = Start(zone);
        // Six ordinary gifts make 6, the seventh brings 106, and the eighth pays 1 again because a
        // new week has begun.
        foreach (var total in new[] { 1, 2, 3, 4, 5, 6, 106, 107 })
        {
            var page = game.WaitFor<DailyBonusMenuUiPage>();
            // The day counts from 1 and the list from 0. The second tap must not pay again.
            DoubleTap(game, page.DailyBounsUis[game.Wallet.DailyRewardDay - 1]);
            // Coming home after a crash shows that the total had already been saved.
            game.ComeHome(crash: true);
            Assert.Equal((total, false), (game.Wallet.CoinCount, game.Wallet.HasDailyReward(false)));
            game.ComeHome(Days(1));
        }
    }

    [Theory]
    [InlineData(Tehran, 5.5)]
    [InlineData(West, 2)]
    public void The_next_gift_and_spin_are_due_when_both_clocks_have_passed_midnight(double zone, double hours)
    {
        // At 22:00 in Tehran it is 18:30 UTC, so UTC midnight comes last, after 5.5 hours. In the
        // west UTC already reads 06:00 of the next date, so local midnight, 2 hours away, decides.
        var game = Start(zone);
        game.Tap("امروز");
        game.WatchRewards();
        game.Tap(game.Hub.WheelOfFortuneButton);
        game.Tap("بچرخون!");

        // Looks six minutes before the due time, then six minutes after it.
        game.Host.Time.Advance(Hours(hours - 0.1));
        Assert.Equal((false, false), (game.Wallet.HasDailyReward(false), game.Wallet.HasWheelOfFortune()));
        game.Host.Time.Advance(Hours(0.2));
        Assert.Equal((true, true), (game.Wallet.HasDailyReward(false), game.Wallet.HasWheelOfFortune()));
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void With_the_clock_put_weeks_back_after_them_the_gift_and_the_spin_wait_no_more_than_a_day(double zone)
    {
        var game = Start(zone);
        game.Tap("امروز");
        game.WatchRewards();
        game.Tap(game.Hub.WheelOfFortuneButton);
        game.Tap("بچرخون!");

        game.Host.Time.Advance(-Days(40));
        Assert.Equal((false, false), (game.Wallet.HasDailyReward(false), game.Wallet.HasWheelOfFortune()));
        // These 28 hours carry the UTC date on by one and the local date by two, in both zones.
        game.Host.Time.Advance(Days(1) + Hours(4));
        Assert.Equal((true, true), (game.Wallet.HasDailyReward(false), game.Wallet.HasWheelOfFortune()));
    }

    [Fact]
    public void It_comes_first_of_the_popups_and_each_of_the_others_follows_once()
    {
        var game = Due(Player(41).WithBank(new PiggyBankState())).ComeHome();
        game.Tap("امروز");
        game.WaitFor<PiggyBankMenuUiPage>();
        game.Tap("باشه");
        game.Tap(game.WaitFor<UIShopOffer1Page>().CloseButtons[0]);
        // Gives a repeated popup time to open before the hub is checked to be on top.
        game.Run(2);
        Assert.Equal(game.Hub, UiPageManager.Instance.TopPage);
    }

    [Fact]
    public void An_offer_bought_before_its_turn_does_not_pop_up_or_hold_the_queue()
    {
        var game = Due(Player(41).WithBank(new PiggyBankState())).ComeHome();
        // The gift page is still open here, so the offer is bought while it waits its turn.
        game.WaitFor<DailyBonusMenuUiPage>();
        var offer = game.Open<UIShopOffer1Page>();

        game.Tap(offer.BuyButton);

        Assert.DoesNotContain(offer.PageName, SceneFlowManager.Instance!.QueuedPages);
    }

    [Fact]
    public void A_gift_that_falls_due_during_a_level_is_offered_on_coming_home()
    {
        var game = Player(31).ComeHome();
        game.Tap(game.Hub.BoosterMenuButton);
        game.Tap(game.WaitFor<UILevelDetailsPopup>().PlayButton);
        game.WaitForScene(SceneNames.Level);
        // The gift is made due in mid-level, after a homecoming that had none to offer.
        Due(game).WinLevel();
        game.Run(3);
        game.Tap(game.Find<UIWinPopup>().TapArea);
        game.WaitFor<DailyBonusMenuUiPage>();
        Assert.Equal("150", game.Hub.PiggyBankButton.Caption.Text);
    }

    /// <summary>
    /// A last receipt of 0 makes the gift due. The same game is returned, so this fits into a chain
    /// before or after coming home.
    /// </summary>
    private static GameDriver Due(GameDriver game) => game.With(profile => profile.Wallet.DailyRewardLastReceived = 0);

    private GameDriver Start(double zone) => Due(Player(31, zone)).WithContent("economy/daily-rewards.json", Gifts).ComeHome();
}
