/*
 * Checks the events that run on the player's own device: the level and weekday that open them, and
 * the queue that brings their popups. Each test builds a player with EventPlay, sets a clock where
 * it matters, starts the home and taps through the pages that come. Thursday at 18:00 recurs
 * because the bake-off and the pillow carnival are both open then.
 */
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.BakeOff.Views;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Events.TreasureHunter.Views;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Events;

public sealed class LocalEventsTests
{
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    [InlineData(61, 5)]
    public void EventsComeWithTheirLevels(int level, int events)
    {
        using var game = EventPlay.Player().With(level).StartHome().Linger(0.1f);
        Assert.Equal(events, game.Find<LocalEventsHandler>().ActiveLocalEvents.Count);
    }

    /// <summary>
    /// The bake-off runs from Tuesday 15:00 to Friday 23:59 and the carnival from Thursday 12:00 to
    /// Monday 23:59, with the start included and the end not. Hours are decimal: 23.98 is 23:58:48,
    /// still inside, while 23.99 is 23:59:24, already outside.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Tuesday, 14.99, false, false)]
    [InlineData(DayOfWeek.Tuesday, 15, true, false)]
    [InlineData(DayOfWeek.Thursday, 11.99, true, false)]
    [InlineData(DayOfWeek.Thursday, 12, true, true)]
    [InlineData(DayOfWeek.Friday, 23.98, true, true)]
    [InlineData(DayOfWeek.Friday, 23.99, false, true)]
    [InlineData(DayOfWeek.Monday, 23.98, false, true)]
    [InlineData(DayOfWeek.Monday, 23.99, false, false)]
    public void WeeklyWindowsFollowThePlayersCalendar(DayOfWeek day, double hour, bool bakeOff, bool carnival)
    {
        using var game = new GameDriver().With(level: 1).On(day, hour);

        Assert.Equal(bakeOff ? "Friday 23:59:00" : null, LocalEnd(BakeOffLogic.Window));
        Assert.Equal(carnival ? "Monday 23:59:00" : null, LocalEnd(PillowCarnivalLogic.Window));

        // A closed window gives null and an open one its end in local time, so one comparison
        // checks both whether it is open and when it closes.
        static string? LocalEnd(WeeklyWindow window) =>
            window is { IsOpen: true, Latest.End: var end } ? $"{Clock.ToLocal(end).DayOfWeek} {Clock.ToLocal(end).TimeOfDay}" : null;
    }

    [Fact]
    public void PopupsThatAreAllDueComeOneAtATimeAndTheButtonsKeepApart()
    {
        // A progress of 8 makes the rainbow's reward due as well, so five popups compete at one
        // start.
        using var game = EventPlay.Player().On(DayOfWeek.Thursday, 18)
            .With(profile => profile.Wallet.MegaRainbowData = new() { IsEventActive = true, ProgressStep = 8 }).StartHome().Linger();
        List<string> seen = [];

        // Each pass waits for the next popup and closes it, and the loop ends at the first page
        // that is not an event's. The order is compared afterwards as a whole.
        while (game.Linger(1.5f).TopPage is EventPage page)
        {
            Assert.Single(Scenes.FindAll<BaseUiPage>(), each => each.IsOpen);
            seen.Add(page.GetType().Name);
            // The hunter's page comes with a tutorial that takes taps of its own, so it is tapped
            // through before the close button is tried.
            while (page.Find<TreasureHunterTutorial>() is not null)
                game.Linger(0.5f).Host.Tap(Vector2.One);
            game.Tap(page.CloseButtons[0]);
        }

        Assert.Equal(["MegaRainbowRewardUI", "ButlerUI", "TreasureHunterStartEventUI", "BakeOffUI", "PillowCarnivalUI"], seen);
        game.Close<UILevelDetailsPopup>();
        var buttons = game.Linger().Find<HomeUiPage>().FindAll<Button>().Where(game.Host.CanTap).ToList();
        Assert.Equal(3, buttons.OfType<LocalEventButton>().Count());
        // A button overlaps itself, so exactly one match means that no other tappable button
        // touches it.
        Assert.All(buttons.OfType<LocalEventButton>(), one => Assert.Single(buttons, any => any.ScreenBounds.Overlaps(one.ScreenBounds)));
        Assert.IsType<HomeUiPage>(game.Restart().Linger().TopPage);
    }

    /// <summary>
    /// Starting an event from its popup opens further pages while others still wait. After each one
    /// is dealt with, the next due popup must be on top, and the level details come only when the
    /// queue is empty.
    /// </summary>
    [Fact]
    public void APopupsOwnButtonsNeverBuryThePopupsStillDue()
    {
        using var game = EventPlay.Player(LocalEventId.TreasureHunter, LocalEventId.BakeOff, LocalEventId.PillowCarnival)
            .On(DayOfWeek.Thursday, 18).StartHome();
        var hunt = game.WaitFor<TreasureHunterStartEventUI>();
        while (game.Wallet.TreasureHunterData.State == TreasureHunterState.NotStarted)
            game.Linger(0.6f).Host.Tap(hunt.BtnStartEvent);
        // Two open pages are the most that the repeated taps may leave, so the start button must
        // not have opened the match-making page twice.
        Assert.Equal(2, UiPageManager.Instance.OpenPagesCount());
        game.Close<TreasureHunterMatchMakingUI>();

        var bakeOff = Assert.IsType<BakeOffUI>(game.Linger(1).TopPage);
        game.Tap(bakeOff.BtnStartEvent);
        game.RunUntil(() => bakeOff.BtnPlay.Active);
        game.Tap(bakeOff.BtnPlay);
        Assert.IsType<PillowCarnivalUI>(game.Linger(1).TopPage);
        game.Tap("بازی");
        Assert.IsType<UILevelDetailsPopup>(game.Linger(1).TopPage);
    }

    /// <summary>
    /// Every event is redefined with no buttons and no level requirement, so its logic has to
    /// start, count and queue its popup without a button to lean on. Thirty red tiles must still
    /// carry the carnival to step 1.
    /// </summary>
    [Fact]
    public void EventsRunWithoutTheirButtons()
    {
        var definitions = Enum.GetNames<LocalEventId>()
            .Select(id => $$"""{ "eventID": "{{id}}", "eventPersianName": "", "requirementLevel": 0, "eventButtons": [] }""");
        using var game = EventPlay.Player().WithContent("events/local-events.json", $"[{string.Join(',', definitions)}]")
            .On(DayOfWeek.Thursday, 18).StartHome().Linger();

        game.Find<PillowCarnivalLogic>().AddRedTile(30);

        Assert.IsType<ButlerUI>(game.Linger().TopPage);
        Assert.Equal((1, BakeOffState.Activated), (game.Wallet.PillowCarnivalData.step, game.Wallet.BakeOffData.State));
    }
}
