/*
 * Builds the gallery's event screens, each a named action that brings a new host to one moment of
 * an event. Screen wraps that action with a GameDriver of its own, so screens share no driver.
 * Except for the Nowruz pair, they begin in Home, which writes the event state into the profile
 * before the home scene starts. Open, Press and Then go on from there: each acts on the running
 * game, then lets some seconds pass, and that length decides which moment of an animation is
 * drawn.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.BakeOff.Views;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Events.GameEvents.Views;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.MegaRainbow;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Events.TreasureHunter.Views;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class EventScreens : IScreenSet
{
    /// <summary>
    /// A template without dates: ListServerEvents copies it and fills in the start and the length
    /// when a screen is shown.
    /// </summary>
    private static readonly GameEventData ServerButler = new()
    {
        eventName = "rivodudavad",
        farsiName = "سینی مش‌رحیم",
        eventType = GameEventType.Butler,
        description = "پشت سر هم ببر تا مش‌رحیم اول هر مرحله با سینی پر سر برسه. اگه ببازی، سینی خالی می‌شه!",
    };

    private static readonly GameEventData ServerQuest = new()
    {
        eventName = "event-norooz1403",
        farsiName = "تخم‌مرغ‌های نوروزی",
        eventType = GameEventType.Quest,
        description = "بوی عید میاد! به ترانه کمک کن تخم‌مرغ‌های عید رو رنگ کنه و عیدیت رو بگیر.",
        rewards = """{ "coins": 1000, "items": [{ "item": 12, "amount": 2 }, { "item": 13, "amount": 1 }] }""",
    };

    public IEnumerable<GalleryScreen> Screens => [.. Hub(), .. Streaks(), .. BakeOff(), .. Carnival(), .. Hunt()];

    /// <summary>
    /// The driver is made inside the action, so listing the screens' names starts no game.
    /// </summary>
    private static GalleryScreen Screen(string name, Action<GameDriver> show) => new($"Event-{name}", host => show(new GameDriver(host)));

    /// <summary>A Thursday evening on which every event is under way, and has been introduced.</summary>
    private static GameDriver Home(GameDriver game, Action<WalletProfile>? change = null, bool withServerEvents = false)
    {
        // Order matters: the day is set before the profile reads the clock, and the profile is
        // filled before StartHome, so the home scene starts with these events in place.
        game.On(DayOfWeek.Thursday, 18).With(level: 72, coins: 4200).PastFirstPack().WithLocalEvents().With(profile =>
        {
            // One end time, 30 hours after the clock's present reading, serves both the bake-off
            // and the carnival.
            var (wallet, end) = (profile.Wallet, Clock.UtcNow.AddHours(30).Ticks);
            wallet.ButlerData = new() { IsEventActive = true, CurrentButlerLevel = 2 };
            wallet.MegaRainbowData = new() { IsEventActive = true, ProgressStep = 5 };
            // The player's 14 bombs stand against the rival's 9 set below; the BakeOff screens
            // vary only the state and the rival's count.
            wallet.BakeOffData = new() { State = BakeOffState.Started, eventEndTimeTicks = end, step = 4, bombCount = 14 };
            (wallet.BakeOffData.currentLvlOpponentBombCount, wallet.BakeOffData.OppenentSpriteIndex) = (9, 2);
            wallet.PillowCarnivalData = new() { State = PillowCarnivalState.Started, eventEndTimeTicks = end, step = 7, redTileCount = 52 };
            wallet.TreasureHunterData = new() { State = TreasureHunterState.Started, Milestone = 3 };
            // Marks these panels and the lesson as seen, so that they don't open over the page
            // being drawn.
            foreach (var seen in (string[])["BakeOffPanelPop", "PillowCarnivalPanelPop", "SeeTreasureHunterTutorial"])
                Stores.Preferences.SetInt(seen, 1);
            // Runs last, so a screen may change a single field of the data above or replace the
            // whole object.
            change?.Invoke(wallet);
        }).StartHome();
        // Server events go through the game server's handler, which is reached through the running
        // game, hence after StartHome.
        if (withServerEvents)
            ListServerEvents(game);
        // This half second adds to the caller's own wait: "hub" is drawn 1.5 seconds after its
        // last scene load, "hub-pillows" after 1.6.
        game.Run(0.5f);
        return game;
    }

    private static void ListServerEvents(GameDriver game)
    {
        // The copies made by "with" leave the shared templates unchanged, and starting now for 21
        // days keeps both events under way whatever day the driver has set.
        foreach (var data in new[] { ServerButler, ServerQuest })
            game.ServerController.GameServer.GameEventHandler.LoadEventAsset(data with { startDate = Clock.UtcNow.Ticks, daysActive = 21 });
        // The home scene is already up when the events arrive, so it is loaded again to be built
        // with them.
        Scenes.Load(SceneNames.Home);
    }

    /// <summary>
    /// One second suits most pages; the quest page asks for 4.
    /// </summary>
    private static void Open<T>(GameDriver game, float seconds = 1) where T : BaseUiPage
    {
        game.Open<T>();
        game.Run(seconds);
    }

    /// <summary>
    /// Opens a page as a player does, by its button on the hub, so the event's state decides which
    /// page appears. The same driver is returned for chaining.
    /// </summary>
    private static GameDriver Press<T>(GameDriver game, float seconds = 1) where T : LocalEventButton
    {
        game.Tap(game.Find<T>());
        game.Run(seconds);
        return game;
    }

    /// <summary>
    /// Callers pass a call that opens a page as the first argument and search that page in the
    /// second. This works because C# evaluates arguments from left to right, so the page is open
    /// before Find looks for it; swapping the parameters would break that.
    /// </summary>
    private static void Then(GameDriver game, Node target, float seconds)
    {
        game.Tap(target);
        game.Run(seconds);
    }

    private static IEnumerable<GalleryScreen> Hub() =>
    [
        Screen("hub", game => Home(game, withServerEvents: true).Run(1)),
        Screen("hub-pillows", game => Home(game, wallet => wallet.PillowCarnivalData.currentLvlRedTileCount = 24).Run(1.1f)),
        Screen("details", game => Open<UILevelDetailsPopup>(Home(game))),
        Screen("details-server", game => Open<UILevelDetailsPopup>(Home(game, withServerEvents: true))),
        Screen(nameof(UIButlerEventPage), game => Open<UIButlerEventPage>(Home(game, withServerEvents: true))),
        Screen(nameof(UIQuestEventPage), game => Open<UIQuestEventPage>(Home(game, withServerEvents: true), 4)),
        Screen("nowruz-quest", game => Nowruz(game, until: "بوی عید میاد")),
        Screen("nowruz-quest-done", game => Nowruz(game, until: "آبیه مال تو")),
    ];

    /// <summary>
    /// Doesn't use Home: it needs a restored house in which the quest's item is still undone.
    /// StartHome is part of the argument, so it finishes before ListServerEvents loads the events.
    /// </summary>
    private static void Nowruz(GameDriver game, string until)
    {
        // The item taken out of each room's progress list below, so that the quest still has its
        // work to offer.
        const int eggs = 116;
        ListServerEvents(game.With(level: 72).WithRestoredHouse().With(profile =>
            profile.Story.RoomsItemsProgressList.ForEach(room => room.ItemsDataList.RemoveAll(item => item.ItemID == eggs))).StartHome());
        game.Run(0.5f);
        game.Tap(game.Open<UIQuestEventPage>().PlayNowButton);
        // Waits for the words themselves, not for a number of seconds, so the screen follows the
        // dialogue however long it takes. The two callers differ only in the line at which they
        // stop.
        game.AttendUntil(() => game.Shows(until));
        game.Run(1.5f);
    }

    private static IEnumerable<GalleryScreen> Streaks() =>
    [
        Screen(nameof(ButlerUI), game => Open<ButlerUI>(Home(game))),
        Screen(nameof(MegaRainbowUI), game => Open<MegaRainbowUI>(Home(game))),
        Screen("MegaRainbowUI-tutorial", game => Home(game, wallet => wallet.MegaRainbowData = new()).Run(3.5f)),
        Screen("MegaRainbowUI-tutorial-closed", game =>
        {
            // A new data object drops the active flag and step 5 that Home set, which brings up
            // the tutorial page that is closed here.
            Home(game, wallet => wallet.MegaRainbowData = new()).Close<MegaRainbowUI>();
            game.Run(1.5f);
        }),
        Screen(nameof(MegaRainbowGuideUI), game => Open<MegaRainbowGuideUI>(Home(game))),
        Screen(nameof(MegaRainbowRewardUI), game => Home(game, wallet => wallet.MegaRainbowData.ProgressStep = 8).Run(3.2f)),
    ];

    private static IEnumerable<GalleryScreen> BakeOff()
    {
        // The rival's count is measured against the 14 bombs from Home: 9 leaves the player ahead,
        // 14 makes the tie and 19 the loss. State and count are set together before the home scene
        // starts, then the map button opens the page.
        static GameDriver Page(GameDriver game, BakeOffState state, int rival = 9) => Press<BakeOffButtonInMapUI>(
            Home(game, wallet => (wallet.BakeOffData.State, wallet.BakeOffData.currentLvlOpponentBombCount) = (state, rival)), 2.2f);

        return
        [
            Screen(nameof(BakeOffUI), game => Then(Page(game, BakeOffState.Activated), game.Find<BakeOffUI>().Path.Items[5], 0.5f)),
            Screen("BakeOffUI-matchmaking", game => Then(Page(game, BakeOffState.Activated), game.Find<BakeOffUI>().BtnStartEvent, 2)),
            Screen("BakeOffUI-round", game => Page(game, BakeOffState.Started)),
            Screen("BakeOffUI-lost", game => Page(game, BakeOffState.Lose, 19)),
            Screen(nameof(BakeOffWinningUI), game => Page(game, BakeOffState.Claimable)),
            Screen("BakeOffWinningUI-tie", game => Page(game, BakeOffState.Claimable, 14)),
            Screen(nameof(BakeOffGuideUI), game => Open<BakeOffGuideUI>(Home(game))),
        ];
    }

    /// <summary>
    /// Home leaves the carnival at step 7. The chest screen moves only the step to 24, keeping the
    /// end time and tile count, then taps the path's item with that same index.
    /// </summary>
    private static IEnumerable<GalleryScreen> Carnival() =>
    [
        Screen(nameof(PillowCarnivalUI), game => Press<PillowCarnivalButtonUI>(Home(game))),
        Screen("PillowCarnivalUI-chest", game => Then(
            Press<PillowCarnivalButtonUI>(Home(game, wallet => wallet.PillowCarnivalData.step = 24)),
            game.Find<PillowCarnivalUI>().Path.Items[24],
            0.5f)),
    ];

    private static IEnumerable<GalleryScreen> Hunt()
    {
        // Replaces Home's hunt data, so its milestone of 3 doesn't carry over: a caller that names
        // none gets 0.
        static GameDriver Run(GameDriver game, TreasureHunterState state, int milestone = 0, bool jumps = false) => Home(game, wallet =>
        {
            wallet.TreasureHunterData = new() { State = state, Milestone = milestone };
            // Set for each state, though only the waiting and lost screens are in the interval; 14
            // minutes remain on it when the scene starts.
            wallet.TreasureHunterData.EndIntervalTimeTicks = Clock.UtcNow.AddMinutes(14).Ticks;
            // Written both when true and when false, so a screen without jumps doesn't depend on
            // the setting's earlier value.
            TreasureHunterModel.ShowAnimationOnStart.Set(jumps);
        });

        // Adds the tap on the hub's button to Run. The jump, lost and winning screens call Run
        // alone, because their pages come up without a tap.
        static GameDriver Start(GameDriver game, TreasureHunterState state) => Press<TreasureHunterButtonUI>(Run(game, state));

        return
        [
            Screen(nameof(TreasureHunterStartEventUI), game => Start(game, TreasureHunterState.NotStarted)),
            Screen("TreasureHunterStartEventUI-waiting", game => Start(game, TreasureHunterState.Interval)),
            Screen(nameof(TreasureHunterTutorial), game =>
            {
                // The lesson is played from the start page, so that page must be open first; Start
                // has already given it a second.
                Start(game, TreasureHunterState.NotStarted).Find<TreasureHunterStartEventUI>().PlayTutorial();
                game.Run(1.2f);
            }),
            Screen(nameof(TreasureHunterMatchMakingUI), game =>
                Then(Start(game, TreasureHunterState.NotStarted), game.Find<TreasureHunterStartEventUI>().BtnStartEvent, 3)),
            Screen(nameof(TreasureHunterMainUI), game => Start(game, TreasureHunterState.Started)),
            Screen("TreasureHunterMainUI-jump", game => Run(game, TreasureHunterState.Started, 3, jumps: true).Run(5)),
            Screen("TreasureHunterMainUI-lost", game => Run(game, TreasureHunterState.Interval, 6, jumps: true).Run(4.6f)),
            Screen(nameof(TreasureHunterGuideUI), game => Open<TreasureHunterGuideUI>(Home(game))),
            Screen(nameof(TreasureHunterWinningUI), game => Run(game, TreasureHunterState.Started, 7).Run(6.5f)),
        ];
    }
}
