/*
 * Draws levels in play: specimen boards, cascades caught mid-flight, the HUD, lessons and the
 * butler's popups. Screen makes the driver, runs the beginning and then lets the given seconds
 * pass, so a cascade's moment counts from the end of its swap or helper. Start, Swap, Use and
 * StartWithButler are the beginnings, differing in board, wallet and first move. OnRequest reuses
 * the cascades as film frames and adds each level and lesson step, which are too many to draw by
 * default.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Levels.Butler;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Hud;
using Tessivane.Game.Levels.Stage;
using Tessivane.Game.Levels.Tutorial;
using Tessivane.Models;
using Tessivane.Tools.Driving;
using Tessivane.Tools.Playtest;


namespace Tessivane.Tools.Gallery;

internal sealed class LevelScreens : IScreenSet
{
    /// <summary>
    /// The cell from which Swap swipes; the pair under test must meet there.
    /// </summary>
    private static readonly Position Middle = new(4, 4);
    /// <summary>
    /// An offset and not a cell: a swipe from (4, 4) heads for (5, 4).
    /// </summary>
    private static readonly Position Right = new(1, 0);

    /// <summary>How each begins, and the second of it that is shown.</summary>
    private static readonly (string Name, Action<GameDriver> Begin, float Moment)[] Cascades =
    [
        ("rocket", game => Swap(game, "H y"), 0.53f),
        ("bomb", game => Swap(game, "B y"), 0.5f),
        ("rainbow", game => Swap(game, "R r"), 1),
        ("rainbow-rocket", game => Swap(game, "R H"), 1.1f),
        ("rocket-bomb", game => Swap(game, "H B"), 1.1f),
        ("bomb-pair", game => Swap(game, "B B"), 1.25f),
        ("rainbow-pair", game => Swap(game, "R R"), 1.5f),
        ("hammer", game => Use(game, GameplayItem.Hammer, "large", new(0, 1)), 0.8f),
        ("broom", game => Use(game, GameplayItem.Broom, "blockers", new(6, 3)), 2.2f),
        ("hand", game => Use(game, GameplayItem.Hand, "flow", new(0, 2)), 1.1f),
        ("pigeons", game => Use(game, GameplayItem.Hammer, "goods", new(7, 5)), 1.5f),
        ("mouse", game => Use(game, GameplayItem.Broom, "covers", new(6, 1)), 2.4f),
    ];

    /// <summary>
    /// Most screens stop after a fixed time, but "LevelHud-won" runs until the winning words are
    /// shown and coins have been counted, since the length of that cascade isn't fixed.
    /// </summary>
    public IEnumerable<GalleryScreen> Screens =>
    [
        .. Specimens.All.Select(specimen => Screen($"Board-{specimen.Key}", game => game.StartLevel(specimen.Value).WaitForBoard())),
        .. Cascades.Select(cascade => Screen($"Cascade-{cascade.Name}", cascade.Begin, cascade.Moment)),
        Screen("LevelHud", game => Tap<UISettingsPanel>(Start(game, 12, Specimens.All["blockers"]), panel => panel.SettingButton)),
        Screen("LevelHud-locked", game => Tap<UIHelperItem>(Start(game, 5, Specimens.Pair("r y", "red:20")), item => item.LockButton)),
        Screen("LevelHud-won", game => Swap(game, "R r", "red:3").RunUntil(() => game.Shows("بردی") && game.Play.Coins > 0)),
        Screen(nameof(UIHelperActivationPopup), game =>
            Tap<UIHelperItem>(Start(game, 20, Specimens.All["linked"]), item => item.ActivateButton)),
        Screen(nameof(UITutorialPopup), game => Start(game, 1)),
        Screen(nameof(UITutorialPopup) + "-helper", game => Start(game, 7)),
        Screen(nameof(UITutorialPopup) + "-beside", game => Start(game, 51)),
        Screen(nameof(UIGameplayButlerPopup), game => StartWithButler(game).Run(5.4f)),
        Screen(nameof(UIButlerExtraMovePopup), game =>
        {
            // The loss brings up the offer of an extra move, and the wait ends as soon as that
            // popup exists.
            StartWithButler(game).LoseLevel();
            game.WaitFor<UIButlerExtraMovePopup>();
        }),
        Screen(nameof(LoadingCurtain), game => game.StartLevel().Run(0.55f)),
    ];

    /// <summary>Every level by its address, every step of the levels' lessons, and each cascade as a film of ten frames a second.</summary>
    public IEnumerable<GalleryScreen> OnRequest => Levels().Concat(Lessons()).Concat(
        from cascade in Cascades
        from frame in Enumerable.Range(0, 50)
        select Screen($"Film-{cascade.Name}-{frame:00}", cascade.Begin, frame / 10f));

    /// <summary>
    /// Only the numbers are read while listing; a level's board is loaded when its screen is shown.
    /// </summary>
    private static IEnumerable<GalleryScreen> Levels() =>
        new LevelFolder(ContentFolder.Locate()).Numbers
            .Select(number => Screen($"Level{Numbers.Plain(number)}", game => game.With(level: number).StartLevel().WaitForBoard()));

    /// <summary>Each step of a level's lesson, as a player who has done the steps before it sees it.</summary>
    private static IEnumerable<GalleryScreen> Lessons()
    {
        // Each level is loaded here to count its steps, so even listing the names reads them all.
        // Names count from 1 and steps from 0: a lesson of three steps gives -1, -2 and -3, drawn
        // after 0, 1 and 2 steps have been followed. A level without a lesson gives none.
        var folder = new LevelFolder(ContentFolder.Locate());
        return from number in folder.Numbers
               let steps = folder.Load(number).TutorialData.Count
               from step in Enumerable.Range(0, steps)
               select Screen($"Lesson{Numbers.Plain(number)}-{step + 1}", game => Start(game, number).FollowTutorial(step));
    }

    /// <summary>
    /// Each screen plays from the beginning on its own host: film frame 13 starts its cascade
    /// afresh and runs 1.3 seconds, so frames can be drawn alone or in any order.
    /// </summary>
    private static GalleryScreen Screen(string name, Action<GameDriver> begin, float seconds = 0) => new(name, host =>
    {
        begin(new GameDriver(host));
        host.Run(seconds);
    });

    private static void Use(GameDriver game, GameplayItem helper, string specimen, Position cell)
    {
        // The helper is activated before the board is touched, so that the touch uses it. The item
        // must have a Helper asset, or the cast or the call fails.
        game.StartLevel(Specimens.All[specimen]).WaitForBoard().Play.Helpers.ActivateHelper((Helper)BoardContent.AssetOf(helper)!);
        // The hand moves a piece and so needs a direction; the other helpers need only a cell.
        if (helper == GameplayItem.Hand)
            game.Swipe(cell, Right);
        else
            game.TapCell(cell);
    }

    /// <summary>
    /// Starts as a player would, with lessons and locks in force, and with 3 hammers and 12 hands
    /// in stock. Without a level text the numbered level's own board is used, which the lesson
    /// screens need.
    /// </summary>
    private static GameDriver Start(GameDriver game, int level, string? levelText = null) => game.With(level)
        .With(profile => (profile.Wallet.HammerHelperCount, profile.Wallet.HandHelperCount) = (3, 12))
        .StartLevel(levelText, asPlayer: true)
        .WaitForBoard();

    /// <summary>
    /// Goals of 99 are out of reach of one swap, so no win cuts the cascade short; "LevelHud-won"
    /// passes "red:3" to get the opposite.
    /// </summary>
    private static GameDriver Swap(GameDriver game, string pair, string goals = "red:99 blue:99")
    {
        game.StartLevel(Specimens.Pair(pair, goals)).WaitForBoard().Swipe(Middle, Right);
        return game;
    }

    /// <summary>
    /// The reward, a rocket and a bomb, is set in the prepare step, before the level plays. It
    /// doesn't wait for the board, so the caller's 5.4 seconds include the level's opening.
    /// </summary>
    private static GameDriver StartWithButler(GameDriver game) => game.With(level: 20)
        .With(profile => (profile.Wallet.ButlerData.IsEventActive, profile.Wallet.ButlerData.CurrentButlerLevel) = (true, 1))
        .StartLevel(null, prepare: manager => manager.ButlerRewardsData = new([new(3, [SpecialPiece.Horizontal, SpecialPiece.Bomb])]));

    /// <summary>
    /// The element is looked up here, after the argument that starts the level has been evaluated,
    /// and the function then picks the button within it.
    /// </summary>
    private static void Tap<T>(GameDriver game, Func<T, Node> button) where T : class
    {
        game.Tap(button(game.Find<T>()));
        game.Run(0.6f);
    }
}
