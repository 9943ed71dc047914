/*
 * Drives a whole game to check a coin bank that gains 150 coins a win from level 25, holds at most
 * 3300, and is offered for sale at 1800 and at 3300. Filled comes home, deposits the wins and
 * comes home again, and the tests then compare the bank's state, the hub button and the offer
 * page. Later ComeHome calls move the clock or crash the game, so what they find has to come from
 * what was saved.
 */
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.PiggyBank;

public sealed class PiggyBankTests : EconomyTest
{
    [Theory]
    [InlineData(24, 3, 0, PiggyBankStatus.Locked)]
    [InlineData(25, 11, 1650, PiggyBankStatus.Filling)]
    [InlineData(25, 12, 1800, PiggyBankStatus.OfferBase)]
    [InlineData(25, 13, 1950, PiggyBankStatus.Filling)]
    [InlineData(25, 30, 3300, PiggyBankStatus.OfferDiscount)]
    public void Wins_fill_it_and_only_an_offer_opens_its_page(int level, int wins, int coins, PiggyBankStatus status)
    {
        // Eleven wins give 1650 and twelve give 1800, while thirty would give 4500 but stop at
        // 3300. One win past 1800 the base offer is gone again.
        var game = Filled(Player(level), wins);
        game.Run(6);
        Assert.Equal((coins, status), (game.Bank.State.coins, game.Bank.State.status));
        Assert.Equal(level >= 25, game.Hub.PiggyBankButton.Active);
        Assert.Equal(coins is 1800 or 3300, game.Find<PiggyBankMenuUiPage>().IsOpen);

        // Coming home again with the same coins must not open the offer a second time.
        game.ComeHome().Run(2);
        Assert.False(game.Find<PiggyBankMenuUiPage>().IsOpen);
    }

    [Theory]
    [InlineData(Tehran, 12, "11900 تومان", 1800, 0)]
    [InlineData(West, 22, "19800 تومان", 3300, 0.55f)]
    [InlineData(Tehran, 22, "19800 تومان", 3300, 5)]
    public void Breaking_it_pays_once_and_hides_it_for_a_week(double zone, int wins, string price, int coins, float diesAfter)
    {
        var game = Filled(Player(25, zone), wins);
        var page = game.WaitFor<PiggyBankMenuUiPage>();
        Assert.Equal(price, page.BuyButton.Text);
        // The second tap must not buy again, which the exact coin count further down would reveal.
        DoubleTap(game, page.BuyButton);
        game.Run(diesAfter);
        Assert.True(game.Shows($"{Numbers.Grouped(coins)} سکه از قلک"));

        game.ComeHome(crash: true).Run(2);
        // 3.5 and 3.4 days make 6.9, still inside the week, so this deposit has to be refused. The
        // 0.2 days added below pass the seventh day while the game is running, without a new
        // homecoming.
        game.ComeHome(Days(3.5)).ComeHome(Days(3.4)).Bank.TryDepositAfterWin();
        Assert.Equal((coins, 0, false), (game.Wallet.CoinCount, game.Bank.State.coins, game.Hub.PiggyBankButton.Active));

        game.Host.Time.Advance(Days(0.2));
        game.Run(0.1f);
        Assert.Equal(PiggyBankStatus.Filling, game.Bank.State.status);

        // The next week fills it again from nothing.
        game.ComeHome().Deposit(1);
        Assert.Equal((150, true), (game.Bank.State.coins, game.Hub.PiggyBankButton.Active));
    }

    [Fact]
    public void A_level_that_is_played_and_won_deposits_once_however_often_the_bank_subscribes()
    {
        var game = Player(25).StartLevel();
        // If this left two live subscriptions, the win would deposit 300 instead of 150.
        game.Bank.ForceReSubscribe();
        game.WinLevel();
        game.WaitFor<UIWinPopup>();
        Assert.Equal(150, game.Bank.State.coins);
    }

    [Fact]
    public void The_home_comes_back_without_the_bank_after_it_is_broken()
    {
        var game = Filled(Player(25), 12);
        game.Tap("11900 تومان");
        game.WatchRewards();
        game.Tap("عالیه");
        Assert.False(game.WaitFor<HomeUiPage>().PiggyBankButton.Active);
    }

    [Fact]
    public void A_full_bank_outlasts_other_purchases_but_not_a_week()
    {
        var game = Filled(Player(25), 22);
        game.WaitFor<PiggyBankMenuUiPage>();
        GameManager.Instance.BuyOfferItem("coins1");
        Assert.Equal(3300, game.ComeHome(Days(6.9)).Bank.State.coins);
        // 6.9 and 0.2 days make 7.1, so the unsold coins are gone. The tuple is evaluated left to
        // right, so the status is read after the homecoming.
        Assert.Equal((0, PiggyBankStatus.Filling), (game.ComeHome(Days(0.2)).Bank.State.coins, game.Bank.State.status));
    }

    [Theory]
    [InlineData("""{"status":4,"coins":0}""", PiggyBankStatus.Filling)]
    [InlineData("not json", PiggyBankStatus.Locked)]
    public void An_old_or_damaged_record_gives_a_working_bank(string saved, PiggyBankStatus status)
    {
        var game = Player(12);
        StorageManager.Save(PiggyBankManager.StorageKey, saved);
        Assert.Equal(status, game.ComeHome().Bank.State.status);
    }

    private static GameDriver Filled(GameDriver game, int wins) => game.ComeHome().Deposit(wins).ComeHome();
}
