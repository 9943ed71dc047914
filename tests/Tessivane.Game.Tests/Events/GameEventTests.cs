/*
 * Plays whole sessions against a test server to check the events it delivers: how long they run,
 * how their buttons lead in, and how the Nowruz quest is paid. Online seeds a profile and boots
 * it, and Arrive takes the game into the home and lets it settle, so assertions after a restart go
 * through Arrive first. Two small theories check the time label and the active and started flags
 * without a server.
 */
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Events.GameEvents.Views;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Events;

public sealed class GameEventTests
{
    private const string Nowruz = "event-norooz1403";

    /// <summary>
    /// Before the start the label rounds up past the magnitude: -5 gives 5 + 1 = 6 hours, and -48
    /// gives 48 / 24 + 1 = 3 days. Once running, whole days are cut down, so 47 hours read as 1
    /// day.
    /// </summary>
    [Theory]
    [InlineData(-5, "شروع: 6 ساعت")]
    [InlineData(-48, "شروع: 3 روز")]
    [InlineData(23, "23 ساعت")]
    [InlineData(47, "1 روز")]
    public void AButtonTellsTheTimeLeft(int hours, string text) => Assert.Equal(text, UIGameEventButton.TimerText(hours));

    /// <summary>
    /// An event two days ahead is already active though not started, and the dev flag turns a
    /// running one inactive. With daysActive = 3, an event begun three days ago is over, and
    /// HasStarted is then false as well.
    /// </summary>
    [Theory]
    [InlineData(-2, false, true, false)]
    [InlineData(1, false, true, true)]
    [InlineData(1, true, false, true)]
    [InlineData(3, false, false, false)]
    public void AnEventIsActiveUntilItsLastDayEnds(int daysIn, bool dev, bool active, bool started)
    {
        using var game = new GameDriver().With(level: 1);
        var data = new GameEventData { startDate = Clock.UtcNow.AddDays(-daysIn).Ticks, daysActive = 3, dev = dev };

        Assert.Equal((active, started), (new GameEventButler { EventName = "x" }.IsActive(data), GameEvent.HasStarted(data)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNowruzQuestIsDownloadedPlayedAndPaidOnce(bool quitsHalfWay)
    {
        using var server = new TestServer();
        using var game = Online(server, pack: 5);
        var coins = game.Wallet.CoinCount;
        // A prop of the story is laid down before the event's quest, so the comparison after
        // FinishQuest shows that the quest leaves the story's temporary items as it found them.
        game.Quests.TempItems.Place([new QuestProp("home/props/toolbox", Vector2.Zero)], questIndex: 0);
        var storyProps = game.Quests.TempItems.TempItemsDB.ToList();
        game.Tap(QuestButton(game));
        game.Tap(game.WaitFor<UIQuestEventPage>().PlayNowButton);
        game.Run(3);
        Assert.Equal(coins, game.Wallet.CoinCount);

        // Quitting saves only the wallet in the middle of the quest, and the reward must then be
        // there on the next arrival. The other branch plays to the end. Both must meet the same
        // assertions below.
        if (quitsHalfWay)
        {
            ProfileHelper.SaveWallet();
            Arrive(game.Restart());
        }
        else
        {
            game.FinishQuest();
            Assert.Equal(storyProps, game.Quests.TempItems.TempItemsDB);
            ProfileHelper.SaveStoryMode();
        }

        Assert.Equal(coins + 1000, game.Wallet.CoinCount);
        Assert.NotNull(game.Item("courtyard/nowruz-eggs").Art);
        Assert.Equal(coins + 1000, Arrive(game.Restart()).Wallet.CoinCount);
        // Hidden buttons count here too, so a paid quest may not leave even an inactive button
        // behind.
        Assert.Single(Scenes.FindAll<UIGameEventButton>(includeInactive: true));
        Assert.Equal([Nowruz], game.Wallet.QuestEventsRewards);
        Assert.Equal(5, game.Story.CurrentPack);
        Assert.NotNull(game.Item("courtyard/nowruz-eggs").Art);
        // After 22 days away the eggs lose their art, although the two restarts before kept it.
        Assert.Null(Arrive(game.Restart(away: TimeSpan.FromDays(22))).Item("courtyard/nowruz-eggs").Art);
    }

    /// <summary>
    /// Pack 4 is one short of the pack 5 that lets the quest be played in the other test, so the
    /// tap only brings a toast. With the server stopped, the single button left must lead to the
    /// butler's page.
    /// </summary>
    [Fact]
    public void TheQuestWaitsForItsRoomAndTheButlersEventGoesOnOffline()
    {
        using var server = new TestServer();
        using var game = Online(server, pack: 4);
        game.Tap(QuestButton(game));
        Assert.Contains("نیاز به بازسازی اتاق حیاط", game.LastToast);

        server.Stop();
        Arrive(game.Restart()).Host.Errors.Clear();
        game.Tap(Assert.Single(Scenes.FindAll<UIGameEventButton>()));
        game.Tap(game.WaitFor<UIButlerEventPage>().PlayNowButton);

        var widget = game.WaitFor<UILevelDetailsPopup>().LevelDetailsGameEventHandler!;
        Assert.True(game.Host.CanTap(widget));
    }

    /// <summary>The tap that the lesson asked for also teaches the button, so no hand comes back to it after a page or a restart.</summary>
    [Fact]
    public void EachNewEventIsIntroducedOnceEvenIfItCannotBeEnteredYet()
    {
        using var server = new TestServer();
        using var game = Online(server, pack: 4, taught: false);
        game.AttendUntil(() => game.TopPage is UIButlerEventPage, withinSeconds: 20);
        game.Close<UIButlerEventPage>();
        // The second lesson counts as done when "Quest" is in the wallet, even though pack 4 keeps
        // the quest shut.
        game.AttendUntil(() => game.Wallet.TutorialsDone.Contains("Quest") && game.IsAtHub, withinSeconds: 20);
        Assert.Contains("Butler", game.Wallet.TutorialsDone);

        game.Open<UILevelDetailsPopup>();
        game.Close<UILevelDetailsPopup>();
        game.Linger();
        Assert.Empty(Hands());
        Arrive(game.Restart());
        Assert.Empty(Hands());
    }

    /// <summary>
    /// The quest's button is told from the butler's by its null Tag. Single throws if there is none
    /// or more than one.
    /// </summary>
    private static UIGameEventButton QuestButton(GameDriver game) =>
        game.Find<HomeUiPage>().FindAll<UIGameEventButton>().Single(button => button.Tag is null);

    /// <summary>
    /// Passing taught: false leaves the finished tutorials empty, so the lessons come. The profile
    /// is filled before Boot, which starts the game from it.
    /// </summary>
    private static GameDriver Online(TestServer server, int pack, bool taught = true) => Arrive(
        new GameDriver().On(server).With(level: 15).PastFirstPack(pack).With(profile =>
        {
            profile.Wallet.ButlerData.IsEventActive = true;
            profile.Wallet.TutorialsDone.AddRange(taught ? ["Butler", "Quest", "StoryButlerIcon"] : []);
        }).Boot());

    private static GameDriver Arrive(GameDriver game) => game.EnterHome().Linger(6);

    private static IEnumerable<TutorialPointer> Hands() => UIStoryTutorial.Instance!.Overlay.Pointers;
}
