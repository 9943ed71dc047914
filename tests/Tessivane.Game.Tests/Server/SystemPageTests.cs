/*
 * Covers pages and transitions that need no server: rewards for visits, switches, the download
 * page, the daily bonus, the curtain between scenes, and how pictures and still frames are drawn.
 * Most tests start from Home, a level 5 player in the house, act through taps or the managers'
 * events and read the result from the wallet, the host or the page. The drawing tests use a
 * FrameBuilder on a NullGraphicsDevice, so they can count quads and repeated frames without a
 * screen. Restart stands for closing the game, and what a test checks after it must have been
 * stored.
 */
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

public sealed class SystemPageTests
{
    [Theory]
    [InlineData("به قندالور امتیاز بده", "بازی", "/rate")]
    [InlineData("اینستاگرام", "همراه ما", "/instagram")]
    [InlineData("تلگرام", "همراه ما", "/telegram/qandalor")]
    public void AVisitPaysOnlyTheFirstTime(string button, string tab, string link)
    {
        using var game = Home();
        // Each visit ends in a crash, so the reward and the note that it was paid must be stored
        // at once. After two visits the wallet holds 100 and not 200, though the link opened both
        // times.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Open<SettingMenuUiPage>();
            game.Tap(tab);
            game.Tap(button);
            game.Restart(crash: true);
        }

        Assert.Equal(100, game.Wallet.CoinCount);
        Assert.Equal([link, link], game.Host.Platform.OpenedLinks.Select(opened => opened.AbsolutePath));
    }

    /// <summary>
    /// A player who has already rated gets no coins, but the button still opens the link.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 0)]
    public void TheRateUsPagePaysUnlessTheGameWasRated(bool wasRated, int coins)
    {
        using var game = new GameDriver().With(level: 5).With(profile => profile.Wallet.HasRatedGame = wasRated).StartHome();

        game.Tap(game.Open<RateUsMenuUiPage>().RateButton);

        Assert.Equal((coins, true, 1), (game.Wallet.CoinCount, game.Wallet.HasRatedGame, game.Host.Platform.OpenedLinks.Count));
    }

    [Fact]
    public void TheSwitchesAreKeptAndTheBackKeyClosesABoxBeforeThePage()
    {
        using var game = Home();
        var page = game.Open<SettingMenuUiPage>();
        // Flips each switch from its default. After the restart below, music and effects must come
        // back muted and notifications off.
        page.FindAll<SettingSwitch>().ForEach(game.Tap);
        game.Tap("حساب من");
        game.Tap("کد هدیه");
        game.Run(0.6f);

        // The first press only leaves the text field.
        game.Host.Press(Key.Back);
        game.Host.Press(Key.Back);
        game.Run(0.6f);
        Assert.Equal((false, true), (page.GiftCodeBox.Active, page.IsOpen));

        game.Restart();
        Assert.True(AudioManager.Instance is { MusicSource.Muted: true, EffectsSource.Muted: true });
        Assert.False(NotificationManager.Instance.NotificationOn);
    }

    [Fact]
    public void TheDownloadPageRoundsToEvenAndClosesOnlyWhenTheDownloadEnds()
    {
        using var game = Home();
        var page = game.Open<DownloadAssetMenuUiPage>();

        // The total is rounded first: 12,345,678 bytes give 12.3 MB, and half of that is shown as
        // 6.15. Rounding the half by itself would have given 6.17 or 6.2.
        UiPageManager.Instance.OnDownloadEvent!(0.5f, 12_345_678);
        Assert.True(game.Shows("6٫15 MB / 12٫3 MB"));
        // 0.25 MB lies midway between 0.2 and 0.3, and rounding to even picks 0.2. Progress 1 does
        // not close the page; only OnDownloadActive with false does.
        UiPageManager.Instance.OnDownloadEvent!(1, 250_000);
        Assert.True(game.Shows("0٫2 MB / 0٫2 MB"));

        UiPageManager.Instance.OnDownloadActive!(true);
        Assert.True(page.IsOpen);
        UiPageManager.Instance.OnDownloadActive!(false);
        Assert.False(page.IsOpen);
    }

    /// <summary>
    /// Day 0 means that the cycle has not begun. Level 27 is the last one without it.
    /// </summary>
    [Theory]
    [InlineData(27, false)]
    [InlineData(28, true)]
    public void TheDailyBonusCycleStartsOnComingHomeFromLevel28(int level, bool starts)
    {
        using var game = new GameDriver().With(level: 5).Boot();
        game.FinishBoot();
        // Set between the boot and coming home, so the game boots at level 5 and the level has to
        // be checked on entering the house. The id counts from zero, hence level - 1.
        game.Profile.Level.CurrentLevelId = level - 1;

        game.EnterHome();

        Assert.Equal(starts ? 1 : 0, game.Wallet.DailyRewardDay);
    }

    [Fact]
    public void TheCurtainLeadsToTheLevelAndOpensOnTheHomeAgain()
    {
        using var game = new GameDriver().With(level: 5);
        Stores.Preferences.SetInt("DevTool_SkipTutorial", 1);
        game.Boot().EnterHome();

        game.Tap(game.Open<UILevelDetailsPopup>().PlayButton);
        game.WaitFor<LoadingBarUiPage>();
        game.WaitForScene(SceneNames.Level);
        // Goes home without playing the level, since only the curtain on the way back matters
        // here. It has to be gone within 2.5 seconds and leave the home page on top.
        Scenes.Load(SceneNames.Home);
        var curtain = game.WaitFor<OpenCurtainUiPage>();
        game.RunUntil(() => !curtain.IsActiveInTree, withinSeconds: 2.5f);

        Assert.True(ManagersSingleton.Managers!.CanvasManager.IsCanvasActive());
        Assert.IsType<HomeUiPage>(UiPageManager.Instance.TopPage);
    }

    [Fact]
    public void APictureFromOutsideIsShownAndJunkIsRefused()
    {
        using var host = new HeadlessHost();
        var png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");
        Scenes.Persistent.Add(new Canvas { new Picture().Sized(100).Set(picture => picture.Show(Art.FromImage("dot", png))) });
        using var frames = new FrameBuilder(new NullGraphicsDevice());

        // The picture is drawn only when a frame is built, so a failure to show it would appear in
        // the host's errors after this call.
        frames.Build();

        Assert.Empty(host.Errors);
        Assert.Throws<InvalidDataException>(() => Art.FromImage("junk", [1, 2, 3]));
    }

    [Fact]
    public void A_page_left_open_over_the_still_home_shows_the_house_from_a_picture_repeats_its_frames_and_allocates_nothing()
    {
        using var game = Home();
        using var frames = new FrameBuilder(new NullGraphicsDevice());
        game.Open<SettingMenuUiPage>();
        // Three seconds at 60 frames a second would be 180 frames, time for the page to finish
        // opening before anything is measured.
        Play(180);
        // A picture painted in the background may want a sharper one once it is placed, a few frames on.
        for (var quiet = 0; quiet < 10; quiet = frames.IsPainting ? 0 : quiet + 1)
            Play(1);

        // Counts allocations of this thread only, so background work does not disturb the
        // comparison after the loop.
        var (before, repeats) = (GC.GetAllocatedBytesForCurrentThread(), 0);
        for (var i = 0; i < 120; i++)
            repeats += Next() ? 1 : 0;

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(120, repeats);
        var still = frames.Build();
        // A new builder has no stored backdrop and draws the whole scene, which gives the full
        // number of quads to compare with.
        using var unfrozen = new FrameBuilder(new NullGraphicsDevice());
        var whole = unfrozen.Build().QuadCount;
        Assert.Equal(Backdrop.Show, still.Backdrop);
        // The quads after the backdrop's batches belong to what is still drawn live. There must be
        // at least one, and at least 50 fewer than in the whole scene.
        Assert.InRange(still.Batches[still.BackdropBatches..].Sum(batch => batch.QuadCount), 1, whole - 50);
        // A key press must end the repetition in the very next frame.
        game.Host.Host.InputQueue.PressKey(Key.Back);
        Assert.False(Next());
        Play(60);
        using var afterwards = new FrameBuilder(new NullGraphicsDevice());
        // Once the page has closed, the builder that had frozen the house must draw as many quads
        // as a new one, so nothing of the still picture lingers.
        Assert.Equal(afterwards.Build().QuadCount, frames.Build().QuadCount);

        // Advances the game by one step and builds its frame, and tells whether that frame repeats
        // the one before.
        bool Next()
        {
            game.Host.Step();
            return frames.Build().IsRepeat;
        }

        void Play(int count)
        {
            for (var i = 0; i < count; i++)
                Next();
        }
    }

    private static GameDriver Home() => new GameDriver().With(level: 5).StartHome();
}
