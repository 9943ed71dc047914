/*
 * Exercises the page stack of UiPageManager, the queue of popups and animations in
 * SceneFlowManager, the overlays and the older menus, with small test pages in a bare app. A test
 * registers its pages through BareApp.Start, opens them by name or with Active, and then runs game
 * time so that transitions can end. Many checks depend on that timing: acting before the time has
 * run catches a page while it still moves. The local Open helper gives each page time to settle,
 * while tests of interrupted transitions call Active themselves.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Menus;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.SystemPages;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

public sealed class PageTests
{
    private static UiPageManager Pages => UiPageManager.Instance;

    [Fact]
    public void A_page_of_another_group_hides_the_top_group_until_it_closes()
    {
        TestPage hud = new("hud") { PageGroupID = 1, SortingLayer = 1 }, map = new("map") { PageGroupID = 1 }, shop = new("shop");
        using var game = BareApp.Start(shop, hud, map);
        // The two pages of group 1 count as one entry on the stack, and opening the map a second
        // time adds nothing.
        Open(game, "hud", "map", "map");
        Assert.Equal(1, Pages.OpenPagesCount());
        // The HUD was opened first yet lies above the map, because its sorting layer is higher.
        Assert.True(hud.SiblingIndex > map.SiblingIndex);

        Open(game, "shop");
        Assert.Equal((2, false, false), (Pages.OpenPagesCount(), hud.IsActiveInTree, map.IsActiveInTree));

        game.Tap(shop.CloseButtons[0]);
        // Checked before any time runs: the closing shop must still lie above the group that comes
        // back beneath it.
        Assert.True(shop.SiblingIndex > hud.SiblingIndex);
        game.Run(1);
        Assert.Equal((true, true, false), (hud.IsOpen, map.IsOpen, shop.IsActiveInTree));

        // Closing one page of a group takes only that page off the stack; the map stays.
        hud.ClosePage();
        Assert.Equal((false, true), (Pages.IsPageInStack("hud"), Pages.IsPageInStack("map")));
    }

    [Fact]
    public void A_page_comes_back_even_if_the_one_above_closes_before_it_has_finished_hiding()
    {
        TestPage home = new("home"), brief = new("brief");
        using var game = BareApp.Start(home, brief);
        Open(game, "home");
        brief.Active();
        // A tenth of a second leaves the home page still hiding when the page above it is closed.
        game.Run(0.1f);
        brief.ClosePage();
        game.Run(1);
        Assert.Equal((UiPageState.Active, UiPageState.Diactive), (home.UiPageState, brief.UiPageState));
        // Being Active is not enough: the page must also take taps and have its popup back at full
        // scale, not stuck partway through hiding.
        Assert.True(game.Host.CanTap(home.CloseButtons[0]));
        Assert.Equal(1, home.Find<Popup>()!.UniformScale, 3);
    }

    [Fact]
    public void Closing_a_page_that_is_not_on_top_leaves_the_stack_alone()
    {
        TestPage below = new("below"), above = new("above"), aside = new("aside") { ShouldIgnorePageStack = true };
        using var game = BareApp.Start(below, above, aside);
        // Leaves two pages on the stack: "aside" ignores it, and no page is registered as
        // "unknown".
        Open(game, "below", "above", "aside", "unknown");
        Assert.False(Pages.IsPageInStack("aside"));
        aside.ClosePage();
        // This page is covered by "above", so closing it must neither shorten the stack nor close
        // the page on top.
        below.ClosePage();
        game.Run(1);
        Assert.Equal((2, true), (Pages.OpenPagesCount(), above.IsOpen));
    }

    [Fact]
    public void A_page_is_built_when_first_opened_and_opens_for_as_long_as_its_slowest_element()
    {
        var builds = 0;
        var page = new TestPage("page", () =>
        {
            builds++;
            return new Widget { new WaitForEndOfActivingUiElement(0.3f), new Widget { new MovableUiElement(375, 0) }.At(20, 30) };
        })
        { ShouldHaveDelayForActiving = true };
        using var game = BareApp.Start(page);
        // Registering a page does not build it; the count reaches 1 on opening and stays there.
        Assert.Equal(0, builds);

        page.Active();
        var slider = page.Find<MovableUiElement>()!.Node;
        // The element starts at its resting place plus its offset, 20 + 375 = 395, and slides back
        // to 20.
        Assert.Equal(new Vector2(395, 30), slider.Position);
        // The page is still opening after 1.15 s and done by 1.25 s, so it becomes Active only
        // when its slowest element has finished, not the first one.
        game.Run(1.15f);
        Assert.Equal(UiPageState.IsActiving, page.UiPageState);
        game.Run(0.1f);
        Assert.Equal((UiPageState.Active, new Vector2(20, 30), 1), (page.UiPageState, slider.Position, builds));
    }

    [Fact]
    public void The_back_key_closes_the_top_page_unless_it_is_moving_or_covered()
    {
        TestPage first = new("first") { PageGroupID = 1 }, second = new("second") { PageGroupID = 1 };
        using var game = BareApp.Start(second, first);
        Open(game, "first");
        second.Active();
        // Both the back key and the close button come while the second page is still opening, and
        // neither may close it.
        game.Host.Press(Key.Back);
        second.CloseButtons[0].Click();
        game.Run(1);
        // The page is at rest now, but the spinner covers it, so the back key must again do
        // nothing.
        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(true);
        game.Host.Press(Key.Back);
        Assert.True(first.IsOpen && second.IsOpen);

        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(false);
        game.Host.Press(Key.Back);
        // Only the top page closes, and IsOpen turns false at once, before any time has run.
        Assert.Equal((true, false), (first.IsOpen, second.IsOpen));
        Assert.Contains(AudioManager.ClickSound, game.Host.PlayedSounds);
    }

    [Fact]
    public void A_queued_page_waits_for_the_popup_in_its_way_and_gives_up_in_the_end()
    {
        TestPage popup = new("popup"), queued = new("queued");
        using var game = BareApp.Start(new TestPage("home"), popup, queued);
        Open(game, "home", "popup");
        Pages.QueuePageForActivation("queued");
        // The queue waits quietly behind the popup for 139 s and reports one error by 142 s, after
        // which the page can be queued anew.
        game.Run(139);
        Assert.Empty(game.Host.Errors);
        game.Run(3);
        Assert.Equal(1, game.Host.Errors.RemoveAll(error => error.Message.StartsWith("Error adding queued")));

        Pages.QueuePageForActivation("queued");
        popup.ClosePage();
        game.Run(0.8f);
        Assert.True(queued.IsOpen);
    }

    [Fact]
    public void The_home_plays_its_animations_and_then_one_popup_at_a_time_by_priority()
    {
        // Gives a page to each priority used below, named by its digit, since a request carries
        // the name of its page.
        using var game = BareApp.Start([.. "3569".Select(name => new TestPage($"{name}"))]);
        var flow = Scenes.Active!.Root.Add(new SceneFlowManager());
        var shown = "";
        PopupRequest Request(int priority) => new($"{priority}", priority, () => shown += priority);
        var five = Request(5);
        // The same request is registered twice but must show once, so a single 5 appears in the
        // final order.
        new[] { five, Request(6), five, Request(3) }.ToList().ForEach(flow.RegisterPopup);
        flow.RegisterAnimation(() => shown += "a");
        game.Run(3);
        // Registering alone shows nothing; the flow waits for the change to the Story scene.
        Assert.Equal("", shown);

        GameManager.Instance.OnSceneChanged!(SceneState.Story);
        game.Run(3);
        Assert.Equal("a", shown);
        flow.OnAnimationCompleted();
        // A request that arrives while 6 is showing does not interrupt it, but goes ahead of 5 and
        // 3 by its priority.
        flow.RegisterPopup(Request(9));
        Assert.Equal("a6", shown);
        // Only three popups are left to show, so the last closings find an empty queue and must
        // add nothing.
        for (var i = 0; i < 5; i++)
            flow.OnPopupClosed();
        Assert.Equal("a6953", shown);
    }

    [Fact]
    public void A_popup_closed_before_the_home_flow_begins_gives_the_next_its_turn()
    {
        TestPage daily = new("daily"), offer = new("offer");
        using var game = BareApp.Start(daily, offer);
        var flow = Scenes.Active!.Root.Add(new SceneFlowManager());
        var shown = 0;
        flow.RegisterPopup(new PopupRequest("offer", 1, () => shown++));
        // Wired by hand, so that closing this page tells the flow that a popup has closed although
        // the flow has not begun.
        daily.OnClosePage += flow.OnPopupClosed;
        Open(game, "daily");

        daily.ClosePage();
        game.Run(2);

        // The callback only counts, so the open page shows that the flow opens it by the request's
        // name.
        Assert.Equal((1, true), (shown, offer.IsOpen));
    }

    /// <summary>
    /// In the first case the offer is still closing when its turn comes; in the second it is
    /// already open but covered by the guide. Either way it must end up open alone on the stack,
    /// with its callback run once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_popup_that_the_player_got_to_first_shows_once_it_can(bool isClosing)
    {
        TestPage offer = new("offer"), guide = new("guide");
        using var game = BareApp.Start(offer, guide);
        var flow = Scenes.Active!.Root.Add(new SceneFlowManager());
        var shown = 0;
        flow.RegisterPopup(new PopupRequest("offer", 1, () => shown++));
        Open(game, isClosing ? ["offer"] : ["offer", "guide"]);
        var top = isClosing ? offer : guide;

        if (isClosing)
            top.ClosePage();
        // Ends the animation step and so gives the popup its turn, which is why one case closes
        // its page before this line and the other after it.
        flow.OnAnimationCompleted();
        if (!isClosing)
            top.ClosePage();
        game.Run(2);

        Assert.Equal((true, 1, 1), (offer.IsOpen, shown, Pages.OpenPagesCount()));
    }

    [Fact]
    public void An_overlay_slides_its_elements_and_stays_off_the_stack()
    {
        var overlay = new Overlay { Delay = 0.2f };
        using var game = BareApp.Start(overlay);
        var element = overlay.Elements.Single();
        overlay.ActivePage();
        game.Run(0.65f);
        // The overlay has slid in from (0, 300) to zero by now, its 0.2 s delay included, and the
        // stack does not count it.
        Assert.Equal((UiPageState.Active, Vector2.Zero, 0), (overlay.UiPageState, element.Node.Position, Pages.OpenPagesCount()));

        element.MoveToSpecial(120);
        game.Run(1);
        Assert.Equal(new Vector2(120, 0), element.Node.Position);
        overlay.DeactivePage();
        game.Run(1);
        // Closing goes to the hidden position even from the special one, and the overlay's node
        // stays active.
        Assert.Equal((UiPageState.Diactive, new Vector2(0, 300), true), (overlay.UiPageState, element.Node.Position, overlay.Active));
    }

    [Fact]
    public void The_black_screen_closes_by_itself_after_each_change_of_mode()
    {
        var page = new BlackScreenUiPage();
        using var game = BareApp.Start(page);
        foreach (var toQuest in new[] { true, false })
        {
            page.Active();
            Pages.OnChangeGameMode!(toQuest);
            game.Run(0.9f);
            // Towards the quest the black element has shrunk to 0 by 0.9 s, and on the way back it
            // has grown to 1; half a second later the page has switched itself off in both cases.
            Assert.Equal(toQuest ? 0 : 1, page.BlackScreenElement.Node.UniformScale);
            game.Run(0.5f);
            Assert.False(page.IsActiveInTree);
        }
    }

    [Fact]
    public void A_locked_dialog_takes_only_OK_and_gives_the_screen_back_to_the_menu_below()
    {
        using var game = BareApp.Start(new MenuManager());
        var answers = new List<bool>();
        var below = Plain.Open();
        Dialog.InitAndShowMenu(answers.Add, lockCancelAndBack: true);
        // Pressed right after opening, before any time has run, so it must not count as an answer.
        Dialog.Instance!.OnOkClick();
        game.Run(1);
        game.Host.Press(Key.Back);
        Assert.Equal((0, false), (answers.Count, below.Active));

        // Now that the dialog has settled, the same press gives exactly one answer, and the dialog
        // is gone afterwards.
        Dialog.Instance.OnOkClick();
        game.Run(1);
        Assert.Equal([true], answers);
        Assert.True(Dialog.Instance is null && below.Active);
        game.Host.Press(Key.Back);
        Assert.True(below.IsDestroyed);
    }

    private static void Open(GameDriver game, params string[] names)
    {
        // The pause after each name lets the page finish opening before the next one covers it.
        foreach (var name in names)
        {
            Pages.ActivePage(name);
            game.Run(0.6f);
        }
    }

    private sealed class Overlay : OverlayUiPage
    {
        /// <summary>
        /// The first position is where the element rests when shown, the second where it waits when
        /// hidden.
        /// </summary>
        protected override Node Build() => new Widget { new OverlayUiElement(Vector2.Zero, new Vector2(0, 300)) };
    }

    private sealed class Plain : SimpleMenu<Plain>;

    private sealed class Dialog : PopUpDialogBoxMenu<Dialog>;
}
