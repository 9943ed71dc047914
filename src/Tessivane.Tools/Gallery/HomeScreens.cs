/*
 * Draws the home: its rooms broken and restored, the hub with crowded docks and speaking
 * strollers, the design picker and a repair. Room names come from the content folder and become
 * screen names, so a room added to the content gains its two screens without a change here. Each
 * action sets up the profile, calls StartHome and only then reaches for pages, characters or
 * managers, since these belong to the running scene. The final run decides the moment drawn.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Game.App;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Model;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class HomeScreens : IScreenSet
{
    /// <summary>
    /// Read straight from the content, without a game, because the names of the screens are needed
    /// before any host exists.
    /// </summary>
    private static readonly RoomsAsset House = RoomsAsset.From(new ContentStore(ContentFolder.Locate()));

    /// <summary>
    /// Each room gives two screens that differ only in the profile: one just past the first pack,
    /// one with the house restored.
    /// </summary>
    public IEnumerable<GalleryScreen> Screens =>
    [
        .. House.RoomsDB.SelectMany(room => new GalleryScreen[]
        {
            new($"Home-{room.Name}-broken", host => ShowRoom(new GameDriver(host).PastFirstPack(), room)),
            new($"Home-{room.Name}-restored", host => ShowRoom(new GameDriver(host).WithRestoredHouse(), room)),
        }),
        new("HomeUiPage", host => new GameDriver(host).With(level: 2, coins: 500, stars: 1).PastFirstPack().StartHome().Run(14)),
        new("HomeUiPage-crowded", ShowCrowdedHub),
        new("HomeUiPage-balloons", ShowBalloonsAtTheEdges),
        new("SelectableItemUiPage", host => ShowDesigns(host, "courtyard/pool", 4)),
        new("SelectableItemUiPage-walls", host => ShowDesigns(host, "kitchen/walls", 1)),
        new("SelectableLoadingUiPage", ShowHold),
        new("Home-repair", ShowRepair),
    ];

    private static void ShowRoom(GameDriver game, Room room)
    {
        game.StartHome().Run(12);
        // Hides the interface so that the picture holds the room alone. Managers is set only once
        // the home has started, so this must follow StartHome.
        ManagersSingleton.Managers!.CanvasManager.ActiveCanvas(false);
        ManagersSingleton.Managers.CameraMove.JumpToPos(room.CameraPos);
    }

    /// <summary>
    /// Fills the docks by hand, six buttons on the left and four on the right, so the crowding
    /// doesn't depend on which events or offers are active.
    /// </summary>
    private static void ShowCrowdedHub(HeadlessHost host)
    {
        var game = new GameDriver(host).With(level: 48, coins: 12500, stars: 7).WithRestoredHouse(design: 1).StartHome();
        var hub = game.Find<HomeUiPage>();
        foreach (var name in new[] { "butler", "bake-off", "pillow-carnival", "treasure-hunter", "mega-rainbow", "norooz" })
            hub.LeftDock.Add(new HubButton($"events/{name}/icon", "2 روز"));
        foreach (var name in new[] { "one", "two", "season", "endless" })
            hub.RightDock.Add(new HubButton($"economy/offer-{name}-icon", "5 ساعت"));
        game.Run(20);
    }

    /// <summary>Strollers speak under the left dock, by the play button, at the top and past the right edge.</summary>
    private static void ShowBalloonsAtTheEdges(HeadlessHost host)
    {
        var game = new GameDriver(host).With(level: 48, coins: 12500, stars: 7).WithRestoredHouse().StartHome();
        var hub = game.Find<HomeUiPage>();
        foreach (var name in new[] { "butler", "bake-off", "pillow-carnival", "treasure-hunter" })
            hub.LeftDock.Add(new HubButton($"events/{name}/icon", "2 روز"));
        foreach (var name in new[] { "one", "two" })
            hub.RightDock.Add(new HubButton($"economy/offer-{name}-icon", "5 ساعت"));
        game.Run(6);
        // Spots are fractions of the screen, so they hold at any window size: in 1280 by 720,
        // (1.02, 0.4) is pixel (1305.6, 288), just past the right edge.
        var managers = ManagersSingleton.Managers!;
        (float X, float Y)[] spots = [(0.06f, 0.5f), (0.85f, 0.12f), (0.5f, 0.8f), (1.02f, 0.4f)];
        // Zip pairs character 1 with the first spot and so on; each of the four must exist in the
        // home, as the result is used without a null check.
        foreach (var (id, spot) in new[] { 1, 2, 3, 4 }.Zip(spots))
        {
            var who = managers.ObjectsManager.FindElement<Character>(id)!;
            who.Position = managers.Camera.ScreenToWorld(Screen.Size * new Vector2(spot.X, spot.Y));
            who.Get<ModuleDialogueBalloonHandler>()!.Run("سلام! امروز هوا چقدر خوبه، نه؟", -1);
        }

        game.Run(1.2f);
    }

    /// <summary>
    /// The design is a zero-based index into the picker's items, so 4 taps the fifth. The house is
    /// restored first, so that the item already stands and can be held.
    /// </summary>
    private static void ShowDesigns(HeadlessHost host, string address, int design)
    {
        var game = new GameDriver(host).With(level: 12).WithRestoredHouse().StartHome();
        game.Tap(game.Hold(address).Items[design]);
        game.Run(1.5f);
    }

    private static void ShowHold(HeadlessHost host)
    {
        var game = new GameDriver(host).WithRestoredHouse().StartHome();
        // Only presses and stops after 0.6 seconds, while the loading page is up; ShowDesigns uses
        // Hold, which goes on to the picker.
        game.PressItem("courtyard/daybed");
        game.Run(0.6f);
    }

    private static void ShowRepair(HeadlessHost host)
    {
        var game = new GameDriver(host).PastFirstPack().StartHome();
        game.Run(1);
        // Runs the items' handlers directly, without the quest that would lead to them. No time
        // passes between the two calls, so both repairs are 0.85 seconds along when drawn.
        game.Item("courtyard/rubble").Handler.Run(new Module());
        game.Item("courtyard/garden").Handler.Run(new Module());
        game.Run(0.85f);
    }
}
