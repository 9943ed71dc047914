/*
 * Checks the two winning streaks, the butler's and the golden rainbow's, through wins, losses,
 * quits and crashes. A win raises both, the butler's up to 3 and the rainbow's up to its reward at
 * 8, while a loss treats them differently. OnAStreak seeds a player in the middle of both, and a
 * restart with crash: true then shows what had already been stored at that moment.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.MegaRainbow;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Events;

public sealed class StreakTests
{
    [Fact]
    public void WinsFillTheButlersTrayAndGivingUpEmptiesIt()
    {
        using var game = EventPlay.Player(LocalEventId.Butler).StartHome();
        game.Close<ButlerUI>();
        game.WaitFor<UILevelDetailsPopup>();

        // The moves granted at the start of a level equal the streak before it: 0, 1, 2, then 3.
        // The fourth win leaves the streak at 3, its upper limit.
        foreach (var (moves, streak) in new[] { (0, 1), (1, 2), (2, 3), (3, 3) })
        {
            Assert.Equal(moves, game.EnterLevel().Play.ButlerMoves);
            game.Win();
            Assert.Equal(streak, game.Wallet.ButlerData.CurrentButlerLevel);
        }

        Assert.IsType<HomeUiPage>(game.Restart().Linger().TopPage);
        game.EnterLevel(winnable: false).GiveUp();
        Assert.Equal(0, game.Restart(crash: true).Wallet.ButlerData.CurrentButlerLevel);
    }

    /// <summary>
    /// One move is enough to make leaving a loss. The butler's streak falls from 2 to 0, while the
    /// rainbow keeps an unfinished 5 and loses only a full 8.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(8, 0)]
    public void AnAbandonedLevelIsALossThatNoCrashUndoes(int megaBefore, int megaAfter)
    {
        using var game = OnAStreak(megaBefore).StartHome().Linger();
        game.EnterLevel(winnable: false).MakeMove();

        // The second crash follows almost at once, so the loss must already be stored and must not
        // be taken back.
        game.Restart(crash: true).Linger(0.1f).Restart(crash: true);

        Assert.Equal((0, megaAfter), (game.Wallet.ButlerData.CurrentButlerLevel, game.Wallet.MegaRainbowData.ProgressStep));
    }

    [Fact]
    public void QuittingOnTheWinPopupKeepsTheStreak()
    {
        using var game = OnAStreak(0).StartHome().Linger();
        game.EnterLevel().WinLevel();
        game.WaitFor<UIWinPopup>();

        // The seeded streak of 2 already stands at 3, though the popup was never tapped.
        Assert.Equal(3, game.Restart(crash: true).Linger().Wallet.ButlerData.CurrentButlerLevel);
    }

    /// <summary>From the turn that wins, through the banner and the fireworks, to the popup before its first tap.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(90)]
    public void AGameKilledAnywhereInTheWinSequenceKeepsTheWin(float seconds)
    {
        using var game = OnAStreak(0).StartHome().Linger();
        var (coins, level) = (game.Wallet.CoinCount, game.Profile.Level.LevelNumber);
        var run = game.EnterLevel().PlayToWin();
        game.Run(seconds);
        // At 90 seconds the sequence has played out and only the popup waits. The shorter times
        // all fall while it is still busy.
        Assert.Equal(seconds < 90, run.IsBusy);

        game.Restart(crash: true).Linger();
        var wallet = game.Wallet;
        Assert.Equal((level + 1, 3, 5), (game.Profile.Level.LevelNumber, wallet.ButlerData.CurrentButlerLevel, wallet.Live.LiveCount));
        Assert.Equal((coins + run.WinPayout, 1), (wallet.CoinCount, wallet.MegaRainbowData.ProgressStep));
        // A floor for the payout, without which the coin comparison above would also hold for a
        // win that paid nothing.
        Assert.True(run.WinPayout >= 20);
    }

    [Fact]
    public void TheEighthWinShowsTheGoldenRainbowOnceAndALossTakesIt()
    {
        using var game = OnAStreak(7).StartHome().Linger();
        game.EnterLevel().Win();
        game.Close<MegaRainbowRewardUI>();
        // With the reward already shown once, a restart at the full streak goes straight to the
        // home.
        Assert.IsType<HomeUiPage>(game.Restart().Linger().TopPage);

        game.EnterLevel(winnable: false).GiveUp();

        Assert.Equal(0, game.Wallet.MegaRainbowData.ProgressStep);
        Assert.True(game.Shows(" 8 / 0"));
    }

    /// <summary>
    /// The introduction has two parts, one on the event's own page and one on the level details.
    /// After both, even a crash must not bring them back, and the next win counts as the first
    /// step.
    /// </summary>
    [Fact]
    public void TheGoldenRainbowIsIntroducedOnceWithItsTutorial()
    {
        using var game = EventPlay.Player(LocalEventId.MegaRainbow).StartHome();
        game.WaitFor<MegaRainbowUI>();
        Assert.True(game.Linger(1).Shows("هر مرحله که ببری یه نگین روشن می‌شه"));
        game.Close<MegaRainbowUI>();
        game.WaitFor<UILevelDetailsPopup>();
        Assert.True(game.Linger(1).Shows("نگین‌هات این بالان!"));

        Assert.IsType<HomeUiPage>(game.Restart(crash: true).Linger().TopPage);
        game.EnterLevel().Win();
        Assert.Equal(1, game.Wallet.MegaRainbowData.ProgressStep);
    }

    private static GameDriver OnAStreak(int mega) => EventPlay.Player(LocalEventId.Butler, LocalEventId.MegaRainbow).With(profile =>
    {
        profile.Wallet.ButlerData = new() { IsEventActive = true, CurrentButlerLevel = 2 };
        profile.Wallet.MegaRainbowData = new() { IsEventActive = true, ProgressStep = mega };
        // Integer division gives 0 for a streak of 0 to 7 and 1 for 8, so a player seeded with a
        // full streak counts as having seen the reward.
        Stores.Preferences.SetInt("MegaRewardShown", mega / 8);
    });
}
