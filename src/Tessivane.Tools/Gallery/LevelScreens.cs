using Tessivane.Models;
using Tessivane.Tools.Driving;
using Tessivane.Tools.Playtest;

namespace Tessivane.Tools.Gallery;

internal sealed class LevelScreens : IScreenSet
{
    private static readonly Position Middle = new(4, 4);
    private static readonly Position Right = new(1, 0);

    private static readonly (string Name, string Pair, float Moment)[] Cascades =
    [
        ("rocket", "H y", 0.35f), ("bomb", "B y", 0.5f), ("rainbow", "R r", 1), ("rainbow-rocket", "R H", 1.1f),
        ("rocket-bomb", "H B", 1.1f), ("bomb-pair", "B B", 1.25f), ("rainbow-pair", "R R", 2.1f),
    ];

    public IEnumerable<GalleryScreen> Screens =>
    [
        .. Specimens.All.Select(specimen => Screen($"Board-{specimen.Key}", game => game.StartLevel(specimen.Value).WaitForBoard())),
        .. Cascades.Select(cascade => Screen($"Cascade-{cascade.Name}", game => Swap(game, cascade.Pair).Run(cascade.Moment))),
        Screen("LevelHud", game => Tap<UISettingsPanel>(Start(game, 12, Specimens.All["blockers"]), panel => panel.SettingButton)),
        Screen("LevelHud-locked", game => Tap<UIHelperItem>(Start(game, 5, Specimens.Pair("r y", "red:20")), item => item.LockButton)),
        Screen("LevelHud-won", game => Swap(game, "R r", "red:3").RunUntil(() => game.Shows("بردی") && game.Play.Coins > 0)),
        Screen(nameof(UIHelperActivationPopup), game => Tap<UIHelperItem>(Start(game, 20, Specimens.All["linked"]), item => item.ActivateButton)),
        Screen(nameof(UITutorialPopup), game => Start(game, 1)),
        Screen(nameof(UITutorialPopup) + "-helper", game => Start(game, 7)),
        Screen(nameof(UIGameplayButlerPopup), game => StartWithButler(game).Run(5.4f)),
        Screen(nameof(UIButlerExtraMovePopup), game =>
        {
            StartWithButler(game).LoseLevel();
            game.WaitFor<UIButlerExtraMovePopup>();
        }),
        Screen(nameof(LoadingCurtain), game => game.StartLevel().Run(0.55f)),
    ];

    /// <summary>Every level by its address, and each cascade as a film of ten frames a second.</summary>
    public IEnumerable<GalleryScreen> OnRequest => Levels().Concat(
        from cascade in Cascades
        from frame in Enumerable.Range(0, 50)
        select Screen($"Film-{cascade.Name}-{frame:00}", game => Swap(game, cascade.Pair).Run(frame / 10f)));

    private static IEnumerable<GalleryScreen> Levels() =>
        new LevelFolder(ContentFolder.Locate()).Numbers
            .Select(number => Screen($"Level{Numbers.Plain(number)}", game => game.With(level: number).StartLevel().WaitForBoard()));

    private static GalleryScreen Screen(string name, Action<GameDriver> show) => new(name, host => show(new GameDriver(host)));

    private static GameDriver Start(GameDriver game, int level, string? levelText = null) => game.With(level)
        .With(profile => (profile.Wallet.HammerHelperCount, profile.Wallet.HandHelperCount) = (3, 12))
        .StartLevel(levelText, asPlayer: true)
        .WaitForBoard();

    private static GameDriver Swap(GameDriver game, string pair, string goals = "red:99 blue:99")
    {
        game.StartLevel(Specimens.Pair(pair, goals)).WaitForBoard().Swipe(Middle, Right);
        return game;
    }

    private static GameDriver StartWithButler(GameDriver game) => game.With(level: 20)
        .With(profile => (profile.Wallet.ButlerData.IsEventActive, profile.Wallet.ButlerData.CurrentButlerLevel) = (true, 1))
        .StartLevel(null, prepare: manager => manager.ButlerRewardsData = new([new(3, [SpecialPiece.Horizontal, SpecialPiece.Bomb])]));

    private static void Tap<T>(GameDriver game, Func<T, Node> button) where T : class
    {
        game.Tap(button(game.Find<T>()));
        game.Run(0.6f);
    }
}
