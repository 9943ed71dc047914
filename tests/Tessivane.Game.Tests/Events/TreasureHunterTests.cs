/*
 * Follows the treasure hunt over its seven stones, from the start popup to the share of the prize,
 * and through the pause after a loss. The wallet's TreasureHunterData holds the state, the stone
 * reached and the end times, and OnStone seeds it before the home starts so that a test can begin
 * late in a run. The wallet begins without coins in these tests, so its total shows directly
 * whether the prize came once. Restarts and suspensions move the clock past the end of a cycle or
 * pause.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Events.TreasureHunter.Views;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Events;

public sealed class TreasureHunterTests : IDisposable
{
    private readonly GameDriver _game = EventPlay.Player(LocalEventId.TreasureHunter);

    private TreasureHunterData Data => _game.Wallet.TreasureHunterData;
    /// <summary>
    /// The prize is shared with the rivals left at the last milestone: three of them would give
    /// 10000 / (3 + 1) = 2500, with fractions dropped. It depends on the running cycle's data, so
    /// tests that outlive the cycle store it first.
    /// </summary>
    private int Prize => 10000 / (Data.RivalRemainEachMilestone[^1] + 1);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SevenWinsCrossTheLakeAndTheShareIsPaidOnce()
    {
        var start = _game.StartHome().WaitFor<TreasureHunterStartEventUI>();
        // The start button is tapped again until the state changes, as one tap may not be enough.
        while (Data.State == TreasureHunterState.NotStarted)
            _game.Linger(0.6f).Host.Tap(start.BtnStartEvent);
        _game.Close<TreasureHunterMatchMakingUI>();
        for (var stone = 1; stone < 7; stone++)
        {
            _game.EnterLevel().Win();
            _game.Close<TreasureHunterMainUI>();
            Assert.Equal(stone, Data.Milestone);
        }

        _game.EnterLevel().Win();
        _game.WaitFor<TreasureHunterWinningUI>();
        // Taken while the winning page is still open, when the wallet does not yet hold the prize.
        // The crash that follows must lead to exactly this sum.
        var paid = _game.Wallet.CoinCount + Prize;
        _game.Restart(crash: true).RunUntil(() => Data.State == TreasureHunterState.Disabled);

        Assert.Equal(paid, _game.Restart().Linger(6).Wallet.CoinCount);
        Assert.False(_game.Find<TreasureHunterButtonUI>().Active);
        // Three days later a new cycle is offered from stone 0, ending within a day, and the old
        // prize is not paid again.
        _game.Restart(away: TimeSpan.FromDays(3)).Linger();
        Assert.Equal((TreasureHunterState.NotStarted, 0, paid), (Data.State, Data.Milestone, _game.Wallet.CoinCount));
        Assert.InRange(new DateTime(Data.EndTimeTicks) - Clock.UtcNow, TimeSpan.Zero, TimeSpan.FromDays(1));
    }

    /// <summary>
    /// End times are stored as absolute ticks, so a clock set back 40 days would stretch them by as
    /// much. The cycle must be cut to a day at most and the pause after a loss to 15 minutes.
    /// </summary>
    [Fact]
    public void AClockPutBackLeavesTheCycleAndThePauseNoLongerThanTheirLengths()
    {
        _game.StartHome().Linger();
        _game.Restart(away: -TimeSpan.FromDays(40)).Linger();
        Assert.InRange(new DateTime(Data.EndTimeTicks) - Clock.UtcNow, TimeSpan.FromHours(23.9), TimeSpan.FromDays(1));

        var run = new TreasureHunterModel { EventState = TreasureHunterState.Started };
        run.LoseRun();
        _game.Restart(away: -TimeSpan.FromDays(40)).Linger();
        Assert.InRange(new DateTime(Data.EndIntervalTimeTicks) - Clock.UtcNow, TimeSpan.FromMinutes(14), TimeSpan.FromMinutes(15));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePrizeShownIsPaidOnceThoughTheCycleResetsUnderIt(bool quits)
    {
        OnStone(7).WaitFor<TreasureHunterWinningUI>();
        var prize = Prize;

        // Both ways pass two days, enough to reset the cycle while its prize is still on show. One
        // loses the open page in a crash and the other keeps it.
        if (quits)
            _game.Restart(crash: true, away: TimeSpan.FromDays(2));
        else
            _game.Host.Suspend(TimeSpan.FromDays(2));
        _game.Close<TreasureHunterWinningUI>();

        Assert.Equal((prize, TreasureHunterState.NotStarted), (_game.Restart().Linger(6).Wallet.CoinCount, Data.State));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastStoneReachedAsTheCycleEndsStillPaysItsShare(bool quitsOnTheWinPopup)
    {
        // The level is begun on stone 6 within the cycle, and the cycle ends during it. The win
        // still reaches stone 7 and has to be paid by the old cycle's share.
        OnStone(6).Linger().EnterLevel().MakeMove();
        var prize = Prize;
        _game.Host.Suspend(TimeSpan.FromDays(1));
        int coins;
        if (quitsOnTheWinPopup)
        {
            _game.WinLevel();
            _game.WaitFor<UIWinPopup>();
            // The run's coins are read before the crash, because the restarted game no longer has
            // that level open.
            coins = _game.LevelManager.Run.Coins + prize;
            _game.Restart(crash: true);
        }
        else
        {
            coins = _game.Win().Run.Coins + prize;
        }

        _game.WaitFor<TreasureHunterWinningUI>();
        Assert.True(_game.Linger(3).Shows(Numbers.Grouped(prize)));
        _game.Close<TreasureHunterWinningUI>();
        Assert.Equal((coins, TreasureHunterState.NotStarted), (_game.Wallet.CoinCount, Data.State));
        Assert.Equal(coins, _game.Restart(crash: true).Linger(6).Wallet.CoinCount);
    }

    [Fact]
    public void ACycleThatEndsBeforeTheLastJumpIsShownStillPaysItsShare()
    {
        // The pending jump is set before OnStone starts the home, so it is still to be shown when
        // the cycle ends a second later. The prize must then arrive without a tap.
        _game.With(_ => TreasureHunterModel.ShowAnimationOnStart.Set(true));
        OnStone(7, cycleLeft: TimeSpan.FromSeconds(1));
        var prize = Prize;

        Assert.Equal((prize, TreasureHunterState.NotStarted), (_game.Linger(6).Wallet.CoinCount, Data.State));
        Assert.Equal(prize, _game.Restart(crash: true).Linger(6).Wallet.CoinCount);
    }

    /// <summary>
    /// Giving up on stone 2 is a fall on the way to stone 3, so the milestone moves on by one.
    /// Abandoning at 7 leaves it there, as there is no further stone.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(7, 7, false)]
    public void ALostOrAbandonedLevelEndsTheRunForAQuarterOfAnHour(int from, int to, bool confirms)
    {
        OnStone(2).Linger();
        // The stone is set only after the home has settled, because starting on stone 7 would
        // bring up the winning page.
        Data.Milestone = from;
        _game.EnterLevel(winnable: false);
        if (confirms)
            _game.GiveUp();
        else
            _game.MakeMove();

        _game.Restart(crash: true).Linger(8);
        Assert.Equal((TreasureHunterState.Interval, to, 0), (Data.State, Data.Milestone, _game.Wallet.CoinCount));
        Assert.True(_game.Shows("افتادی توی آب"));

        // Fifteen minutes is the full pause. After it the hunt is ready to start again from stone
        // 0, with no popup over the home.
        _game.Host.Suspend(TimeSpan.FromMinutes(15));
        Assert.IsType<HomeUiPage>(_game.Linger(1).TopPage);
        Assert.Equal((TreasureHunterState.NotStarted, 0), (Data.State, Data.Milestone));
    }

    [Fact]
    public void ThePrizeIsClaimedBeforeTheNextPopupComes()
    {
        _game.With(_ => TreasureHunterModel.ShowAnimationOnStart.Set(true));
        OnStone(7);
        // Another popup is queued while the last jump is on show. Closing the jump must lead to
        // the prize first, and only claiming that lets the queued one through.
        SceneFlowManager.Instance!.RegisterPopup(new PopupRequest(nameof(StarMenuUiPage), 1));
        _game.Close<TreasureHunterMainUI>();
        Assert.IsType<TreasureHunterWinningUI>(_game.Linger(1).TopPage);

        _game.Close<TreasureHunterWinningUI>();
        Assert.IsType<StarMenuUiPage>(_game.TopPage);
        Assert.Equal(Prize, _game.Wallet.CoinCount);
    }

    [Fact]
    public void ATesterCanStepOntoTheIsland()
    {
        OnStone(6).Linger().Find<TreasureHunterLogic>().GoToNextStep();
        _game.WaitFor<TreasureHunterWinningUI>();
    }

    /// <summary>
    /// Seeds the wallet and then starts the home, so the game finds the run already under way.
    /// Without cycleLeft the end time is left as the new data has it, and the preference marks the
    /// tutorial as seen so that it does not cover the pages.
    /// </summary>
    private GameDriver OnStone(int milestone, TimeSpan? cycleLeft = null) => _game.With(profile =>
    {
        profile.Wallet.TreasureHunterData = new() { State = TreasureHunterState.Started, Milestone = milestone };
        if (cycleLeft is { } left)
            profile.Wallet.TreasureHunterData.EndTimeTicks = Clock.UtcNow.Add(left).Ticks;
        Stores.Preferences.SetInt("SeeTreasureHunterTutorial", 1);
    }).StartHome();
}
