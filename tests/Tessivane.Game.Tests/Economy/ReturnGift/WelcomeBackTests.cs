/*
 * Checks the gift for a player who stayed away at least four days, its size, its limit, and the
 * toast that announces it. A first ComeHome records the login, and a second one with a time span
 * plays the absence. Results are read after a restart or from the wallet, so a gift that was only
 * shown would fail.
 */
using System.Globalization;
using Tessivane.Engine.Content;
using Tessivane.Game.App.Platform;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.ReturnGift;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.ReturnGift;

public sealed class WelcomeBackTests : EconomyTest
{
    [Theory]
    [InlineData(3.95, 0, 0, 0, 0)]
    [InlineData(4, 60, 1, 0, 0)]
    [InlineData(7, 60, 1, 1, 0)]
    [InlineData(20, 360, 0, 0, 30)]
    [InlineData(30, 60, 0, 0, 60)]
    public void The_gift_grows_with_the_absence_and_is_saved(double days, int lives, int bombs, int rainbows, int boosterMinutes)
    {
        // The first homecoming leaves the login date from which the second measures the absence.
        // At 3.95 days nothing is due, and at 4 the greeting opens.
        var game = Player(12, West).ComeHome().ComeHome(Days(days));
        game.Run(1);
        Assert.Equal(lives > 0, game.Find<WelcomeBackUi>().IsOpen);

        game.ComeHome(crash: true);
        Assert.Equal(
            Sorted([new(RewardType.InfiniteLive, lives), new(RewardType.bigDynamite, bombs), new(RewardType.discoBall, rainbows)]),
            Holdings(game));
        // The remaining time is in seconds. Rounding to minutes absorbs the few seconds played
        // since the grant.
        Assert.Equal(boosterMinutes, Math.Round(BoosterManager.Instance!.RocketTimerHandler.CalculateRemainingTime() / 60));
    }

    [Fact]
    public void The_daily_bonus_waits_until_the_greeting_is_closed()
    {
        // Zeroing the last receipt makes the daily bonus due as well, so both pages compete for
        // the same homecoming.
        var game = Player(28).ComeHome().With(profile => profile.Wallet.DailyRewardLastReceived = 0).ComeHome(Days(5));
        game.Run(4);
        Assert.False(game.Find<DailyBonusMenuUiPage>().IsOpen);
        game.Tap("ممنون");
        game.WaitFor<DailyBonusMenuUiPage>();
    }

    [Fact]
    public void A_change_of_calendar_or_an_unreadable_date_is_no_absence()
    {
        var game = Player(12).ComeHome();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Empty(Holdings(game.ComeHome()));
        // Read as a Gregorian date, the year 1405 would look like an absence of centuries, yet it
        // must bring no gift.
        Stores.Preferences.SetString(WelcomeBack.LastLoginKey, "1405/10/12 22:00:00");
        Assert.Empty(Holdings(game.ComeHome()));
    }

    [Fact]
    public void The_eleventh_gift_is_the_last()
    {
        var game = Player(12).ComeHome();
        // With ten gifts counted, the first return pays the eleventh and the second pays nothing.
        // Five days are worth one bomb, so a twelfth gift would make the count 2.
        Stores.Preferences.SetInt(WelcomeBack.LimitKey, 10);
        Assert.Equal(1, game.ComeHome(Days(5)).ComeHome(Days(5)).Wallet.Bomb.BoosterCount);
    }

    // Away from 22:00, 08:00 and 09:00.
    [Theory]
    [InlineData(0, 4 + 11 / 24.0)]
    [InlineData(10, 4 + 1 / 24.0)]
    [InlineData(11, 4)]
    public void The_invitation_comes_at_nine_once_its_gift_is_due_even_with_notifications_off(double hoursPastTenAtNight, double daysAway)
    {
        var game = Player(12, West);
        game.Host.Time.Advance(Hours(hoursPastTenAtNight));
        game.ComeHome();
        NotificationManager.Instance.SwitchNotification();
        // Each row ends at 09:00: 22:00 plus 4 days and 11 hours, for example. The clock stops six
        // minutes before that, then moves to six minutes after it.
        game.Host.Time.Advance(Days(daysAway) - Hours(0.1));
        game.Run(0.1f);
        Assert.DoesNotContain("جایزه جدید", game.LastToast);
        game.Host.Time.Advance(Hours(0.2));
        game.Run(0.1f);
        Assert.Contains("جایزه جدید", game.LastToast);

        game.ComeHome().Run(1);
        Assert.True(game.Find<WelcomeBackUi>().IsOpen);
    }
}
