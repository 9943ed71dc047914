/*
 * Measures popups, boxes and pages without a popup in windows of several shapes, and checks that
 * they use the extra height of a squarer window without leaving it. The window's size is either
 * given to the HeadlessHost before the start or changed on a running game, and time is run before
 * measuring so that transitions and layout have settled. Where growth is the point, the result is
 * compared with what scaling the canvas by width alone would give. AssertInside and the SideBySide
 * helpers hold the bounds checks, and Show brings a page to rest and reads it.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Game.Quests.Letters;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

public sealed class PopupSizeTests
{
    /// <summary>
    /// The share is the least part of the window's height that the panel must take, with 0.9 as the
    /// most: 540 to 810 px at 900 by 900. A tall window is bound by its width, so at 720 by 1280
    /// the least is only 0.35, or 448 px.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.70f)]
    [InlineData(1920, 1080, 0.70f)]
    [InlineData(1024, 768, 0.70f)]
    [InlineData(900, 900, 0.60f)]
    [InlineData(720, 1280, 0.35f)]
    public void A_popup_takes_the_height_that_a_squarer_window_gives_and_stays_inside_it(int width, int height, float share)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height))).With(level: 5).StartHome();
        var page = game.Open<UILevelDetailsPopup>();
        game.Run(1);

        var panel = page.Find<Popup>()!;
        Assert.InRange(panel.ScreenBounds.Height / height, share, 0.9f);
        AssertInside(panel, width, height);
    }

    [Theory]
    [InlineData(1280, 720, 0.65f)]
    [InlineData(1024, 768, 0.55f)]
    [InlineData(900, 900, 0.47f)]
    public void The_level_details_and_the_events_buttons_beside_it_grow_together_and_stay_apart_inside_the_window(
        int width, int height, float share)
    {
        // The level, the local events and an active mega rainbow at step 5 are all set before the
        // start, as the page is opened only afterwards.
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height))).With(level: 72).PastFirstPack()
            .WithLocalEvents().With(profile => profile.Wallet.MegaRainbowData = new() { IsEventActive = true, ProgressStep = 5 }).StartHome();
        var page = game.Open<UILevelDetailsPopup>();
        game.Run(1);

        SideBySide.AssertGrownApartInside(page.Find<Popup>()!, page.EventButtons, width, height, share);
    }

    [Fact]
    public void After_a_resize_the_level_details_stand_with_the_events_buttons_as_they_would_have_opened_there()
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(900, 900))).With(level: 72).PastFirstPack()
            .WithLocalEvents(LocalEventId.MegaRainbow).With(profile => profile.Wallet.MegaRainbowData = new() { IsEventActive = true, ProgressStep = 5 }).StartHome();
        var page = game.Open<UILevelDetailsPopup>();
        game.Run(1);

        // Goes from wide to tall and back to wide, so that the layout must both take up and give
        // up the tall arrangement.
        foreach (var (width, height, together) in (ReadOnlySpan<(int, int, bool)>)[(1280, 720, false), (700, 1000, true), (1920, 1080, false)])
        {
            game.Host.Host.ScreenSize = new Vector2(width, height);
            game.Run(1);
            // The page must be the same object after each resize, which shows that it was laid out
            // again and not opened anew.
            Assert.Same(page, UiPageManager.Instance.TopPage);
            SideBySide.AssertCentred(page.Find<Popup>()!, page.EventButtons, width, height, together);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    public void The_win_screen_takes_the_height_that_a_squarer_window_gives_and_keeps_its_prizes_inside(int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height))).With(level: 5).StartLevel();
        game.WinLevel();
        game.Run(2.8f);

        var page = game.Find<UIWinPopup>();
        // The caption is measured against the window's height: 32.4 to 72 px in a window 720 px
        // high.
        Assert.InRange(game.Label("برای گرفتن جایزه ضربه بزن").ScreenBounds.Height / height, 0.045f, 0.1f);
        AssertInside(page.FindAll<Widget>().Single(widget => widget is Header), width, height);
        // Each prize row is checked on its own, besides the header.
        Assert.All(page.FindAll<WinPopup_itemModel>(), row => AssertInside(row, width, height));
    }

    [Fact]
    public void A_popup_and_a_box_over_it_grow_with_the_window_once_open()
    {
        using var game = new GameDriver().With(level: 5).StartHome();
        var page = game.Open<SettingMenuUiPage>();
        game.Tap("حساب من");
        game.Run(0.6f);
        game.Tap("دربارهٔ بازی");
        game.Run(1);
        var (panel, box) = (page.Find<Popup>()!, page.Find<InfoBox>()!.Find<Popup>()!);

        // The canvas alone would draw them this many times as large, as wide as the window has become.
        var (panelHeight, boxHeight) = (panel.ScreenBounds.Height * 900 / 1280, box.ScreenBounds.Height * 900 / 1280);
        game.Host.Host.ScreenSize = new Vector2(900, 900);
        game.Run(0.1f);

        Assert.True(panel.ScreenBounds.Height > panelHeight * 1.1f, $"{panel.ScreenBounds.Height} px, not {panelHeight} px");
        Assert.True(box.ScreenBounds.Height > boxHeight * 1.1f, $"{box.ScreenBounds.Height} px, not {boxHeight} px");
        AssertInside(panel, 900, 900);
        AssertInside(box, 900, 900);
    }

    [Fact]
    public void A_box_over_a_full_page_takes_the_room_of_a_square_window_though_the_page_keeps_its_size()
    {
        var box = new ModalBox(new Popup("box"));
        var page = new TestPage("page", () => new Widget { new FullPage("page"), box }.Filling());
        using var game = BareApp.Start(page);
        // The window turns square before the page opens, so the page is never laid out for a wide
        // one.
        game.Host.Host.ScreenSize = new Vector2(900, 900);
        page.Active();
        game.Run(1);

        box.SetActive(true);
        game.Run(1);

        // The page itself stays unscaled while the box on it takes 540 to 810 of the 900 px, so
        // the box must get its size independently of the page.
        Assert.Equal(1, page.UniformScale);
        Assert.InRange(box.Find<Popup>()!.ScreenBounds.Width / 900, 0.6f, 0.9f);
    }

    [Theory]
    [InlineData("quests")]
    [InlineData("letter")]
    [InlineData("prizes")]
    public void A_page_without_a_popup_takes_the_height_that_a_square_window_gives_and_stays_inside_it(string name)
    {
        // The caption's height stands for the scale of the whole page, as its text is the same in
        // both windows.
        var wide = Show(name, 1280, 720, (caption, _) => caption.ScreenBounds.Height);
        var square = Show(name, 900, 900, (caption, page) =>
        {
            // Widgets for which FindAbove finds a Shade are left out of the check.
            Assert.All(page.FindAll<Widget>().Where(widget => widget.FindAbove<Shade>() is null), widget => AssertInside(widget, 900, 900));
            return caption.ScreenBounds.Height;
        });

        // The canvas alone would draw it this many times as large, as wide as the window has become.
        Assert.True(square > wide * 900 / 1280 * 1.2f, $"{square} px, not {wide * 900 / 1280} px");
    }

    /// <summary>
    /// At 900 px wide the 600-unit card measures 600 × 0.46875 = 281.25 px. With the dimming
    /// background it may grow by 16/9, the extra height of a square canvas over a 16:9 one, and
    /// reaches 500 px.
    /// </summary>
    [Theory]
    [InlineData(true, 500f)]
    [InlineData(false, 281.25f)]
    public void A_page_without_a_popup_grows_only_when_it_dims_the_screen_and_so_stands_on_its_own(bool dims, float pixels)
    {
        // Set by the build function, which runs only when the page opens, so it must not be read
        // before Active.
        Panel? card = null;
        var page = new TestPage("page", () => new Widget
        {
            dims ? new BackgroundFader() : new Widget(), (card = new Panel(gap: 0, Hue.Gold)).Sized(600, 400).Pinned(Anchors.Center),
        }.Filling());
        using var game = BareApp.Start(page);
        game.Host.Host.ScreenSize = new Vector2(900, 900);
        page.Active();
        game.Run(1);

        // A square window draws the canvas at 0.47 px a unit, and it may grow by as much as it is taller than a wide one's.
        Assert.InRange(card!.ScreenBounds.Width, pixels - 0.5f, pixels + 0.5f);
    }

    /// <summary>Brings a page to rest in a window of this size and reads it by one of its captions.</summary>
    private static float Show(string name, int width, int height, Func<Label, Widget, float> read)
    {
        // The story holds a quest to list and a letter, and the nine stars cover the 1, 2 and 3
        // that its quests ask for.
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height))).With(stars: 9)
            .WithStory("pack\nquest stars 1: کف حیاط\nletter for 3\n> نامه‌ای کوتاه\nquest stars 2: نما\nwait 1\nquest stars 3: لانه\nwait 1")
            .StartHome();
        UiPage page = name switch
        {
            "quests" => game.OpenQuestMenu(),
            "letter" => game.StartQuest().Find<LetterUiPage>(),
            _ => RewardsUiPage.Instance!,
        };
        // Prizes are handed over only once the game runs, since the page is reached through its
        // instance; the other two pages are opened in the switch above.
        if (name == "prizes")
            RewardsUiPage.GiveRewards([new Reward(RewardType.Coins, 1500), new Reward(RewardType.Spoon, 2)], title: "جایزهٔ تو");
        game.Run(name == "prizes" ? 0.8f : 3);
        // Reads inside the method because the game is disposed on return, so the caller gets a
        // number and not a widget.
        return read(game.Label(name switch { "quests" => "کف حیاط", "letter" => "نامه‌ای کوتاه", _ => "جایزهٔ تو" }), page);
    }

    /// <summary>Whatever draws something: an empty row or column may lie anywhere.</summary>
    private static void AssertInside(Widget panel, int width, int height) =>
        Assert.All(panel.FindAll<Widget>().Prepend(panel).Where(widget => widget is Picture or Label { Text: not "" } or Button), widget =>
            Assert.True(widget.ScreenBounds is { X: >= 0, Y: >= 0 } box && box.Right <= width && box.Top <= height, $"{widget} at {widget.ScreenBounds}"));
}
