/*
 * Stages loading, intro, account recovery, system pages and settings for the gallery. Screen gives
 * every entry a new driver, runs its action and then lets the host settle for the time asked.
 * Pages that belong to the start of the game are opened over a boot held on the loading screen;
 * the others start from home, and the settings pages also need a signed-in player on a server.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class ServerScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        Screen("Loading", game => game.Boot().Run(0.5f)),
        Screen("Loading-offline", game => game.With(level: 20).Boot().Run(0.5f)),
        Screen("Intro-1", game => AfterBoot(game, 8)),
        Screen("Intro-2", game => AfterBoot(game, 14.5f)),
        Screen("Intro-3", game => AfterBoot(game, 19.5f)),
        Screen("Landing", game => AfterBoot(game.With(level: 20), 3.5f)),
        Screen("UIAccountRecoveryPage", game => Offer(game)),
        Screen("UIAccountRecoveryPage-both", game => Offer(game).OfferLocalProgress(7)),
        Screen("UIAccountRecoveryPage-confirm", game => game.Tap(Offer(game).NewGameButton), settle: 0.6f),
        Screen("UIForceUpdatePage", game => HeldBoot(game).UpdatePage.SetActive(true, forceUpdate: false), settle: 0.6f),
        Screen("NoInternetMenuUiPage", game => BootPage<NoInternetMenuUiPage>(game)),
        Screen("DownloadAssetMenuUiPage", game => BootPage<DownloadAssetMenuUiPage>(game).SetDownloadProgresText(0.5f, 12_345_678)),
        Screen("ExiteMenuUiPage", game => Home(game).Open<ExiteMenuUiPage>()),
        Screen("ForceUpdateMenuUiPage", game => Home(game).Open<ForceUpdateMenuUiPage>()),
        Screen("RateUsMenuUiPage", game => Home(game).Open<RateUsMenuUiPage>()),
        Screen("CloseCurtainUiPage", game => Home(game).Find<UiPageManager>().Open<CloseCurtainUiPage>(), settle: 1.2f),
        Screen("OpenCurtainUiPage", game => Home(game).Find<UiPageManager>().Open<OpenCurtainUiPage>(), settle: 0.45f),
        Settings(""),
        Settings("-news", "خبرها"),
        Settings("-social", "همراه ما"),
        Settings("-account", "حساب من"),
        Settings("-gift-code", "حساب من", "کد هدیه", "دریافت هدیه"),
        Settings("-support", "حساب من", "پشتیبانی"),
        Settings("-info", "حساب من", "دربارهٔ بازی"),
        Settings("-email", "حساب من", "ثبت ایمیل"),
        Settings("-email-address", "حساب من", "ثبت ایمیل", "ثبت یا بازیابی", "ارسال کد"),
        Screen("SettingMenuUiPage-email-code", game => OpenSettings(
            game.With(profile => profile.Wallet.CodeEmailAddress = "taraneh@example.com"),
            "حساب من", "ثبت ایمیل", "ثبت یا بازیابی", "تأیید کد")),
    ];

    /// <summary>
    /// Settling comes after the action has returned, so it suits pages that need no server by then.
    /// With the default of 0 the action must do its own waiting.
    /// </summary>
    private static GalleryScreen Screen(string name, Action<GameDriver> show, float settle = 0) => new(name, host =>
    {
        show(new GameDriver(host));
        host.Run(settle);
    });

    /// <summary>
    /// The variant only ends the screen's name; the taps are button texts, followed in order from
    /// the opened settings page.
    /// </summary>
    private static GalleryScreen Settings(string variant, params string[] taps) =>
        Screen("SettingMenuUiPage" + variant, game => OpenSettings(game, taps));

    private static GameDriver Home(GameDriver game) => game.With(level: 5).StartHome();

    /// <summary>
    /// Seconds count from the end of the boot, not its start. A new player is in the intro at 8,
    /// 14.5 and 19.5 s, while a player at level 20 is at the landing after 3.5 s.
    /// </summary>
    private static void AfterBoot(GameDriver game, float seconds)
    {
        game.Boot().FinishBoot();
        game.Run(seconds);
    }

    /// <summary>An offline boot, stopped before it leaves the loading screen.</summary>
    private static UILoadingScreenPage HeldBoot(GameDriver game) =>
        game.Boot().Find<UILoadingScreenPage>().Set(page => page.StopRoutines());

    private static T BootPage<T>(GameDriver game) where T : BaseUiPage
    {
        // Only the effect matters here: with its routines stopped, the loading screen can't move
        // on underneath the page opened next.
        HeldBoot(game);
        return game.Open<T>();
    }

    /// <summary>
    /// Offers a saved game at level 128. The page is returned after 0.6 s, so a caller can go on
    /// from it, by offering local progress as well or tapping its new game button.
    /// </summary>
    private static UIAccountRecoveryPage Offer(GameDriver game)
    {
        var offer = HeldBoot(game).AccountPage;
        // The data goes in before the page is made active, so it opens with its figures filled.
        offer.SetData(level: 128, stars: 14, coins: 3250);
        offer.SetActive(true);
        game.Run(0.6f);
        return offer;
    }

    private static void OpenSettings(GameDriver game, params string[] taps)
    {
        // Disposed when this method returns, before Screen settles; the settings entries therefore
        // keep settle at 0 and do their waiting below.
        using var server = new TestServer();
        Home(game.On(server)).SignIn();
        // The news is awaited before the page opens, so the news tab has it to show.
        game.Host.Await(game.ServerManager.LoadNews());
        game.Open<SettingMenuUiPage>();
        foreach (var text in taps)
        {
            // Each tap looks for its text on what the last one opened, hence the pause after each.
            // The gift code screen makes three taps and so runs 1.8 s here.
            game.Tap(text);
            game.Run(0.6f);
        }
    }
}
