/*
 * Stages the quest menu, timers, dialogue, letter and tutorial moments for the gallery. Each entry
 * pairs a name with a delegate that builds its own game on the given host, drives it to the moment
 * wanted and stops there, leaving the host showing it. The helpers at the end supply the starting
 * states: Fixture and Timed play the short story in Script, NewPlayer starts from an unaltered
 * profile, and AfterFirstLevel and Online begin further along. Tutorial screens mostly end in
 * UntilHand, which waits for a pointer at a tagged target instead of counting seconds.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Letters;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Timers;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class QuestScreens : IScreenSet
{
    /// <summary>
    /// Quests are started by their place here, counted from 0, so their order matters: the timer
    /// screens start quest 1, the facade, and the dialogue screens start quest 2, the only one with
    /// spoken lines. The cat's line is also matched by its text further down, so the two must
    /// change together.
    /// </summary>
    private const string Script = """
        pack
        quest stars 1: کف حیاط رو آجرفرش کن
          repair paving
        quest stars 2: به نمای خونه رنگ و رویی بده
          camera cut facade
          & bahram does hammer at facade keep
          repair facade
        quest stars 3: برای پشمک یه لونهٔ گرم و نرم و باشکوه بساز
          camera cut pool zoom 8
          & taraneh appears at pool(-3,-1) facing right
          & bahram appears at pool
          bahram proud, taraneh thinking: من گنبد بازار رو یه‌دستی تعمیر کردم خانم! لونهٔ گربه که آب خوردنه؛ تا چای دم بکشه تمومه.
          pashmak surprised, bahram surprised: میو؟!
          repair cat-house
        quest stars 2: شمعدانی‌ها رو بکار
          repair geraniums
        """;

    /// <summary>
    /// Building the list plays nothing; a delegate runs only when its screen is shown. The property
    /// makes new entries on each read.
    /// </summary>
    public IEnumerable<GalleryScreen> Screens =>
    [
        new(nameof(QuestMenuUiPage), host => Fixture(host).OpenQuestMenu()),
        new($"{nameof(QuestMenuUiPage)}-timer", host => Timed(host).OpenQuestMenu()),
        new($"{nameof(QuestMenuUiPage)}-done", host =>
        {
            // The quest has to be finished before the menu is opened, and the menu is opened
            // through its button on the home page. The run then stops 0.95 s after the tap.
            var game = Fixture(host).StartQuest();
            game.FinishQuest();
            game.Tap(game.Find<HomeUiPage>().QuestMenuButton);
            game.Run(0.95f);
        }),
        new(nameof(NotEnoughStarsUiPage), host => Fixture(host).Open<NotEnoughStarsUiPage>()),
        new(nameof(TimerMenuUiPage), host => Timed(host).Open<TimerMenuUiPage>()),
        new(nameof(ItemTimerManager), host => Timed(host).Run(1)),
        new(nameof(DialoguePopUpUiPage), host => Fixture(host).StartQuest(2).Run(5)),
        new($"{nameof(DialoguePopUpUiPage)}-cat", host =>
        {
            // Same quest as the entry above, but it waits for the second spoken line by its text,
            // so the length of the first line doesn't matter.
            var game = Fixture(host).StartQuest(2);
            game.AttendUntil(() => game.Shows("میو؟!"));
            game.Run(1);
        }),
        new(nameof(RunningQuestUiPage), host => NewPlayer(host).Run(7.5f)),
        new(nameof(LetterUiPage), host =>
        {
            // Waits for the letter page to open and only then counts 3 s, so the time before the
            // letter may change without spoiling the picture.
            var game = NewPlayer(host);
            game.AttendUntil(() => game.Find<LetterUiPage>().IsOpen);
            game.Run(3);
        }),
        new($"{nameof(UIStoryTutorial)}-stars", host => UntilHand(NewPlayer(host), "StoryStarResource")),
        new($"{nameof(UIStoryTutorial)}-play", host => UntilHand(NewPlayer(host), TutorialTags.PlayButton)),
        new($"{nameof(UIStoryTutorial)}-level", host => UntilHand(NewPlayer(host), TutorialTags.StartLevelButton)),
        new($"{nameof(UIStoryTutorial)}-quests", host => UntilHand(AfterFirstLevel(host), TutorialTags.QuestButton)),
        new($"{nameof(UIStoryTutorial)}-card", host => UntilHand(AfterFirstLevel(host), TutorialTags.QuestButtons[0])),
        new($"{nameof(UIStoryTutorial)}-designs", host =>
        {
            // Goes one step beyond the card lesson, until the page of designs is open, then gives
            // it 1.5 s.
            var game = AfterFirstLevel(host);
            game.AttendUntil(() => game.Find<SelectableItemUiPage>().IsOpen, skips: true);
            game.Run(1.5f);
        }),
        new($"{nameof(UIStoryTutorial)}-booster", host =>
        {
            // The level decides which booster is taught: this entry uses 13 and waits for the
            // rocket's tag, the next uses 18 and waits for the rainbow's. The profile is altered
            // before Boot, so the game starts with it.
            var game = new GameDriver(host).With(level: 13).PastFirstPack(2)
                .With(profile => profile.Wallet.ButlerData.IsEventActive = true).Boot().EnterHome();
            game.Tap(game.WaitFor<HomeUiPage>().BoosterMenuButton);
            UntilHand(game, "StoryRocketBooster");
        }),
        new($"{nameof(UIStoryTutorial)}-booster-rainbow", host =>
        {
            // Differs from the rocket entry only in the level and the tag awaited; a change to the
            // setup of one probably belongs in both.
            var game = new GameDriver(host).With(level: 18).PastFirstPack(2)
                .With(profile => profile.Wallet.ButlerData.IsEventActive = true).Boot().EnterHome();
            game.Tap(game.WaitFor<HomeUiPage>().BoosterMenuButton);
            UntilHand(game, "StoryRainbowBooster");
        }),
        new($"{nameof(UIStoryTutorial)}-next-level", host =>
        {
            // Level 2 with no stars, where AfterFirstLevel gives one star, so the player comes
            // home without a star to spend.
            var game = new GameDriver(host).With(level: 2, stars: 0).PastFirstPack(2).Boot().EnterHome();
            game.Run(3);
            game.Tap(game.Find<HomeUiPage>().BoosterMenuButton);
            UntilHand(game, TutorialTags.StartLevelButton);
        }),
        new($"{nameof(UIStoryTutorial)}-clan", host =>
            UntilHand(new GameDriver(host).With(level: 35).PastFirstPack(2).Boot().EnterHome(), "StoryClanButton")),
        new($"{nameof(UIStoryTutorial)}-clan-page", host => Online(host, level: 35, "Butler", game =>
        {
            // Both conditions must hold at once: the clan page is open and the tutorial overlay
            // accepts a tap anywhere. The wait is capped at 30 s.
            game.AttendUntil(() => game.Find<UIClanPage>().IsOpen && UIStoryTutorial.Instance!.Overlay.TakesAnyTap, withinSeconds: 30);
            game.Run(0.5f);
        })),
        new($"{nameof(UIStoryTutorial)}-butler", host => Online(host, level: 12, "", game => UntilHand(game, "StoryButlerIcon"))),
        new($"{nameof(UIStoryTutorial)}-timer", host => TimerLesson(host, () => UIStoryTutorial.Instance!.Overlay.TakesAnyTap)),
        new($"{nameof(UIStoryTutorial)}-timer-page", host => TimerLesson(host,
            () => UIStoryTutorial.Instance!.Overlay.Pointers.Any(hand => hand.Target.Tag == TutorialTags.PayTimerButton))),
    ];

    /// <summary>The lesson on a repair that takes time, as far as the moment given.</summary>
    private static void TimerLesson(HeadlessHost host, Func<bool> moment)
    {
        // The lesson is found by its flag, and First throws if no lesson has it. Its pack number
        // is handed to WithStory below, so that Script is placed where the lesson starts.
        var pack = Stores.Content.Load<StoryTutorials>(StoryTutorials.Address).TutorialData.First(lesson => lesson.StartsWithCustomCallback);
        var game = new GameDriver(host).With(level: 9, stars: 5)
            .WithStory(Script, pack.StartPackNumber).Untaught().Boot().EnterHome().StartQuest(1);
        // The moment is tested while the game plays, so callers pass a condition to be read afresh
        // and not a value.
        game.AttendUntil(moment);
        game.Run(0.5f);
    }

    /// <summary>
    /// Five stars cover the dearest quest in Script, which is marked 3, so a screen can start any
    /// single one of them.
    /// </summary>
    private static GameDriver Fixture(HeadlessHost host) =>
        new GameDriver(host).With(level: 9, coins: 1200, stars: 5).WithStory(Script).StartHome();

    /// <summary>
    /// No level, coins or story are set, so the game's defaults for a first start apply.
    /// </summary>
    private static GameDriver NewPlayer(HeadlessHost host) => new GameDriver(host).Boot().EnterHome();

    /// <summary>
    /// Untaught follows PastFirstPack here, and the quest lessons are reached from this state; the
    /// star is there for the first quest after level 1.
    /// </summary>
    private static GameDriver AfterFirstLevel(HeadlessHost host) =>
        new GameDriver(host).With(level: 2, stars: 1).PastFirstPack().Untaught().Boot().EnterHome();

    private static GameDriver Timed(HeadlessHost host)
    {
        // Starts the facade quest and plays it to its end; the timer pages and the timer over the
        // house are opened from the state this leaves.
        var game = Fixture(host).StartQuest(1);
        game.FinishQuest();
        return game;
    }

    private static void Online(HeadlessHost host, int level, string taught, Action<GameDriver> show)
    {
        // The server lives only until this method returns, so show must bring the game all the way
        // to its moment and not leave waiting to the caller.
        using var server = new TestServer();
        show(new GameDriver(host).With(level).PastFirstPack(9).With(profile =>
        {
            profile.Wallet.ButlerData.IsEventActive = true;
            // Lessons listed as done are out of the way of the one wanted: the clan page screen
            // passes "Butler", and "Quest" is added for both callers.
            profile.Wallet.TutorialsDone.AddRange([taught, "Quest"]);
        }).On(server).Boot().EnterHome());
    }

    private static void UntilHand(GameDriver game, string tag)
    {
        // Instance is read again on each test, so a tutorial replaced during the wait is followed.
        // The tag must match exactly, and one matching pointer among several is enough.
        game.AttendUntil(() => UIStoryTutorial.Instance!.Overlay.Pointers.Any(hand => hand.Target.Tag == tag), skips: true);
        // Half a second more lets the pointer be seen beyond the first frame in which it exists.
        game.Run(0.5f);
    }
}
