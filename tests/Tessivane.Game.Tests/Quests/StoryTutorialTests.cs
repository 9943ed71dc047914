/*
 * Plays the story's lessons in a driven home and checks where their pointing hands and words
 * appear, what they leave uncovered and how a lesson ends. A test prepares a GameDriver with
 * level, stars and story before Boot and EnterHome, then waits until Hands returns the expected
 * tags, since the overlay fills in as game time passes. AttendUntil is used where the game has to
 * be played along, and RunUntil where time alone is enough. Layout tests let half a second pass
 * before measuring, and several repeat their checks in different window sizes.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Timers;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Quests;

public sealed class StoryTutorialTests
{
    private const string OneQuest = "pack\nquest stars 1: الف\nrepair facade\nrahim: بعدش";

    /// <summary>
    /// Looked up anew at each use, and valid once the game has booted and a UIStoryTutorial
    /// instance exists.
    /// </summary>
    private static TutorialOverlay Overlay => UIStoryTutorial.Instance!.Overlay;

    [Fact]
    public void The_hand_leads_a_new_player_through_the_first_quest_the_first_level_and_a_design_choice()
    {
        using var game = new GameDriver().Boot().EnterHome();
        // The cover has to be up from the first moment, before any lesson step has run.
        Assert.True(UIStoryTutorial.Instance!.IsCovering);

        game.AttendUntil(() => Scenes.Active?.Name == SceneNames.Level);
        game.WaitForBoard().WinLevel();
        var win = game.WaitFor<UIWinPopup>();
        // The win popup does not take taps straight away, so the tap waits until 2.5 s have
        // passed.
        game.Run(2.5f);
        game.Tap(win.TapArea);
        game.WaitForScene(SceneNames.Home);
        game.AttendUntil(() => game.Story.CurrentPack == 2);
        game.RunUntil(() => Hands() is [TutorialTags.PlayButton]);

        // The star won in the level has paid for the repair, which leaves 0. The hand on the play
        // button is now a hint: the overlay no longer blocks the rest of the page.
        Assert.Equal((0, true), (game.Wallet.StarsCount, game.Story.Tutorial.MultipleItemTutorialStarted));
        Assert.False(Overlay.IsBlocking);
    }

    [Fact]
    public void A_player_who_quits_before_the_first_level_is_shown_the_way_again()
    {
        // Pack 1 is finished but no level has been won, the state of a player who left between the
        // two.
        using var game = new GameDriver().With(profile => profile.Story.CurrentPack = 1).Boot().EnterHome();

        game.AttendUntil(() => Hands() is [TutorialTags.PlayButton]);

        // Here the lesson insists: while the hand is on the play button the quest menu cannot be
        // tapped.
        Assert.False(game.Host.CanTap(game.Find<HomeUiPage>().QuestMenuButton));
    }

    [Fact]
    public void A_development_build_starts_no_quest_and_leaves_no_cover()
    {
        using var game = new GameDriver { Options = new LaunchOptions { DevelopmentBuild = true } }.Boot().EnterHome();

        // 5 s give a lesson or a quest time to start, so being at the hub without a cover is not
        // just the state of the first frame.
        game.Run(5);

        Assert.True(game.IsAtHub && !UIStoryTutorial.Instance!.IsCovering);
    }

    /// <summary>The cards' hands stand clear of every word and of the chest and the star of the bar below the cards.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void In_the_early_levels_hands_point_at_every_quest_until_one_has_been_chosen(int width, int height)
    {
        // Three quests of one star each, of which the player can afford one. Each repeated piece
        // begins with a line break because the pack line has none of its own.
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height))).With(level: 4, stars: 1)
            .WithStory("pack" + string.Concat(Enumerable.Repeat("\nquest stars 1: الف\nwait 1", 3)), firstPack: 3)
                .Untaught().Boot().EnterHome();
        game.RunUntil(() => Hands() is [TutorialTags.QuestButton]);

        var menu = game.OpenQuestMenu();
        game.RunUntil(() => Hands().SequenceEqual(TutorialTags.QuestButtons));
        // The tags are right as soon as the hands exist; the extra half second lets them come to
        // rest before their bounds are measured.
        game.Run(0.5f);
        Assert.All(Overlay.Pointers, hand =>
        {
            Assert.Empty(hand.Hides());
            // The chest and the star are pictures and not texts or buttons, so they are looked for
            // by their art.
            Assert.Empty(PicturesUnder(hand, menu, "economy/chest-gold", "icons/star"));
        });
        game.Tap(menu.QuestTasks[0].Button);
        // The chosen quest takes the star, and with none left the hand moves on to the play
        // button.
        game.RunUntil(() => Hands() is [TutorialTags.PlayButton]);

        Assert.True(game.Story.Tutorial.MultipleQuestTutorialStarted);
    }

    [Fact]
    public void The_hand_points_at_the_play_button_from_beside_it_and_leaves_the_boosters_above_it_in_view()
    {
        using var game = new GameDriver().With(level: 2, stars: 0).PastFirstPack(2).Boot().EnterHome();
        game.Run(3);
        game.Tap(game.Find<HomeUiPage>().BoosterMenuButton);
        game.RunUntil(() => Hands() is [TutorialTags.StartLevelButton]);
        game.Run(0.2f);

        var hand = Overlay.Pointers.Single().ScreenBounds;
        Assert.All(game.Find<UILevelDetailsPopup>().StartBoosters, slot => Assert.False(slot.ScreenBounds.Overlaps(hand)));
        // The hand's left edge lies at the right edge of the button or beyond it, with one pixel
        // allowed for rounding.
        Assert.True(hand.X > game.Find<UILevelDetailsPopup>().PlayButton.ScreenBounds.Right - 1);
    }

    [Fact]
    public void The_timer_lesson_points_at_the_free_button_without_hiding_the_line_above_it_or_the_hourglass()
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(1920, 1080))).With(level: 9, coins: 10, stars: 1);
        // The pack comes from the lesson data, so the test follows the lesson if it is moved to
        // another pack.
        var pack = Lessons().First(lesson => lesson.StartsWithCustomCallback).StartPackNumber;
        game.WithStory(OneQuest, pack).Untaught().Boot().EnterHome().StartQuest();

        game.AttendUntil(() => Hands() is [TutorialTags.PayTimerButton]);
        game.Run(0.5f);

        // Single also makes sure that one hand is showing, not several.
        var hand = Overlay.Pointers.Single();
        Assert.False(hand.ScreenBounds.Overlaps(game.Label("همین حالا تمومش کن!").ScreenBounds));
        Assert.Empty(PicturesUnder(hand, game.Find<TimerMenuUiPage>(), "icons/hourglass"));
    }

    [Fact]
    public void The_timer_lesson_finishes_the_repair_for_nothing()
    {
        using var game = new GameDriver().With(level: 9, coins: 10, stars: 1);
        var pack = Lessons().First(lesson => lesson.StartsWithCustomCallback).StartPackNumber;
        game.WithStory(OneQuest, pack).Untaught().Boot().EnterHome().StartQuest();

        // CurrentPack becomes this pack's number when its one quest is finished, so the wait
        // covers the lesson, the repair and the line after it.
        game.AttendUntil(() => game.Story.CurrentPack == pack, withinSeconds: 30);

        // The 10 coins are untouched although the timer was finished early, which shows that the
        // button was free during the lesson.
        Assert.Equal((10, true), (game.Wallet.CoinCount, game.Story.Tutorial.TimerTutorialStarted));
        Assert.False(UIStoryTutorial.Instance!.IsTutorialActive);
    }

    /// <summary>
    /// A player without rockets is given 4 in all; one who owns a single rocket keeps that one and
    /// gets no more.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 1)]
    public void A_booster_lesson_gives_some_to_a_player_who_has_none(int owned, int expected)
    {
        using var game = PastTheButler().With(profile => profile.Wallet.Rocket.BoosterCount = owned);
        var level = Lessons().First(lesson => lesson.Steps[0].TargetObjectTag == "StoryRocketBooster").StartPackNumber;
        // The lesson's StartPackNumber is passed as the level here: booster lessons go by the
        // level reached, while the timer lesson uses the same field as a pack number.
        game.With(level).WithStory(OneQuest, firstPack: 3).Boot().EnterHome().Open<UILevelDetailsPopup>();

        game.RunUntil(() => Hands() is ["StoryRocketBooster"]);
        Assert.Equal(expected, game.Wallet.Rocket.BoosterCount);
        // The lesson has to lead on into the level and not leave the player held at the popup.
        game.AttendUntil(() => Scenes.Active?.Name == SceneNames.Level, withinSeconds: 20);
    }

    [Theory]
    [InlineData("StoryRocketBooster", 1280, 720)]
    [InlineData("StoryRocketBooster", 1920, 1080)]
    [InlineData("StoryRocketBooster", 1024, 768)]
    [InlineData("StoryRocketBooster", 900, 900)]
    [InlineData("StoryRainbowBooster", 1280, 720)]
    [InlineData("StoryRainbowBooster", 900, 900)]
    public void A_booster_lessons_hand_and_words_hide_neither_the_free_ribbon_nor_any_other_text_or_button(string tag, int width, int height)
    {
        using var game = PastTheButler(new HeadlessHost(screenSize: new Vector2(width, height)));
        var lesson = Lessons().First(lesson => lesson.Steps[0].TargetObjectTag == tag);
        var popup = game.With(lesson.StartPackNumber).WithStory(OneQuest, firstPack: 3).Boot().EnterHome().Open<UILevelDetailsPopup>();

        // A list pattern cannot compare with a parameter, so the single tag is captured first and
        // compared after it.
        game.RunUntil(() => Hands() is [var pointed] && pointed == tag);
        game.Run(0.5f);
        var ribbon = popup.StartBoosters.Single(slot => slot.Tag == tag).FreeBox;
        Assert.True(ribbon.IsActiveInTree);
        // The hand may touch the ribbon itself, but not the words on it.
        Assert.False(Overlay.Pointers.Single().ScreenBounds.Overlaps(ribbon.Find<Label>()!.ScreenBounds));
        Assert.Empty(Overlay.Pointers.Single().Hides());
        Assert.Empty(Overlay.Words.Single().Hides());
        // Goes from the label up to the panel around it, so that the whole box is checked against
        // the title and the window's edges.
        var words = game.Label(lesson.Steps[0].Dialogue).FindAbove<Panel>()!.ScreenBounds;
        Assert.False(words.Overlaps(game.Label("تقویت‌کننده‌هات رو انتخاب کن").ScreenBounds));
        var window = new Rect(Vector2.Zero, Screen.Size);
        // Both corners inside the window mean that the whole box is inside.
        Assert.True(window.Contains(words.Min) && window.Contains(words.Max));
    }

    [Fact]
    public void Words_with_no_other_place_than_over_the_character_beside_a_page_take_her_place_until_they_are_gone()
    {
        using var game = PastTheButler(new HeadlessHost(screenSize: new Vector2(1280, 720)));
        var lesson = Lessons().First(lesson => lesson.Steps[0].TargetObjectTag == "StoryRainbowBooster");
        var popup = game.With(lesson.StartPackNumber).WithStory(OneQuest, firstPack: 3).Boot().EnterHome().Open<UILevelDetailsPopup>();
        var taraneh = popup.Find<SideCharacter>()!;
        game.RunUntil(() => Hands() is ["StoryRainbowBooster"]);
        game.Run(0.5f);

        // First proves that the words really lie where the character stands; without that, her
        // being hidden would say nothing about making room.
        Assert.True(Overlay.Words.Single().Find<Panel>()!.ScreenBounds.Overlaps(taraneh.ScreenBounds));
        Assert.Equal(0, taraneh.Alpha);

        // Taking the booster ends this step. The words go first, and half a second later she must
        // be fully visible again.
        game.Tap(popup.StartBoosters.Single(slot => slot.Tag == "StoryRainbowBooster"));
        game.RunUntil(() => !Overlay.Words.Any());
        game.Run(0.5f);
        Assert.Equal(1, taraneh.Alpha);
    }

    [Fact]
    public void A_strollers_line_waits_out_of_sight_while_it_would_lie_under_a_lessons_words()
    {
        using var game = new GameDriver().With(level: 35).PastFirstPack(2).Boot().EnterHome();
        // On the way to the clan lesson dialogues are skipped, so that the words are up while
        // characters are about in the home.
        game.AttendUntil(() => Hands() is ["StoryClanButton"], skips: true);
        game.Run(0.5f);
        var (managers, words) = (ManagersSingleton.Managers!, Overlay.Words.Single().ScreenBounds);
        var rahim = managers.ObjectsManager.FindElement<Character>(1)!;
        rahim.Get<ModuleDialogueBalloonHandler>()!.Run("سلام! امروز هوا چقدر خوبه، نه؟", 6);

        // A spot in the other half of the screen from the words: three quarters across if they are
        // left of the middle, one quarter otherwise.
        var away = new Vector2(words.Center.X < Screen.Size.X / 2 ? 0.75f : 0.25f, 0.3f) * Screen.Size;
        foreach (var feet in (Vector2[])[new(words.Center.X, words.Y), words.Center, away])
        {
            // One second at each of the three spots, 3 s in all, so the line, started for 6, has
            // not run out by the end.
            for (var frame = 0; frame < Host.StepsPerSecond; frame++)
            {
                // Set again in each frame from a screen position, so that neither his own walking
                // nor a moving camera takes him away from the words.
                rahim.Position = managers.Camera.ScreenToWorld(feet);
                game.Host.Step();
                Assert.False(rahim.Balloon.IsShown && rahim.Balloon.ScreenBounds.Overlaps(words),
                    $"the line is under the words, from {feet}");
            }
        }

        // At the last spot nothing is in the way, so the line must be back in view; a line that
        // stayed hidden throughout would fail here.
        Assert.True(rahim.Balloon.IsShown);
    }

    /// <summary>
    /// The clan page leaves the words no place a gap clear of its texts: they take one where neither they nor their button lie
    /// over the empty list's line below them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void On_a_crowded_page_a_lessons_words_and_their_button_still_hide_no_text(int width, int height)
    {
        using var server = new TestServer();
        // The Butler and Quest lessons are marked as done, so that they do not come before the one
        // for the clan page.
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height))).With(level: 35).PastFirstPack(9)
            .With(profile => profile.Wallet.TutorialsDone.AddRange(["Butler", "Quest"])).On(server).Boot().EnterHome();
        // TakesAnyTap tells that the step with words and a button of its own has been reached, not
        // one that waits for a certain target.
        game.AttendUntil(() => game.Find<UIClanPage>().IsOpen && Overlay.TakesAnyTap, withinSeconds: 30);
        game.Run(0.5f);

        Assert.Empty(Overlay.Words.Single().Hides());
    }

    [Fact]
    public void A_lessons_words_find_a_new_place_when_the_window_changes_shape()
    {
        using var game = PastTheButler();
        var lesson = Lessons().First(lesson => lesson.Steps[0].TargetObjectTag == "StoryRocketBooster");
        var popup = game.With(lesson.StartPackNumber).WithStory(OneQuest, firstPack: 3).Boot().EnterHome().Open<UILevelDetailsPopup>();
        game.RunUntil(() => Hands() is ["StoryRocketBooster"]);
        game.Run(0.5f);

        foreach (var size in (Vector2[])[new(900, 900), new(1024, 768), new(1920, 1080)])
        {
            // The window changes while the lesson is showing, from square to wide. After each
            // change the words have half a second to move, and they must also keep clear of the
            // popup's header.
            game.Host.Host.ScreenSize = size;
            game.Run(0.5f);
            Assert.Empty(Overlay.Words.Single().Hides());
            Assert.False(game.Label(lesson.Steps[0].Dialogue).ScreenBounds.Overlaps(popup.Find<Header>()!.ScreenBounds));
        }
    }

    /// <summary>
    /// The three designs' hands show at once; the middle card's top is under the page's title, so its hand points from further
    /// out rather than down onto the design's picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_designs_hands_hide_neither_a_word_nor_a_design(int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height)))
            .With(level: 2, stars: 1).PastFirstPack().Untaught().Boot().EnterHome();
        // Skipping shortens the quest up to the choice of designs, where a skip stops.
        game.AttendUntil(() => game.Find<SelectableItemUiPage>().IsOpen, skips: true);
        game.RunUntil(() => Overlay.Pointers.Count() == 3);
        game.Run(0.5f);

        // Buttons without a width take up no space on the page and are left out.
        var designs = game.Find<SelectableItemUiPage>().FindAll<Button>().Where(button => button.Width > 0).ToList();
        Assert.All(Overlay.Pointers, hand =>
        {
            Assert.Empty(hand.Hides());
            // The hand's bounds are drawn in by 2 on every side, so that merely touching a
            // design's edge does not count as lying over it.
            var under = designs.Where(design => hand.ScreenBounds.Inset(2).Overlaps(design.ScreenBounds)).ToList();
            Assert.True(under.Count == 0, $"the hand on {hand.Target.Tag} lies over a design at {hand.ScreenBounds}");
        });
    }

    [Fact]
    public void An_event_lesson_waits_for_an_open_page_without_blocking_it_and_is_given_once()
    {
        using var game = PastTheButler().With(level: 12).WithStory(OneQuest, firstPack: 3).Boot().EnterHome();
        var menu = game.OpenQuestMenu();

        // Asked for while the quest menu is open. The lesson has to hold back for 5 s, and the tap
        // on the close button shows that nothing blocks the menu meanwhile.
        UIStoryTutorial.Instance!.ShowEventTutorial("Quest");
        game.Run(5);
        game.Tap(menu.CloseButtons[0]);
        game.RunUntil(() => Overlay.TakesAnyTap);
        game.AttendUntil(() => game.IsAtHub);

        // The entry in TutorialsDone is what marks the lesson as given.
        Assert.Contains("Quest", game.Wallet.TutorialsDone);
    }

    [Fact]
    public void A_lesson_stands_aside_for_a_page_that_opens_over_its_target()
    {
        using var game = new GameDriver().With(level: 2, stars: 1).PastFirstPack().Boot().EnterHome();
        game.RunUntil(() => Hands() is [TutorialTags.QuestButton]);

        // The close button must be within reach although a lesson was pointing at the quest button
        // beneath the page.
        game.Tap(game.Open<StarMenuUiPage>().CloseButtons[0]);

        // After the page has gone the lesson comes back in full, with both the hand and the block
        // on everything else.
        game.RunUntil(() => Hands() is [TutorialTags.QuestButton] && Overlay.IsBlocking);
    }

    /// <summary>His event has introduced itself, so its popup does not come.</summary>
    private static GameDriver PastTheButler(HeadlessHost? host = null) =>
        new GameDriver(host).With(profile => profile.Wallet.ButlerData.IsEventActive = true);

    /// <summary>
    /// Read from the game's own content, so that tests can look up a lesson by its tag or callback
    /// and take its starting number from there.
    /// </summary>
    private static StoryTutorialData[] Lessons() => Stores.Content.Load<StoryTutorials>(StoryTutorials.Address).TutorialData;

    /// <summary>The page's pictures of these arts, outside its buttons, that the hand lies on.</summary>
    private static IEnumerable<string> PicturesUnder(TutorialPointer hand, Widget page, params string[] arts) =>
        from picture in page.FindAll<Picture>()
        where arts.Contains(picture.Art) && picture.FindAbove<Button>() is null && hand.ScreenBounds.Inset(2).Overlaps(picture.ScreenBounds)
        select $"{picture.Art} at {picture.ScreenBounds}";

    /// <summary>
    /// The tags of the targets in the order of the pointers. Tests match the whole list, so a
    /// missing, additional or differently ordered hand keeps them waiting.
    /// </summary>
    private static List<string> Hands() => [.. Overlay.Pointers.Select(hand => hand.Target.Tag!)];
}
