/*
 * Drives the whole game without a window and checks the home hub: which buttons it shows, what
 * they do, and where speech balloons and repair countdowns may lie on the screen. A test prepares
 * a profile on GameDriver, calls StartHome, moves time on with Run, WaitFor or single host steps,
 * and then reads pages, wallet and managers. The layout tests collect the ScreenBounds of the
 * buttons on the hub and on the wallet overlay, which is a page of its own, and compare them with
 * each balloon. Positions are set in world space from screen fractions through the camera.
 * TwoSpeak prepares the two tests in which one line must yield to another.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Hub;

public sealed class HubTests
{
    /// <summary>
    /// The rows sit on both sides of each threshold: the clan and friends buttons arrive together
    /// between levels 2 and 3, the wheel between 30 and 31.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(30, true, false)]
    [InlineData(31, true, true)]
    public void Buttons_come_with_the_level(int level, bool social, bool wheel)
    {
        using var game = new GameDriver().With(level).PastFirstPack().StartHome();
        var hub = game.Find<HomeUiPage>();
        Assert.Equal((social, social, wheel), (hub.ClanButton.Active, hub.FriendsButton.Active, hub.WheelOfFortuneButton.Active));
        Assert.Equal($"مرحله {level}", hub.BoosterMenuButton.LevelText.Text);
    }

    [Fact]
    public void Offline_the_social_buttons_ask_for_the_internet()
    {
        using var game = new GameDriver().With(level: 3).PastFirstPack().StartHome();
        game.Tap("دوستان");
        Assert.Equal("برای دعوت از دوستان نیاز به اینترنت است", game.LastToast);
        game.Tap("تیم");
        Assert.Equal("برای نمایش تیم‌ها نیاز به اینترنت است", game.LastToast);
        // The failed sign-in is given a second to report its error before the next line declares
        // that error expected.
        game.Run(1);
        game.ExpectErrors("Authenticate failure");
    }

    [Fact]
    public void The_back_key_opens_the_exit_menu_only_after_three_seconds()
    {
        using var game = new GameDriver().With(level: 5).PastFirstPack().StartHome();
        // The presses fall about 2, 4.1 and 6.2 seconds after the start. The first is too early
        // and leaves the hub on top, the second opens the exit menu, and the third closes it
        // again.
        foreach (var expected in new[] { "HomeUiPage", "ExiteMenuUiPage", "HomeUiPage" })
        {
            game.Run(2);
            game.Host.Press(Key.Back);
            game.Run(0.1f);
            Assert.Equal(expected, UiPageManager.Instance.TopPage!.PageName);
        }
    }

    [Fact]
    public void Playing_takes_a_life_and_the_home_comes_back_where_the_heroine_stood()
    {
        using var game = new GameDriver().With(level: 5).PastFirstPack().StartHome();
        // Eight seconds of idle life come first, so that the place saved on leaving is one the
        // idle home arrived at by itself.
        game.Run(8);
        game.Tap(game.Find<HomeUiPage>().BoosterMenuButton);
        game.Tap(game.WaitFor<UILevelDetailsPopup>().PlayButton);
        game.WaitForScene(SceneNames.Level);
        // Read only after the level scene is up, because leaving the home is what the saved
        // position has to survive.
        var left = game.Wallet.IdleInfo.LastCharacterPos.AsVector2();
        Assert.Equal(4, game.Wallet.Live.LiveCount);

        game.Restart(scene: SceneNames.Home);
        // The camera must open exactly on the saved spot, while the heroine herself only has to be
        // within 4.5 world units of it.
        Assert.Equal(left, game.Managers().Camera.Position);
        Assert.InRange(Vector2.Distance(left, game.Managers().GameManager.MainCharacter!.Position), 0, 4.5);
    }

    [Fact]
    public void Taps_on_play_while_the_level_loads_start_no_other_load()
    {
        using var game = new GameDriver().With(level: 5).PastFirstPack().StartHome();
        // The test holds the completion source of the download, so the load stays pending until
        // SetResult is called below.
        var (hub, manager, download) = (game.WaitFor<HomeUiPage>(), GameManager.Instance, new TaskCompletionSource());
        manager.LoadCurrentLevelAfter(download.Task).Forget();

        // The second tap shows that the first neither began another load nor ended the pending
        // one: both get the same toast and find the manager still loading with no level.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Tap(hub.BoosterMenuButton);
            Assert.Equal("برای دریافت مرحله لطفا اینترنت خود را وصل کنید", game.LastToast);
            Assert.Equal((true, null), (manager.IsLoadingLevel, manager.CurrentLevel));
        }

        // Completing the task is not enough by itself; the short run after it gives the waiting
        // load the steps in which to finish.
        download.SetResult();
        game.Run(0.1f);
        Assert.Equal((false, "Level5"), (manager.IsLoadingLevel, manager.CurrentLevel?.Name));
        // The button that gave only a toast during the load now opens the level details.
        game.Tap(hub.BoosterMenuButton);
        game.WaitFor<UILevelDetailsPopup>();
    }

    [Fact]
    public void The_download_button_lingers_half_a_second()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        var button = game.WaitFor<HomeUiPage>().DownloadButton;
        UiPageManager.Instance.OnDownloadActive!(true);
        UiPageManager.Instance.OnDownloadActive(false);
        // The two runs bracket the half second: at 0.4 s the button must still be there, at 0.6 s
        // it must be gone.
        game.Run(0.4f);
        Assert.True(button.Active);
        game.Run(0.2f);
        Assert.False(button.Active);
    }

    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1280, 720, 12)]
    [InlineData(1024, 768, 12)]
    public void However_many_buttons_are_docked_none_overlaps_or_leaves_the_screen(int width, int height, int perSide)
    {
        // The host is made here rather than by the driver so that the window size can be chosen.
        using var host = new HeadlessHost(screenSize: new Vector2(width, height));
        using var game = new GameDriver(host).With(level: 3).PastFirstPack().StartHome();
        var hub = game.WaitFor<HomeUiPage>();
        // Even numbers go left and odd ones right, and each button is a unit wider than the last:
        // 3 per side gives six buttons of 150 to 155, 12 per side gives 24 of 150 to 173. Uneven
        // widths keep the layout from passing only for equal buttons.
        for (var i = 0; i < perSide * 2; i++)
            (i % 2 == 0 ? hub.LeftDock : hub.RightDock).Add(new KitButton().Sized(150 + i, 160));
        game.Run(2);

        // The wallet overlay's buttons are added because they share the screen with the hub's
        // although they belong to another page.
        var boxes = hub.FindAll<Button>().Concat(WalletOverlayUiPage.Instance!.FindAll<Button>())
            .Select(button => button.ScreenBounds).ToList();
        // A box overlaps itself, so exactly one match means that it overlaps no other. ToList
        // matters here, as the same measured boxes are compared with one another.
        Assert.All(boxes, box => Assert.Single(boxes, box.Overlaps));
        Assert.All(boxes, box => Assert.True(box is { X: >= 0, Y: >= 0 } && box.Right <= width && box.Top <= height));
    }

    /// <param name="questStarts">A quest is chosen as they speak, and the house is still idle until the screen is black.</param>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(900, 900, false)]
    [InlineData(1280, 720, true)]
    public void A_strollers_line_stays_in_the_window_and_off_the_hubs_buttons(int width, int height, bool questStarts)
    {
        using var host = new HeadlessHost(screenSize: new Vector2(width, height));
        using var game = new GameDriver(host).With(level: 48).WithRestoredHouse().StartHome();
        var hub = game.WaitFor<HomeUiPage>();
        // Four extra buttons on each side narrow the space that is left for the balloons.
        for (var i = 0; i < 8; i++)
            (i % 2 == 0 ? hub.LeftDock : hub.RightDock).Add(new KitButton().Sized(150, 160));
        game.Run(2);
        var managers = ManagersSingleton.Managers!;
        var cast = new[] { 1, 2, 3, 4 }.Select(id => managers.ObjectsManager.FindElement<Character>(id)!).ToList();
        // The spots are fractions of the window, close to its left, bottom, top and right edges,
        // where a balloon centred on its speaker would be likeliest to stick out. At 1280 by 720,
        // (0.05, 0.5) is the screen point (64, 360).
        foreach (var (who, spot) in cast.Zip([new Vector2(0.05f, 0.5f), new(0.9f, 0.08f), new(0.5f, 0.9f), new(0.97f, 0.45f)]))
        {
            who.Position = managers.Camera.ScreenToWorld(Screen.Size * spot);
            who.Get<ModuleDialogueBalloonHandler>()!.Run("سلام! امروز هوا چقدر خوبه، نه؟", -1);
        }

        // The mode changes after the lines have begun, so the frames below also cover the time in
        // which the quest is chosen but the idle home still shows.
        if (questStarts)
            managers.GameManager.ChangeGameMode(StoryBoardManager.Modes.Quest);

        // Counts the balloons that were really checked. Without it the test would pass if nobody's
        // line ever appeared.
        var shown = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Host.Step();
            // The bounds are read again in each frame, and the query runs anew for each balloon,
            // so buttons that move are compared where they are now.
            var buttons = hub.FindAll<Button>().Concat(WalletOverlayUiPage.Instance!.FindAll<Button>()).Select(button => button.ScreenBounds);
            foreach (var balloon in cast.Select(who => who.Balloon).Where(balloon => balloon.IsShown))
            {
                shown++;
                var box = balloon.ScreenBounds;
                Assert.True(box is { X: >= 0, Y: >= 0 } && box.Right <= width && box.Top <= height, $"{box} leaves the window");
                Assert.DoesNotContain(buttons, box.Overlaps);
            }
        }

        Assert.True(shown > 0);
    }

    /// <summary>
    /// A new player's home at 900×900, made another shape while two speak at its edges, one a stroller and one in a quest's line,
    /// and the level details opened over it, which slides the hub's buttons away.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void No_line_is_cut_by_the_windows_edge_while_the_window_changes_shape_and_a_page_opens(int width, int height)
    {
        using var host = new HeadlessHost(screenSize: new Vector2(900, 900));
        using var game = new GameDriver(host).PastFirstPack().StartHome();
        var hub = game.WaitFor<HomeUiPage>();
        // The home runs for three seconds before the lines begin, so the half-second and
        // one-second marks below count from the start of the speaking, not of the home.
        game.Run(3);
        var managers = ManagersSingleton.Managers!;
        var (stroller, actor) = (managers.ObjectsManager.FindElement<Character>(1)!, managers.ObjectsManager.FindElement<Character>(2)!);
        const string Quote = "این انار رو خود خانم‌جان کاشت؛ یه جاروی دیگه بزنم، تمومه.";
        // The two lines take different ways to the screen: the stroller's goes through the idle
        // dialogue handler, the actor's is started on the balloon directly, with a callback that
        // shows it. Both are given 30 seconds, far more than the three that are watched.
        stroller.Get<ModuleDialogueBalloonHandler>()!.Run(Quote, 30);
        actor.Balloon.StartDialogue(new ModuleBalloonDialogueAdvanced { Quote = Quote, Delay = 0, Duration = 30 },
            () => actor.Balloon.Show(Quote, actor.Puppet), () => { });

        var shown = 0;
        // Three seconds are watched: the window changes shape at half a second, the details open
        // at one second, and the last two seconds cover the hub's buttons sliding away and the
        // time after.
        for (var frame = 0; frame < 3 * Host.StepsPerSecond; frame++)
        {
            if (frame == Host.StepsPerSecond / 2)
                game.Host.Host.ScreenSize = new Vector2(width, height);
            if (frame == Host.StepsPerSecond)
                game.Tap(hub.BoosterMenuButton);
            (stroller.Position, actor.Position) = (managers.Camera.ScreenToWorld(Screen.Size * new Vector2(0.97f, 0.5f)),
                managers.Camera.ScreenToWorld(Screen.Size * new Vector2(0.02f, 0.3f)));
            // Both speakers have just been put back at 97% and 2% of the current window width.
            // Doing so before each step keeps them at the edges after the change of shape and
            // undoes any walking.
            game.Host.Step();
            foreach (var balloon in new[] { stroller.Balloon, actor.Balloon }.Where(balloon => balloon.IsShown))
            {
                shown++;
                var box = balloon.ScreenBounds;
                // Screen.Size is used and not the test's width and height, because for the first
                // half second the window is still 900 by 900.
                Assert.True(box is { X: >= 0, Y: >= 0 } && box.Right <= Screen.Size.X && box.Top <= Screen.Size.Y,
                    $"{balloon.Text}: {box} leaves the {Screen.Size} window at frame {frame}");
            }
        }

        // Proves that the tap did open the details, without which the sliding would not have been
        // tested.
        Assert.NotNull(game.Find<UILevelDetailsPopup>());
        // The count goes up once per balloon and frame, so two lines shown throughout three
        // seconds would give six times StepsPerSecond. More than a third of that is required,
        // which leaves room for lines that are held back for a while.
        Assert.True(shown > 2 * Host.StepsPerSecond);
    }

    [Fact]
    public void Two_strollers_side_by_side_never_talk_over_each_other_and_the_later_line_is_heard_once_the_first_has_gone()
    {
        using var game = new GameDriver().With(level: 48).WithRestoredHouse().StartHome();
        // The first line lasts 4 seconds and the second 8, so the later one still has time left
        // when the first is over.
        var (first, second, middle) = TwoSpeak(game, 4, 8);

        // Becomes true in any frame where the second line is shown without the first, and stays
        // true.
        var heard = false;
        for (var frame = 0; frame < 8 * Host.StepsPerSecond; frame++)
        {
            (first.Position, second.Position) = (middle, middle + new Vector2(1, 0));
            // The two have just been placed one world unit apart again, since strolling would
            // otherwise separate them and remove the conflict.
            game.Host.Step();
            if (first.Balloon.IsShown && second.Balloon.IsShown)
                Assert.False(first.Balloon.ScreenBounds.Overlaps(second.Balloon.ScreenBounds), $"the lines overlap at frame {frame}");

            heard |= second.Balloon.IsShown && !first.Balloon.IsShown;
        }

        Assert.True(heard);
    }

    /// <summary>Mash Rahim and Bahram each begin a line, he a step before, for the seconds given; and the window's middle.</summary>
    private static (Character First, Character Second, Vector2 Middle) TwoSpeak(GameDriver game, float first, float second)
    {
        // The hub must be up and have run for a while before the characters are looked up and made
        // to speak.
        game.WaitFor<HomeUiPage>();
        game.Run(2);
        var managers = ManagersSingleton.Managers!;
        var (rahim, bahram) = (managers.ObjectsManager.FindElement<Character>(1)!, managers.ObjectsManager.FindElement<Character>(2)!);
        rahim.Get<ModuleDialogueBalloonHandler>()!.Run("سلام! امروز هوا چقدر خوبه، نه؟", first);
        // This single step is what makes the first line the earlier one; the callers rely on that
        // order.
        game.Host.Step();
        bahram.Get<ModuleDialogueBalloonHandler>()!.Run("آره، بریم یه چایی بخوریم.", second);
        // The middle is returned in world coordinates, ready to be used for character positions.
        return (rahim, bahram, managers.Camera.ScreenToWorld(Screen.Size / 2));
    }

    /// <summary>
    /// Mash Rahim, who speaks first, stands a little way behind Bahram, whose line over his head would lie over Rahim's body;
    /// or in front of Bahram, whose body his line lies over, so that Bahram would speak from behind it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_strollers_line_leaves_the_one_who_is_speaking_to_be_seen(bool firstBehind)
    {
        using var game = new GameDriver().With(level: 48).WithRestoredHouse().StartHome();
        var (rahim, bahram, middle) = TwoSpeak(game, 20, 20);
        // The first to speak is Rahim in both cases; only who stands at the back changes.
        var (back, front) = firstBehind ? (rahim, bahram) : (bahram, rahim);

        // Frames in which both lines are shown, and frames in which only Rahim's is.
        var (together, rahimAlone) = (0, 0);
        // The gap between the two grows from 1 to 9.5 world units in steps of a half. Each of the
        // 18 gaps is held for a second, so the sweep takes 18 seconds and fits within the 20 that
        // both lines last.
        foreach (var behind in Enumerable.Range(2, 18).Select(half => half / 2f))
        {
            for (var frame = 0; frame < Host.StepsPerSecond; frame++)
            {
                (back.Position, front.Position) = (middle + new Vector2(0.3f, behind - 5), middle - new Vector2(0, 5));
                // The back figure was just placed higher by the gap and 0.3 to the side. With a
                // gap of 2 it stands 3 below the middle and the front one 5 below.
                game.Host.Step();
                var both = rahim.Balloon.IsShown && bahram.Balloon.IsShown;
                // Only the front one's balloon can hide the other's body, and it matters only
                // while both are speaking; a line that is held back breaks nothing.
                Assert.False(both && front.Balloon.ScreenBounds.Overlaps(back.BodyOnScreen()), $"a line lies over the one behind, {behind} back");
                (together, rahimAlone) = (together + (both ? 1 : 0), rahimAlone + (rahim.Balloon.IsShown && !both ? 1 : 0));
            }
        }

        // Both outcomes must occur in the sweep. Holding the second line back throughout would
        // satisfy the overlap check, and so would never having to hold it back.
        Assert.True(together > 0 && rahimAlone > 0, $"both speak in {together} frames, Rahim alone in {rahimAlone}");
    }

    /// <summary>The cat, small, behind Mash Rahim; and he, tall, behind the cat, who hides little of him.</summary>
    [Theory]
    [InlineData(4, 2, false)]
    [InlineData(2, 4, true)]
    public void A_strollers_line_waits_while_someone_in_front_hides_the_speaker(int speaker, int inFront, bool heardBehind)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(640, 700))).With(level: 48).WithRestoredHouse().StartHome();
        game.WaitFor<HomeUiPage>();
        game.Run(2);
        var managers = ManagersSingleton.Managers!;
        var (who, other) = (managers.ObjectsManager.FindElement<Character>(speaker)!, managers.ObjectsManager.FindElement<Character>(inFront)!);
        var middle = managers.Camera.ScreenToWorld(Screen.Size / 2);
        // Leaving idle mode stops the strolling, so the places set below hold without being
        // written again before each step. The two seconds after it let the change finish behind
        // the black screen.
        managers.GameManager.ChangeGameMode(StoryBoardManager.Modes.Quest);
        game.Run(2);
        (who.Active, other.Active) = (true, true);
        (who.Position, other.Position) = (middle + new Vector2(0, 0.3f), middle);
        // The speaker stands 0.3 higher than the other, which puts the speaker behind.
        who.Get<ModuleDialogueBalloonHandler>()!.Run("سلام! امروز هوا چقدر خوبه، نه؟", -1);
        game.Run(0.5f);
        Assert.Equal(heardBehind, who.Balloon.IsShown);

        // Four units to the side nobody covers the speaker. Run is not called again, so a line
        // that was held back must have been waiting and not dropped.
        who.Position = middle + new Vector2(4, 0.3f);
        game.Run(0.5f);
        Assert.True(who.Balloon.IsShown);
    }

    [Fact]
    public void A_strollers_line_leaves_a_repairs_countdown_to_be_read()
    {
        using var game = new GameDriver().With(level: 3).PastFirstPack().StartHome();
        game.WaitFor<HomeUiPage>();
        game.Run(2);
        var managers = ManagersSingleton.Managers!;
        var rahim = managers.ObjectsManager.FindElement<Character>(1)!;
        var middle = managers.Camera.ScreenToWorld(Screen.Size / 2);
        // Three units below the middle, a balloon over his head would reach the countdown that is
        // placed at the middle.
        rahim.Position = middle - new Vector2(0, 3);
        managers.ItemTimerManager.Run(600, new Vector3(middle, 0), 0);
        rahim.Get<ModuleDialogueBalloonHandler>()!.Run("سلام! امروز هوا چقدر خوبه، نه؟", -1);
        game.Run(0.5f);
        Assert.False(rahim.Balloon.IsShown);

        // Moving 12 units to the left clears the countdown, and the line started earlier must then
        // appear without being started again.
        rahim.Position = middle - new Vector2(12, 3);
        game.Run(0.5f);
        Assert.True(rahim.Balloon.IsShown);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    public void A_repairs_countdown_stays_in_the_window_and_off_the_wallet_and_the_hubs_buttons(int width, int height)
    {
        using var host = new HeadlessHost(screenSize: new Vector2(width, height));
        using var game = new GameDriver(host).With(level: 3).PastFirstPack().StartHome();
        var hub = game.WaitFor<HomeUiPage>();
        for (var i = 0; i < 4; i++)
            (i % 2 == 0 ? hub.LeftDock : hub.RightDock).Add(new KitButton().Sized(150, 160));
        game.Run(2);
        var (managers, wallet) = (ManagersSingleton.Managers!, WalletOverlayUiPage.Instance!);
        // The countdown is aimed straight at the centres of the star, coin and active hub buttons,
        // and then at two points on the window's edge. A bubble left at its target would fail, so
        // it has to be moved. The array is filled once, before the loop.
        Vector2[] spots =
        [
            wallet.StarPanel.Button.ScreenBounds.Center, wallet.CoinPanel.Button.ScreenBounds.Center,
            .. hub.FindAll<Button>().Where(button => button.IsActiveInTree).Select(button => button.ScreenBounds.Center),
            new(width - 2, height / 2f), new(2, 2),
        ];
        foreach (var spot in spots)
        {
            managers.ItemTimerManager.Run(600, new Vector3(managers.Camera.ScreenToWorld(spot), 0), 0);
            game.Run(0.3f);
            // Buttons that are not active in the tree are left out, since the countdown may lie
            // where a hidden button would be.
            var buttons = hub.FindAll<Button>().Concat(wallet.FindAll<Button>()).Where(button => button.IsActiveInTree)
                .Select(button => button.ScreenBounds);
            // There has to be a bubble by now; a null here throws and so fails the test.
            var box = managers.ItemTimerManager.BubbleOnScreen!.Value;
            Assert.True(box is { X: >= 0, Y: >= 0 } && box.Right <= width && box.Top <= height, $"{box} for {spot} leaves the window");
            Assert.DoesNotContain(buttons, box.Overlaps);
        }
    }
}
