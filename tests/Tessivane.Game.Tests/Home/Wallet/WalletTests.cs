/*
 * Checks the wallet bar at the top of the screen and the menu for refilling lives. The tests reach
 * the bar through its static `Instance`, so a home must have been started before they use it.
 * `CallWallet` chooses which panels are shown, and time has to run before their places are read,
 * because they slide.
 */
using Tessivane.Game.App;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Wallet;

public sealed class WalletTests
{
    private static WalletOverlayUiPage Bar => WalletOverlayUiPage.Instance!;

    [Theory]
    [InlineData(true, true, true, "star coin live")]
    [InlineData(true, true, false, "star coin")]
    [InlineData(true, false, false, "star")]
    [InlineData(false, true, false, "coin")]
    [InlineData(false, false, true, "live")]
    [InlineData(false, false, false, "")]
    public void The_panels_asked_for_line_up_from_the_edge_without_gaps(bool star, bool coin, bool live, string expected)
    {
        using var game = new GameDriver().StartHome();
        (string Name, WalletPanel Panel)[] panels = [("star", Bar.StarPanel), ("coin", Bar.CoinPanel), ("live", Bar.LivePanel)];
        // Shows all three first to learn the places they take, then asks for the wanted ones only.
        Bar.CallWallet(true, true, true);
        game.Run(1.5f);
        var slots = panels.Select(each => each.Panel.X).ToList();
        Bar.CallWallet(star, coin, live);
        game.Run(1.5f);

        // Screen heights count upwards, so a panel whose lower edge is at or above the window's
        // height has slid out of sight.
        var shown = panels.Where(each => each.Panel.ScreenBounds.Y < game.Host.Host.ScreenSize.Y).ToList();
        Assert.Equal(expected, string.Join(' ', shown.Select(each => each.Name)));
        // The shown panels must fill the last places in their usual order: a star alone stands
        // where the lives were, and star with coin take the places of coin and lives.
        Assert.Equal(slots.TakeLast(shown.Count), shown.Select(each => each.Panel.X));
    }

    [Theory]
    [InlineData(399, 399, 1, true)]
    [InlineData(400, 0, 5, false)]
    public void A_refill_costs_400_coins_and_leads_to_the_shop_without_them(int coins, int coinsLeft, int lives, bool opensShop)
    {
        using var game = StartWithLives(1, coins);
        var shopAsked = false;
        GameManager.Instance.OnBuyCoinClicked += () => shopAsked = true;
        game.Tap(Bar.LivePanel.Button);
        var menu = game.WaitFor<LiveMenuUiPage>();
        game.Tap(menu.ReFillLiveButton);
        // A second tap on the same button follows at once; the result must still be that of a
        // single refill or a single way to the shop.
        game.Host.Tap(menu.ReFillLiveButton);

        Assert.False(menu.IsOpen);
        Assert.Equal((coinsLeft, lives, opensShop), (game.Wallet.CoinCount, game.Wallet.Live.LiveCount, shopAsked));
    }

    [Fact]
    public void The_lives_menu_closes_when_the_last_life_arrives_and_does_not_open_on_full_lives()
    {
        using var game = StartWithLives(4);
        var menu = game.Open<LiveMenuUiPage>();
        // Sixteen minutes away are enough for the fifth life, which fills the lives up, so the
        // menu must be closed on return.
        game.Host.Suspend(TimeSpan.FromMinutes(16));
        Assert.False(menu.IsOpen);

        Bar.CallWallet(true, true, true);
        game.Tap(Bar.LivePanel.Button);
        Assert.False(menu.IsOpen);
    }

    private static GameDriver StartWithLives(int lives, int coins = 0)
    {
        // The lives are written into the profile before the home starts, and all panels are called
        // in so that the lives panel can be tapped.
        var game = new GameDriver().With(coins: coins).With(profile => profile.Wallet.Live.LiveCount = lives).StartHome();
        Bar.CallWallet(true, true, true);
        return game;
    }
}
