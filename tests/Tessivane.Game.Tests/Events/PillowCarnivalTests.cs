/*
 * Follows the pillow carnival from red tiles won in a level to stages paid in the wallet, and
 * through the end of its weekly window. Tiles wait in currentLvlRedTileCount until the home's show
 * moves them into redTileCount, and each stage filled raises step and pays. The constructor starts
 * every test on a Friday at 10:00, inside the window, with the opening popup closed. Tests then
 * restart, crash or suspend the game at awkward moments and compare the wallet.
 */
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Events;

public sealed class PillowCarnivalTests : IDisposable
{
    private readonly GameDriver _game = EventPlay.Player(LocalEventId.PillowCarnival).On(DayOfWeek.Friday, 10);

    public PillowCarnivalTests() => _game.StartHome().Close<PillowCarnivalUI>();

    /// <summary>
    /// Read from the wallet at each use, so after a restart it shows the data of the running game.
    /// </summary>
    private PillowCarnivalData Data => _game.Wallet.PillowCarnivalData;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinAddsToPendingPillowsAndTheyPayEachStageOnce()
    {
        // Seventy pillows are pending before the level, so the win has to add to them and not
        // replace them.
        Data.currentLvlRedTileCount = 70;
        var pillows = 70 + _game.EnterLevel().Win().redTilesCount;
        var coins = _game.Linger(2).Wallet.CoinCount;
        Assert.Equal(pillows, Data.currentLvlRedTileCount);

        // The first crash comes before the show and the second just after the first stage is
        // passed, when a stage could most easily be paid twice or lost.
        _game.Restart(crash: true).RunUntil(() => Data.step > 0);
        _game.Linger(0.1f).Restart(crash: true).Linger();

        var stages = PillowCarnivalDesignData.Load().PillowCarnivalRewards;
        // Nothing is lost or counted twice: the pillows used by the passed stages plus the
        // remainder equal all that were pending, and none are pending any more.
        Assert.Equal((pillows, 0), (stages[..Data.step].Sum(stage => stage.PillowCount) + Data.redTileCount, Data.currentLvlRedTileCount));
        Assert.Equal(coins + stages[..Data.step].Sum(stage => stage.Coin), _game.Wallet.CoinCount);
        Assert.True(_game.Wallet.Live.UnlimitedLive.IsUnlimitedOn);
    }

    [Fact]
    public void TheLastStageEndsTheCarnivalUntilTheNextWindow()
    {
        (Data.step, Data.redTileCount) = (24, PillowCarnivalDesignData.Load().PillowCarnivalRewards[24].PillowCount - 1);
        // Step 24 is the last stage and stands one pillow short, so a single tile ends the
        // carnival.
        _game.Find<PillowCarnivalLogic>().AddRedTile(1);
        _game.RunUntil(() => Data.State == PillowCarnivalState.Disabled);
        Assert.Equal(2000, _game.Wallet.CoinCount);

        // From Friday, one day on is Saturday in the same window, so the finished carnival stays
        // disabled. Three more days reach Tuesday, outside it, and another three the next Friday,
        // when a fresh cycle starts at step 0 without touching the 2000 coins.
        Assert.Equal(PillowCarnivalState.Disabled, StateAfter(days: 1));
        Assert.Equal(PillowCarnivalState.NotActivated, StateAfter(days: 3));
        Assert.Equal((PillowCarnivalState.Started, 0, 2000), (StateAfter(days: 3), Data.step, _game.Wallet.CoinCount));
    }

    /// <summary>From the Tuesday after the cycle, back into its window or the week before's, and on to next week's.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-8)]
    public void AClockSetBackIntoTheWindowOfAFinishedCycleOrAnEarlierOneStartsNoOther(int daysBack)
    {
        (Data.step, Data.redTileCount) = (24, PillowCarnivalDesignData.Load().PillowCarnivalRewards[24].PillowCount - 1);
        _game.Find<PillowCarnivalLogic>().AddRedTile(1);
        _game.RunUntil(() => Data.State == PillowCarnivalState.Disabled);
        // Friday plus four days is Tuesday, between two windows.
        Assert.Equal(PillowCarnivalState.NotActivated, StateAfter(days: 4));

        // One day back is Monday, in the window just finished, and eight days back is the Monday
        // of the week before. Neither may start a cycle or pay again.
        Assert.Equal((PillowCarnivalState.NotActivated, 2000), (StateAfter(daysBack), _game.Wallet.CoinCount));
        Assert.Empty(Scenes.FindAll<PillowCarnivalButtonUI>(includeInactive: true));
        // The way forward makes up for the way back: 3 + 1 = 4 days or 3 + 8 = 11 days both land
        // on the Friday after that Tuesday.
        Assert.Equal((PillowCarnivalState.Started, 0), (StateAfter(days: 3 - daysBack), Data.step));
    }

    [Fact]
    public void CountedLivesOfStagesFilledAtOnceAreAllGiven()
    {
        _game.WithContent($"{PillowCarnivalDesignData.Address}.json", """
            {
              "pillowCarnivalRewards": [
                { "pillowCount": 10, "lives": { "durationOrCount": 2 } },
                { "pillowCount": 10, "lives": { "durationOrCount": 1 } },
                { "pillowCount": 10, "coin": 5 }
              ]
            }
            """).Restart().Linger();
        // One life plus 2 and 1 from the two stages that 20 tiles fill makes 4, so a stage that
        // overwrote the other's gift would show.
        _game.Wallet.Live.LiveCount = 1;

        _game.Find<PillowCarnivalLogic>().AddRedTile(20);
        _game.RunUntil(() => Data.step == 2);

        Assert.Equal(4, _game.Wallet.Live.LiveCount);
    }

    [Fact]
    public void TimeRunningOutInTheMiddleOfTheShowPaysNothingAndFreesTheQueue()
    {
        Data.currentLvlRedTileCount = 100;
        ProfileHelper.SaveWallet();
        _game.Restart().Linger(2);
        // This popup waits behind the running show, and its arrival later proves that the
        // cancelled show let go of the queue.
        SceneFlowManager.Instance!.RegisterPopup(new PopupRequest(nameof(StarMenuUiPage), 1));

        // Four days on is Tuesday, past the window's end, so the hundred pending pillows are worth
        // nothing.
        _game.Host.Suspend(TimeSpan.FromDays(4));

        _game.WaitFor<StarMenuUiPage>();
        Assert.Equal((PillowCarnivalState.Disabled, 0, 0), (Data.State, Data.step, _game.Wallet.CoinCount));
    }

    [Fact]
    public void AStageTellsWhatItHoldsUntilTheNextTap()
    {
        _game.Tap(_game.Find<PillowCarnivalButtonUI>());
        var path = _game.WaitFor<PillowCarnivalUI>().Path;

        _game.Tap(path.Items[2]);
        Assert.True(path.IsInfoOpen && _game.Shows("موشک"));
        _game.Host.Tap(Vector2.One);
        Assert.False(path.IsInfoOpen);
    }

    /// <summary>
    /// The days add up over calls, since each restart moves on from the clock the last one left. A
    /// negative number sets it back.
    /// </summary>
    private PillowCarnivalState StateAfter(int days) =>
        _game.Restart(away: TimeSpan.FromDays(days)).Linger().Wallet.PillowCarnivalData.State;
}
