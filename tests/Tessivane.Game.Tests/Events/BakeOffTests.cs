/*
 * Checks a weekly event in which the player's bombs race a simulated rival's score through rounds
 * of 30 minutes. StartRound opens a round with a known rival target, Reopen plants a saved state,
 * Claim collects a result, and StateAfter restarts the game some days on. Time passes by
 * suspending or restarting, so most results depend on saved data and the clock. The game starts on
 * a Wednesday at 10, inside the event's window, which opens on Tuesday and is over by Saturday.
 */
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.BakeOff.Views;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Home.Hub;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Events;

public sealed class BakeOffTests : IDisposable
{
    private static readonly TimeSpan Round = TimeSpan.FromMinutes(30);

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own game, and Dispose
    /// ends it.
    /// </summary>
    private readonly GameDriver _game = EventPlay.Player(LocalEventId.BakeOff).On(DayOfWeek.Wednesday, 10);

    /// <summary>
    /// Fetched from the wallet on each use, so after a restart it gives the loaded data and not an
    /// object from before.
    /// </summary>
    private BakeOffData Data => _game.Wallet.BakeOffData;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BombsOfWonLevelsWinARoundAndItsStepIsPaidOnce()
    {
        // A target of 0 keeps the rival at nothing, so a single bomb wins the round.
        StartRound(rivalTarget: 0);
        _game.Tap(_game.Find<BakeOffUI>().BtnPlay);
        var bombs = 0;
        // A level may be won without making a bomb, so up to twelve are played until one counts.
        for (var levels = 0; bombs == 0 && levels < 12; levels++)
            bombs += _game.EnterLevel().Win().bakeOffBombCount;
        Assert.True(bombs > 0);

        _game.Restart(crash: true, away: Round).Linger();
        Assert.Equal((BakeOffState.Claimable, bombs, bombs), (Data.State, Data.bombCount, Data.lastRoundBombCount));
        var rockets = _game.Wallet.CountOf(GameplayItem.Rocket);
        var claim = Claim();
        _game.Linger(1);
        // The button was already tapped inside Claim. Clicking the same object again must not pay
        // the step twice, so only one rocket is added below.
        claim.Click();

        Assert.IsType<HomeUiPage>(_game.Linger(1).TopPage);
        _game.Restart(crash: true);
        Assert.Equal((BakeOffState.Activated, 1, rockets + 1), (Data.State, Data.step, _game.Wallet.CountOf(GameplayItem.Rocket)));
    }

    [Fact]
    public void ARoundSleptThroughIsLostToTheRivalsFinalScore()
    {
        var page = StartRound(rivalTarget: 9);
        (Data.bombCount, Data.OppenentSpriteIndex) = (8, 999);

        // The whole round passes in sleep, so the rival must be brought to its final 9 on waking.
        // Index 999 is outside the avatar list and falls back to the first picture.
        _game.Host.Suspend(Round);
        _game.Linger(2);

        Assert.Equal((BakeOffState.Lose, (8, 9)), (Data.State, page.ScoreBoard.Scores));
        Assert.Equal("avatars/0", page.ScoreBoard.OpponentAvatar.Avatar);
        _game.Restart().Tap(_game.Find<BakeOffButtonInMapUI>());
        Assert.Equal((8, 9), _game.WaitFor<BakeOffUI>().ScoreBoard.Scores);
        // The lost round stays on view across a restart, and closing its page is what resets the
        // event to Activated at step 0.
        _game.Close<BakeOffUI>();
        Assert.Equal((BakeOffState.Activated, 0), (Data.State, Data.step));
    }

    [Theory]
    [InlineData(BakeOffState.Activated, true, false)]
    [InlineData(BakeOffState.Started, false, true)]
    [InlineData(BakeOffState.Lose, false, true)]
    [InlineData(BakeOffState.Claimable, false, true)]
    public void TheVersusAwaitsARoundAndTheBarShowsItsScores(BakeOffState state, bool versus, bool bar)
    {
        Reopen(state);

        // A claimable round opens the winning page instead of the usual one, so the board is taken
        // from there.
        var board = state == BakeOffState.Claimable
            ? _game.WaitFor<BakeOffWinningUI>().ScoreBoardBlock
            : _game.WaitFor<BakeOffUI>().ScoreBoard;
        _game.Linger(1.5f);

        Assert.Equal((versus, bar), (board.VersusShown, board.BarShown));
        if (bar)
            Assert.Equal((5, 3), board.Scores);
    }

    [Theory]
    [InlineData(BakeOffState.Activated)]
    [InlineData(BakeOffState.Lose)]
    public void TheVersusStaysWhileTheRivalIsSoughtAndThenGivesWayToTheBar(BakeOffState before)
    {
        Reopen(before);
        var page = _game.WaitFor<BakeOffUI>();
        _game.Tap(page.BtnStartEvent);
        _game.Linger(1);

        Assert.Equal((BakeOffState.Started, true, false), (Data.State, page.ScoreBoard.VersusShown, page.ScoreBoard.BarShown));
        _game.RunUntil(() => page.BtnPlay.Active);
        // Reopen had planted 5 to 3, so a score of 0 to 0 shows that the new round cleared the old
        // one.
        Assert.Equal((false, true, (0, 0)), (page.ScoreBoard.VersusShown, page.ScoreBoard.BarShown, page.ScoreBoard.Scores));
    }

    /// <summary>
    /// Anything but a number inside the list gives index 0, whether too large, negative, not a
    /// number or null.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("999", 0)]
    [InlineData("-1", 0)]
    [InlineData("x", 0)]
    [InlineData(null, 0)]
    public void AnAvatarOutsideTheListShowsTheFirst(string? avatarUrl, int index) =>
        Assert.Equal(index, _game.StartHome().ServerController.GameServer.GetAvatarIndex(avatarUrl));

    [Fact]
    public void TheRivalsScoreOutlivesACrash()
    {
        StartRound(rivalTarget: 60);
        _game.Host.Suspend(TimeSpan.FromMinutes(15));
        var score = _game.Linger(2).Wallet.BakeOffData.currentLvlOpponentBombCount;

        // Half the round has passed, so an even pace towards 60 would give 30. The range allows
        // for a rival that lags somewhat behind.
        Assert.InRange(score, 20, 30);
        _game.Find<BakeOffLogic>().LogTheBotInfo();
        Assert.True(_game.Shows($"bot current bombs: {score}"));
        Assert.Equal(score, _game.Restart(crash: true).Linger().Wallet.BakeOffData.currentLvlOpponentBombCount);
    }

    [Fact]
    public void ATieTurnsTheWatchedPageIntoAResultThatPaysNothing()
    {
        // Neither side has any bombs, so the round ends 0 to 0. The winning page opens, but its
        // claim pays nothing and the step stays at 0.
        StartRound(rivalTarget: 0);
        _game.Host.Suspend(Round);

        _game.Tap(_game.WaitFor<BakeOffWinningUI>().ClaimBtn);

        Assert.Equal((BakeOffState.Activated, 0), (Data.State, Data.step));
        Assert.False(RewardsUiPage.Instance!.IsPresenting);
        Assert.IsType<HomeUiPage>(_game.TopPage);
    }

    [Fact]
    public void TheLastStepEndsTheEventUntilNextWeek()
    {
        _game.StartHome().Close<BakeOffUI>();
        // Step 11 is the last, so finishing it pays 1500 coins and disables the event instead of
        // opening another round.
        _game.Find<BakeOffLogic>().SetStep(11);
        _game.Find<BakeOffLogic>().NextStep();
        Claim();
        Assert.Equal((1500, BakeOffState.Disabled), (_game.Wallet.CoinCount, Data.State));

        Assert.Equal(BakeOffState.Disabled, StateAfter(days: 1));
        // One and six days lead to the next Wednesday. The first start there only takes the
        // finished event to NotActivated, and the second, with no time added, activates it at step
        // 0.
        Assert.Equal(BakeOffState.NotActivated, StateAfter(days: 6));
        Assert.Equal((BakeOffState.Activated, 0), (StateAfter(days: 0), Data.step));
        Assert.IsType<BakeOffUI>(_game.TopPage);
    }

    /// <summary>From the Saturday after the cycle, back into its window or the week before's, and on to next week's.</summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, -1)]
    [InlineData(false, -8)]
    public void AClockSetBackIntoTheWindowOfAFinishedCycleOrAnEarlierOneStartsNoOther(bool savedBeforeWindowsWereKept, int daysBack)
    {
        _game.StartHome().Close<BakeOffUI>();
        _game.Find<BakeOffLogic>().SetStep(11);
        _game.Find<BakeOffLogic>().NextStep();
        Claim();
        Assert.Equal(BakeOffState.NotActivated, StateAfter(days: 3));
        if (savedBeforeWindowsWereKept)
            EventPlay.SaveWithout(_game, nameof(WalletProfile.BakeOffData), nameof(BakeOffData.lastCycleEndTicks));

        // A negative span sets the clock back from Saturday to Friday, or to the Friday before.
        // Neither may start the event again or add coins.
        Assert.Equal((BakeOffState.NotActivated, 1500), (StateAfter(daysBack), _game.Wallet.CoinCount));
        Assert.Empty(Scenes.FindAll<BakeOffButtonUI>(includeInactive: true));
        // Subtracting daysBack undoes the step back: with -1 it is 5 days on from Friday, with -8
        // it is 12, and both end on the following Wednesday.
        Assert.Equal((BakeOffState.Activated, 0), (StateAfter(days: 4 - daysBack), Data.step));
    }

    [Fact]
    public void OutsideItsWindowTheEventWaitsWithoutButtons()
    {
        _game.On(DayOfWeek.Saturday, 10).StartHome().Linger();
        Assert.Equal(BakeOffState.NotActivated, Data.State);
        Assert.Empty(Scenes.FindAll<BakeOffButtonUI>(includeInactive: true));

        // Three days after Saturday at 10 is Tuesday at 10, still too early. Five hours later the
        // window is open and the page comes up by itself.
        Assert.Equal(BakeOffState.NotActivated, _game.Restart(away: TimeSpan.FromDays(3)).Linger().Wallet.BakeOffData.State);
        Assert.IsType<BakeOffUI>(_game.Restart(away: TimeSpan.FromHours(5)).Linger().TopPage);
        Assert.Equal(BakeOffState.Activated, Data.State);
    }

    [Fact]
    public void TheWindowsEndClosesThePageAndTakesTheButtons()
    {
        _game.StartHome().WaitFor<BakeOffUI>();

        // From Wednesday this sleeps until Saturday, with the event page still open when the
        // window ends.
        _game.Host.Suspend(TimeSpan.FromDays(3));

        Assert.IsType<HomeUiPage>(_game.Linger(1).TopPage);
        Assert.Equal(BakeOffState.Disabled, Data.State);
        Assert.Empty(Scenes.FindAll<BakeOffButtonUI>(includeInactive: true));
    }

    [Fact]
    public void TheRivalAimsAtABandOfThePlayersLastScore()
    {
        _game.StartHome();
        var bot = new BakeOffBotManager(new BakeOffBotDesign(2, 4, [new([]), new([new(9, 9, 0), new(1.5f, 2, 1)])]), new(["x"]));

        // With a last score of 0 the target comes from the limits 2 and 4, the upper one excluded,
        // so 4 never appears.
        Assert.Equal([2, 3], Enumerable.Range(0, 50).Select(_ => bot.SetTheBotTotalScore(1, 0)).Distinct().Order());
        // With a last score of 10 the band of 1.5 to 2 gives 15 to 20. The other band would give
        // 90.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(bot.SetTheBotTotalScore(1, 10), 15, 20));
    }

    private BakeOffState StateAfter(int days) => _game.Restart(away: TimeSpan.FromDays(days)).Linger().Wallet.BakeOffData.State;

    /// <summary>Comes home to a round in this state, scored 5 to the rival's 3, and opens its page.</summary>
    private void Reopen(BakeOffState state)
    {
        // The page opens by itself on coming home and is closed before the data is changed.
        _game.StartHome().Close<BakeOffUI>();
        (Data.State, Data.bombCount, Data.currentLvlOpponentBombCount) = (state, 5, 3);
        // Without saving, the restart would load the data as it was before these changes.
        ProfileHelper.SaveWallet();
        _game.Restart().Tap(_game.Find<BakeOffButtonInMapUI>());
    }

    private BakeOffUI StartRound(int rivalTarget)
    {
        var page = _game.StartHome().WaitFor<BakeOffUI>();
        _game.Tap(page.BtnStartEvent);
        // Replaces the rival's schedule once the round has begun, so the test knows the final
        // score. It is saved at once because callers go on to restart the game.
        Data.BombDistributions = BakeOffBotManager.SetTheBotAlgorithm(rivalTarget, 30);
        ProfileHelper.SaveWallet();
        _game.RunUntil(() => page.BtnPlay.Active);
        return page;
    }

    /// <summary>
    /// Returns the button it has already tapped, so that a caller can try it a second time.
    /// </summary>
    private Button Claim()
    {
        _game.Tap(_game.Find<BakeOffButtonInMapUI>());
        var claim = _game.WaitFor<BakeOffWinningUI>().ClaimBtn;
        _game.Tap(claim);
        return claim;
    }
}
