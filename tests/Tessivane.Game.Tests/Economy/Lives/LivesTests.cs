/*
 * Checks the timers for lives, unlimited lives and boosters against waiting, restarts, pauses and
 * a clock that is put back. A test starts a game at home with five lives, spends or grants
 * something, moves virtual time and compares the saved wallet with the labels on screen. Time
 * moves in two ways: the host's clock jumps without playing, while running the game plays the
 * seconds through. The managers and the panel are reached through static instances, so a game must
 * have been started before the helpers are used.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tessivane.Engine.Content;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Timers;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.Lives;

public sealed class LivesTests
{
    /// <summary>
    /// Looked up anew at each use, so that after a restart the tests read the current panel.
    /// </summary>
    private static LivePanel Panel => WalletOverlayUiPage.Instance!.LivePanel;

    private static float SecondsToNextLife => LiveManager.Instance!.LiveTimerHandler.CalculateRemainingTime();

    [Fact]
    public void A_life_comes_back_900_seconds_after_it_was_spent_however_many_follow_it()
    {
        using var game = new GameDriver().StartHome();
        Assert.Equal("کامل", Panel.LiveSituationText.Text);
        Spend(1);
        Pass(game, 600);
        // The second life is spent with 300 of the 900 seconds left, and the countdown must keep
        // those 300 instead of starting over.
        Spend(1);
        Assert.Equal(300, SecondsToNextLife, 0.1);
        Assert.Equal(("3", "05:00"), (Panel.LiveCounterText.Text, Panel.LiveSituationText.Text));

        // Stops 2 seconds short of the first life; the 3.1 seconds played next carry it over.
        Pass(game, 298);
        Assert.Equal(3, game.Wallet.Live.LiveCount);
        game.Run(3.1f);
        Assert.Equal(4, game.Wallet.Live.LiveCount);

        // The second life needs a further 900 seconds. With five lives the timer stops and the
        // label says full.
        Pass(game, 902);
        Assert.Equal((5, false, "کامل"), (game.Wallet.Live.LiveCount, game.Wallet.Live.IsTimerLiveRunning, Panel.LiveSituationText.Text));
    }

    /// <summary>
    /// Three lives are spent and 800 seconds pass, so 2 lives and 100 seconds are left on leaving.
    /// Away 150 gives one life and 900 - 50 = 850 to the next; away 1030 gives two and 900 - 30 =
    /// 870. After 1900 seconds lives are full, and a far longer absence must not go beyond five.
    /// </summary>
    [Theory]
    [InlineData(40, 2, 60)]
    [InlineData(150, 3, 850)]
    [InlineData(1030, 4, 870)]
    [InlineData(2000, 5, 0)]
    [InlineData(400_000_000, 5, 0)]
    public void Lives_that_came_due_are_settled_alike_after_a_restart_and_after_a_pause(int away, int lives, int untilNext)
    {
        foreach (var restarts in (bool[])[true, false])
        {
            using var game = new GameDriver().StartHome();
            Spend(3);
            Pass(game, 800);
            if (restarts)
                game.Restart(crash: true, TimeSpan.FromSeconds(away));
            else
                game.Host.Suspend(TimeSpan.FromSeconds(away));
            game.Run(3);

            Assert.Equal((lives, $"{lives}"), (game.Wallet.Live.LiveCount, Panel.LiveCounterText.Text));
            // The 3 seconds just played are taken off, with zero as the floor for full lives.
            Assert.Equal(Math.Max(0, untilNext - 3), SecondsToNextLife, 0.5);
        }
    }

    [Fact]
    public void A_countdown_goes_on_when_the_clock_is_put_back_under_it()
    {
        using var game = new GameDriver().StartHome();
        Spend(1);
        Pass(game, 897);
        // With 3 seconds left, putting the clock back 10 makes it 13. The life must therefore be
        // missing after 8 seconds and back after 15.
        game.Host.Time.Advance(TimeSpan.FromSeconds(-10));
        game.Run(8);
        Assert.Equal(4, game.Wallet.Live.LiveCount);
        game.Run(7);
        Assert.Equal(5, game.Wallet.Live.LiveCount);
    }

    [Fact]
    public void Unlimited_lives_add_up_cost_nothing_outlast_a_restart_and_end_in_full_lives()
    {
        using var game = new GameDriver().StartHome();
        Spend(5);
        RewardsUiPage.Grant([new Reward(RewardType.InfiniteLive, 30)]);
        // These 20 minutes leave 10 of the 30, and the next grant makes 70. They also bring back
        // one life after 900 seconds, which the spending below must not take.
        Pass(game, 1200);
        RewardsUiPage.Grant([new Reward(RewardType.InfiniteLive, 60)]);
        Spend(1);
        Assert.Equal((1, "01:10:00"), (game.Wallet.Live.LiveCount, Panel.UnLimitedLiveTimerText.Text));

        game.Run(0.1f);
        // Being away for 69 of the 70 minutes leaves one.
        game.Restart(crash: true, TimeSpan.FromMinutes(69));
        Assert.Equal((true, "00:01:00"), (Panel.UnLimitedLiveTimerText.Active, Panel.UnLimitedLiveTimerText.Text));

        Pass(game, 62);
        Assert.Equal((false, "5", "کامل"), (Panel.UnLimitedLiveTimerText.Active, Panel.LiveCounterText.Text, Panel.LiveSituationText.Text));
        // Once the unlimited time is over, a life costs again and starts the countdown.
        Spend(1);
        Assert.Equal((4, true), (game.Wallet.Live.LiveCount, game.Wallet.Live.IsTimerLiveRunning));
    }

    [Fact]
    public void The_reminder_is_set_for_a_minute_after_lives_are_full_and_dropped_by_a_refill()
    {
        using var game = new GameDriver().StartHome();
        Spend(3);
        // One of three spent lives is back and the next is 2 seconds into its countdown, so lives
        // are full in 1798 seconds. A minute more makes 1858, or about 31 minutes.
        Pass(game, 902);
        var id = game.Profile.Story.NotificationIds.LiveNotificationID;
        Assert.Equal(31, (new DateTime((long)Reminder()!["FireTicks"]!) - Clock.UtcNow).TotalMinutes, 0.1);

        LiveManager.Instance!.ReFillLive();
        Assert.Null(Reminder());

        // Reads the saved preferences instead of a live object, and gives null when no pending
        // entry has this id.
        JsonNode? Reminder() => JsonNode.Parse(Stores.Preferences.GetString("Notifications"))!["Pending"]!.AsArray()
            .FirstOrDefault(each => (int)each!["Id"]! == id);
    }

    [Fact]
    public void Unlimited_boosters_add_up_and_a_restart_does_not_add_again()
    {
        using var game = new GameDriver().StartHome();
        RewardsUiPage.Grant([new Reward(RewardType.InfiniteBomb, 10), new Reward(RewardType.multiplierToken, 20, MultiplierAmount: 3)]);
        Pass(game, 300);
        RewardsUiPage.Grant([new Reward(RewardType.InfiniteBomb, 30)]);
        game.Run(0.1f);
        game.Restart(crash: true);
        // 5 of the first 10 minutes are left, and 30 more make 35. Adding again on restart would
        // show as a larger number.
        Assert.Equal(35 * 60, BoosterManager.Instance!.BombTimerHandler.CalculateRemainingTime(), 0.5);
        Assert.Equal((3, false), (game.Wallet.multiplierToken.value, game.Wallet.Rocket.UnlimitedRocket.IsUnlimitedOn));

        // The multiplier had 15 minutes left and ends within these 16, while the bomb still has
        // 19.
        game.Restart(away: TimeSpan.FromMinutes(16)).Run(1.1f);
        Assert.Equal((0, false), (game.Wallet.multiplierToken.value, game.Wallet.multiplierToken.UnlimitedMultiplier.IsUnlimitedOn));
        Assert.True(game.Wallet.Bomb.UnlimitedRocket.IsUnlimitedOn);
    }

    /// <summary>
    /// Granted under a clock 40 days ahead, each timer has no more than its own length left once the clock is right again, and
    /// the next start goes on from there rather than giving the whole length again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clock_put_back_leaves_no_timer_more_than_its_own_length_to_run(bool restarts)
    {
        using var game = new GameDriver().StartHome();
        var ahead = TimeSpan.FromDays(40);
        game.Host.Time.Advance(ahead);
        game.Run(1);
        RewardsUiPage.Grant([new Reward(RewardType.InfiniteLive, 60), new Reward(RewardType.InfiniteBomb, 30)]);
        game.Run(0.1f);

        if (restarts)
            game.Restart(crash: true, -ahead);
        else
            game.Host.Time.Advance(-ahead);
        game.Run(1.1f);
        AssertLeft(game, 3600, 1800);

        game.Restart(crash: true, TimeSpan.FromMinutes(10)).Run(1.1f);
        AssertLeft(game, 3000, 1200);

        // Unlimited lives must be ended first, or the spending below would cost nothing and start
        // no countdown.
        LiveManager.Instance!.UnlimitedLiveTimerHandler.Kill();
        Spend(1);
        game.Run(0.1f);
        game.Host.Time.Advance(-ahead);
        game.Run(1.1f);
        // The saved end itself must have been brought back to within 900 seconds of the new time,
        // not just the label.
        Assert.InRange((new DateTime(game.Wallet.Live.TimerTerminationTimeInTicksForLive) - Clock.Now).TotalSeconds, 897, 900);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. The brief format drops the hour instead of
    /// turning it into 62 minutes, and 90,000 seconds show that hours run past 24. The booster's
    /// own format leaves out an hour of zero and does not pad it.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59", "00:59", "00:59")]
    [InlineData(3725, "01:02:05", "02:05", "1:02:05")]
    [InlineData(90_000, "25:00:00", "00:00", "25:00:00")]
    public void Labels_show_the_time_in_their_own_formats(int seconds, string full, string brief, string booster)
    {
        using var game = new GameDriver().StartHome();
        var labels = Enumerable.Range(0, 3).Select(_ => new Label("", Styles.Body)).ToList();
        var timer = LiveManager.Instance!.UnlimitedLiveTimerHandler;
        // This label is added before the timer runs and the next one after, and both must show the
        // time.
        timer.AddLabel(labels[0], TimerFormat.Hours, TimerFormat.Minutes, TimerFormat.Seconds);
        timer.RunTimer(seconds);
        timer.AddLabel(labels[1], TimerFormat.Minutes, TimerFormat.Seconds);
        BoosterManager.Instance!.RocketTimerHandler.AddLabel(labels[2]);
        BoosterManager.Instance.ActiveUnlimitedRocket(seconds, add: false);

        Assert.Equal([full, brief, booster], labels.Select(label => label.Text));
    }

    /// <summary>What the saved end times leave, and the label, within the few seconds that the test has run.</summary>
    private static void AssertLeft(GameDriver game, int lives, int bomb)
    {
        static double SavedSeconds(Unlimited record) => (new DateTime(record.TimerTerminationTimeInTicks) - Clock.Now).TotalSeconds;
        Assert.InRange(SavedSeconds(game.Wallet.Live.UnlimitedLive), lives - 3, lives);
        Assert.InRange(SavedSeconds(game.Wallet.Bomb.UnlimitedRocket), bomb - 3, bomb);
        Assert.InRange(TimeSpan.Parse(Panel.UnLimitedLiveTimerText.Text, CultureInfo.InvariantCulture).TotalSeconds, lives - 3, lives);
    }

    /// <summary>
    /// Takes lives away instead of setting their number: from five, 3 leaves 2.
    /// </summary>
    private static void Spend(int lives) => ProfileHelper.SetLives(lives, add: false, updateUI: true);

    /// <summary>Moves the clock on, playing only the last three seconds.</summary>
    private static void Pass(GameDriver game, int seconds)
    {
        // The jump and the played seconds together make the full time. Anything under 3 would move
        // the clock back.
        game.Host.Time.Advance(TimeSpan.FromSeconds(seconds - 3));
        game.Run(3);
    }
}
