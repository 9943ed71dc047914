/*
 * Plays short quest scripts in a driven home and checks how quests are run, charged, skipped,
 * saved, rewarded and offered in the menu. Most tests use Start, which gives the player 9 stars
 * and a story written as script lines; StartQuest begins a quest, and its steps advance as game
 * time passes. The running step is read from Quests.QuestInfo.StepIndex, counted from 0, and the
 * progress from Story and Wallet. In the scripts & joins a line to the step above it, and ! makes
 * a step that a skip cannot pass. Restart with crash: true shows what had been saved up to that
 * moment.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Chests;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Home.Viewpoint;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Letters;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using Tessivane.Game.Quests.Progress;
using Tessivane.Game.Quests.Props;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Skipping;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Quests;

public sealed class QuestEngineTests
{
    [Fact]
    public void Quests_are_charged_as_they_end_and_the_last_one_ends_the_pack()
    {
        using var game = Start("""
            quest stars 2: الف
              repair leaves
            quest stars 3: ب
              wait 2
              repair courtyard/rubble
            pack
            quest stars 1: ج
              wait 1
            """);

        // Quests are counted from 0, so this is the one for 3 stars. Stars are taken as a quest
        // ends: still 9 while it runs, 9 - 3 = 6 after it, and 6 - 2 = 4 once the other is done.
        game.StartQuest(1);
        Assert.Equal(9, game.Wallet.StarsCount);
        game.FinishQuest();
        Assert.Equal((6, 1), (game.Wallet.StarsCount, game.Story.CurrentPack));
        Assert.Equal([0], game.Quests.Progress.AssignQuestPanel(out _));

        // The crash comes right after the first quest, so its payment, its place in the pack and
        // the cleared rubble must already be in the save; the last assert looks at that rubble
        // again.
        game.Restart(crash: true).StartQuest().FinishQuest();

        Assert.Equal((4, 2), (game.Wallet.StarsCount, game.Story.CurrentPack));
        // With both quests done the list starts afresh for the next pack, which the script's own
        // pack line supplies.
        Assert.Empty(game.Story.StartedQuestsInThisPack);
        Assert.True(game.Find<HomeUiPage>().NewPack.Active);
        Assert.Equal((null, null), (game.Item("courtyard/leaves").Art, game.Item("courtyard/rubble").Art));
    }

    [Fact]
    public void Too_few_stars_lead_to_the_next_level()
    {
        // The price is one star more than the 9 that Start gives.
        using var game = Start("quest stars 10: الف\nwait 1");

        game.Tap(game.OpenQuestMenu().QuestTasks[0].Button);
        game.WaitFor<NotEnoughStarsUiPage>();
        game.Tap("بزن بریم");

        game.WaitFor<UILevelDetailsPopup>();
        Assert.Equal((9, false), (game.Wallet.StarsCount, game.Quests.IsInQuest));
    }

    [Fact]
    public void A_walk_finds_its_way_through_a_door_and_its_props_go_with_the_quest()
    {
        using var game = Start("""
            quest stars 1: الف
              prop ladder at pool
              rahim appears at lane-17
              rahim runs to stove
              & camera follows rahim
              rahim turns 90deg slowly
              wait 5
            """);
        var (rahim, stove) = (Character(2), game.Item("kitchen/stove").Definition);

        game.StartQuest();
        // Door 904 has to be seen opening while he is still running, which shows that his path
        // leads through it.
        game.RunUntil(() => game.Find<ObjectsManager>().FindElement<Door>(904)!.IsOpening);
        Assert.Equal("run", rahim.Puppet.CurrentClip);
        game.RunUntil(() => game.Quests.QuestInfo.StepIndex == 3);

        // At step 3 the run is over: he stands at the stove's Stand point, and the camera that
        // followed him is within 0.2 of it and has let him go.
        Assert.Equal((stove.Stand, 90f, "idle"), (rahim.Position, rahim.Yaw, rahim.Puppet.CurrentClip));
        Assert.InRange(Vector2.Distance(Camera.Main!.Position, stove.Stand), 0, 0.2f);
        Assert.Null(game.Find<CameraMove>().FollowingCharacterTransform);
        Assert.Single(Scenes.FindAll<AdditionalTempItem>());
        game.FinishQuest();
        // The prop need not be gone in the moment the quest ends; it has 2 s to leave.
        game.Run(2);
        Assert.Empty(Scenes.FindAll<AdditionalTempItem>());
    }

    /// <summary>
    /// The seconds are those of the lines between the two waits of the script. A nowait module adds
    /// nothing of its own: 0.2 nowait, then 0.5 and 3, give 3.5. A spoken line takes half a second
    /// more than its times: 1 + 3 + 0.5 = 4.5. The walk is 4.6 units long; the way back at speed
    /// 4.6 takes 1 s, which leaves 2 s for the way out. A camera move for 0.5 is still expected to
    /// take 1 s.
    /// </summary>
    [Theory]
    [InlineData("camera cut pool", 0)]
    [InlineData("camera pool for 0.5", 1)]
    [InlineData("camera pool for 3", 3)]
    [InlineData("camera fade cut pool", 1.5f)]
    [InlineData("camera pool for 0.2 nowait\nwait 0.5\ncamera daybed for 3", 3.5f)]
    [InlineData("rahim does wave at pool", 1.6f)]
    [InlineData("rahim does wave at pool nowait\nrahim does look-around", 3)]
    [InlineData("rahim appears at pool\nrahim says for 3 after 1: سلام", 4.5f)]
    [InlineData("rahim appears at pool\nrahim says for 1 nowait: یک\nrahim says for 3: دو", 3.5f)]
    [InlineData("rahim appears at (20,25)\nrahim walks to (24.6,25) straight\nrahim walks back speed 4.6", 3)]
    [InlineData("sound ui/click\nhide TreeMachine", 0)]
    public void A_step_lasts_as_long_as_its_own_modules(string lines, float seconds)
    {
        using var game = Start($"quest stars 1: الف\nwait 1\n{lines}\n! wait 1").StartQuest();
        // The leading wait is step 0, so the clock starts as the tested lines begin. The number of
        // steps differs from row to row, so the end is recognised by the ! step behind them and
        // not by an index.
        game.RunUntil(() => game.Quests.QuestInfo.StepIndex > 0);
        var start = Clock.Elapsed;

        game.RunUntil(() => game.Quests.QuestInfo.CurrentStep!.CanNotBeSkipped);

        Assert.Equal(seconds, Clock.Elapsed - start, 0.1);
    }

    [Fact]
    public void A_skip_stops_at_the_design_choice_and_what_it_cut_short_cannot_end_that_step()
    {
        // Step 0 is the wait, step 1 the music together with both spoken lines, step 2 the repair
        // with its choice of designs, and step 3 the last line.
        using var game = Start("""
            quest stars 1: الف
              wait 1.6
              sound music/intro wait
              & rahim: یک
              taraneh: دو
              repair pool
              rahim: سه
            """).StartQuest();
        game.WaitFor<DialoguePopUpUiPage>();

        game.Tap(game.WaitFor<SkipUiPage>().SkipButton);
        game.WaitFor<SelectableItemUiPage>();
        // The skip has cut the music of step 1 short. Running for the sound's whole length gives a
        // late report of its end time to arrive, and that must not move the quest on from step 2.
        game.Run(Stores.Content.Sounds.LengthOf("music/intro"));

        Assert.Equal(2, game.Quests.QuestInfo.StepIndex);
        Assert.False(game.Find<DialoguePopUpUiPage>().IsOpen || game.Find<SkipUiPage>().IsOpen);
        game.FinishQuest(skips: true);
        Assert.Equal((8, 2), (game.Wallet.StarsCount, game.Story.CurrentPack));
    }

    [Fact]
    public void A_choice_of_designs_waits_until_the_dialogue_box_has_gone()
    {
        using var game = Start("quest stars 1: الف\ntaraneh appears at gate\ntaraneh: الو؟\nrepair gate").StartQuest();
        var (dialogue, designs) = (game.WaitFor<DialoguePopUpUiPage>(), game.Find<SelectableItemUiPage>());
        game.Run(2);

        game.Tap(dialogue);
        // Stepped frame by frame, because an overlap might last a single frame. The overlap is
        // checked before the break, so that the frame in which the designs open is covered too,
        // and 120 frames bound the wait.
        for (var frames = 0; ; frames++)
        {
            Assert.False(designs.IsOpen && dialogue.UiPageState != UiPageState.Diactive, "the designs opened over the dialogue");
            if (designs.IsOpen)
                break;
            Assert.True(frames < 120, "the designs never opened");
            game.Host.Step();
        }
    }

    [Fact]
    public void A_dialogue_that_is_skipped_while_it_waits_for_the_page_never_opens()
    {
        using var game = Start("quest stars 1: الف\nwait 2\nrahim: یک\ncamera cut pool\nrahim: دو\n! wait 9").StartQuest();
        // Step 3 is the second spoken line. The skip comes as soon as that step is reached, before
        // its page has opened.
        game.AttendUntil(() => game.Quests.QuestInfo.StepIndex == 3);

        ModuleSkipHandler.Run();
        game.Run(3);

        // The skip halts at the ! step, index 4, whose 9 s outlast the 3 s run. A dialogue that
        // opened late would be visible by now.
        Assert.Equal((4, false), (game.Quests.QuestInfo.StepIndex, game.Find<DialoguePopUpUiPage>().IsOpen));
    }

    [Fact]
    public void A_tap_completes_a_line_before_it_goes_on_and_a_letter_stays_for_its_time()
    {
        // 34 words are enough for the line to be still unfolding when the first tap comes. Text
        // holds the whole line from the start, and Revealed becomes null once all of it shows.
        var line = string.Join(' ', Enumerable.Repeat("سلام", 34));
        using var game = Start($"quest stars 1: الف\nrahim: {line}\ntaraneh: دومی\nletter for 3\n> نامه").StartQuest();
        var page = game.WaitFor<DialoguePopUpUiPage>();
        var quote = page.FindAll<Label>().Single(label => label.Text == line);

        Assert.NotNull(quote.Revealed);
        game.Host.Tap(page);
        Assert.Equal((line, null), (quote.Text, quote.Revealed));
        // With the line complete, the second tap goes on, and the same label takes the next line.
        game.Host.Tap(page);
        Assert.Equal("دومی", quote.Text);

        game.AttendUntil(() => game.Find<LetterUiPage>().IsOpen);
        game.Run(2);
        // After 2 s of the letter's 3 s a request to close it has no effect. At 3.5 s the back key
        // closes it, and as it was the last step, the quest ends with it.
        game.Find<LetterUiPage>().ClosePage();
        Assert.True(game.Find<LetterUiPage>().IsOpen);
        game.Run(1.5f);
        game.Host.Press(Key.Back);
        Assert.False(game.Quests.IsInQuest);
    }

    [Fact]
    public void The_first_skin_comes_back_after_two_changes()
    {
        // The second change finds nowruz already worn. If that were remembered as the skin to
        // return to, the first one would be lost.
        using var game =
            Start("quest stars 1: الف\ntaraneh appears at pool wearing nowruz\ntaraneh appears at daybed wearing nowruz\nwait 1");

        game.StartQuest().FinishQuest();
        Assert.Equal("nowruz", Character(1).Puppet.Skin);
        // The costume is still on as the quest ends and has to be off 3 s later; a null skin is
        // the one she began with.
        game.Run(3);

        Assert.Null(Character(1).Puppet.Skin);
    }

    [Fact]
    public void A_timeline_lifts_its_players_where_they_stand_and_puts_them_back()
    {
        // The role cat is played by pashmak, character 4. Its y track rises from 0 to 3 in 1 s,
        // and the event at 0.2 s starts the jump clip. The camera move in the same step lasts 2 s,
        // so the step outlives the timeline, and hold keeps the last pose until then.
        using var game = new GameDriver().With(stars: 1)
            .WithContent("story/timelines/hop.json", """
                { "roles": ["cat"], "clip": { "length": 1, "tracks": { "cat.y": [[0, 0], [1, 3]] }, "events": [[0.2, "cat jump"]] } }
                """)
            .WithStory("pack\nquest stars 1: الف\npashmak appears at (20,25)\ntimeline hop pashmak hold\n& camera pool for 2\nwait 1")
            .StartHome().StartQuest();

        game.Run(0.5f);
        Assert.Equal("jump", Character(4).Puppet.CurrentClip);
        game.Run(1);
        // At 1.5 s the lifted pose is held: the puppet stands at 25 + 3 = 28, while the
        // character's own Y and the puppet's Z stay at 25. At 2.5 s the step is over and the
        // puppet is back at 25.
        Assert.Equal((28, 25, 25), (Character(4).Puppet.WorldPosition.Y, Character(4).Y, Character(4).Puppet.Z));
        game.Run(1);
        Assert.Equal(25, Character(4).Puppet.WorldPosition.Y);
    }

    [Fact]
    public void A_machine_survives_a_crash_in_the_moment_its_quest_ends()
    {
        using var game = Start("quest stars 1: الف\nrepair tree\nfinally TreeMachine TreeLoopAnimationState").StartQuest();
        // Stops as soon as the quest is seen to have ended, so the crash leaves no later moment in
        // which the machine's state could be saved.
        game.RunUntil(() => !game.Quests.IsInQuest);

        game.Restart(crash: true).Run(1);

        Assert.Single(Scenes.FindAll<TreeStateManager>());
    }

    [Fact]
    public void A_won_chest_is_owed_over_restarts_and_paid_once()
    {
        // The quest costs 12 stars and the first chest 10, so 12 - 10 = 2 stars count towards the
        // second chest of 20.
        using var game = new GameDriver().With(stars: 12)
            .WithContent("economy/chests.json", """
                { "rewards": [{ "cost": 10, "rewards": [{ "rewardType": "Coins", "amount": 50 }] }, { "cost": 20, "rewards": [] }] }
                """)
            .WithStory("pack\nquest stars 12: الف\nwait 1\nquest stars 1: ب\nwait 1").StartHome();
        game.StartQuest().FinishQuest();
        game.Tap(game.Find<HomeUiPage>().QuestMenuButton);
        game.Run(1);
        Assert.Equal((true, 0), (game.Shows("10 / 12"), game.Wallet.CoinCount));

        // The first crash comes while the chest is won but unpaid, the second while the chest page
        // is open. The reward must survive both, and 50 coins rather than 100 show that it was
        // paid once.
        game.Restart(crash: true).Tap(game.WaitFor<HomeUiPage>().QuestMenuButton);
        game.WaitFor<ChestMenuUiPage>();
        game.Restart(crash: true).OpenQuestMenu();
        game.Run(4);

        Assert.Equal((true, 50), (game.Shows("20 / 2"), game.Wallet.CoinCount));
    }

    [Fact]
    public void An_emptied_chest_does_not_open_again_after_the_shop()
    {
        using var game = new GameDriver().With(stars: 20)
            .WithContent("economy/chests.json", """{ "rewards": [{ "cost": 10, "rewards": [{ "rewardType": "Coins", "amount": 50 }] }] }""")
            .WithStory("pack\nquest stars 12: الف\nwait 1\nquest stars 1: ب\nwait 1").StartHome();
        game.StartQuest().FinishQuest();
        game.TapQuestButton();
        game.RunUntil(() => RewardsUiPage.Instance!.IsPresenting);

        // The shop opens while the reward is being presented, so closing it returns the player to
        // the middle of that flow. The quest menu has to follow within 2 s, and the 50 coins must
        // not be paid again.
        game.Open<UIBuyCoinPopup>();
        game.Close<UIBuyCoinPopup>();

        game.RunUntil(() => UiPageManager.Instance.TopPage is QuestMenuUiPage, withinSeconds: 2);
        Assert.Equal(50, game.Wallet.CoinCount);
    }

    [Fact]
    public void The_done_card_shows_once_and_the_waiting_quest_takes_its_place()
    {
        using var game = Start(string.Concat(Enumerable.Range(0, 4).Select(i => $"quest stars 1: کار {i}\nwait 1\n")));
        game.StartQuest(1).FinishQuest();

        var menu = game.OpenQuestMenu();

        // The card of the finished quest has shrunk to nothing. The others run from right to left:
        // quest 0 at 454, quest 2 in the middle, and quest 3, which had to wait while three others
        // were offered, at -454.
        Assert.Equal((1, 0f), (menu.DoneQuestTask.QuestIndex, menu.DoneQuestTask.UniformScale));
        Assert.Equal([(0, 454f), (2, 0f), (3, -454f)], menu.QuestTasks.Select(card => (card.QuestIndex, MathF.Round(card.X))));
        game.Host.Press(Key.Back);
        Assert.False(game.OpenQuestMenu().DoneQuestTask.Active);
    }

    /// <summary>
    /// Quests are offered in pack order up to three, and a paused one met on the way is left out
    /// and reported as the timer. With 2 paused the panel takes 0 and 1, notes the timer, then
    /// takes 3. With 3 paused it is full before it gets there. With 0 to 2 ended and 4 paused, 3
    /// alone is offered.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new[] { 0, 1, 2 }, false)]
    [InlineData(3, 0, new[] { 0, 1, 2 }, false)]
    [InlineData(2, 0, new[] { 0, 1, 3 }, true)]
    [InlineData(4, 3, new[] { 3 }, true)]
    public void The_menu_offers_three_quests_and_sees_the_timer_only_before_it_is_full(
        int paused, int completed, int[] offered, bool hasTimer)
    {
        using var game = Start(string.Concat(Enumerable.Range(0, 5).Select(i => $"quest stars 1: کار {i}\nwait 1\n")));
        (game.Story.Fixable.IsTimerQuestActive, game.Story.PausedQuest) = (true, new RunningQuest { QuestIndexInPack = paused });
        // The progress is written straight into the story, so no quest has to be played for these
        // cases.
        game.Story.StartedQuestsInThisPack.AddRange(Enumerable.Range(0, completed).Select(i => new QuestInfo { QuestIndex = i, QuestType = QuestType.Ended }));

        Assert.Equal(offered, game.Quests.Progress.AssignQuestPanel(out var timer));
        Assert.Equal(hasTimer, timer);
    }

    [Fact]
    public void A_run_that_ends_as_it_starts_leaves_the_run_that_its_report_began_alone()
    {
        using var game = Start("quest stars 1: الف\nwait 1");
        var (handler, reports) = (new BareHandler(), 0);
        // The first module is not waited for, so its end is reported from inside Run. That report
        // starts a second run on the same handler, and whatever the first Run still has to do must
        // leave it alone.
        handler.OnEndModule = () =>
        {
            handler.OnEndModule = () => reports++;
            handler.Run(new Module());
        };

        handler.Run(new Module { ShouldStepWaitForThis = false });
        handler.EndModule();
        // The first call ends the second run and is counted; the repeated one finds nothing left
        // to end, so the count stays at 1.
        handler.EndModule();

        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_camera_step_after_a_skipped_one_takes_its_whole_time()
    {
        using var game = Start("quest stars 1: الف\ncamera pool for 9\n! camera daybed for 3\n! wait 9").StartQuest();
        game.Run(2);

        // The skip cuts the 9 s move after about 2 s. The next move cannot be skipped and has to
        // take its own 3 s, with nothing carried over from the one cut short.
        ModuleSkipHandler.Run();
        var start = Clock.Elapsed;
        game.RunUntil(() => game.Quests.QuestInfo.StepIndex == 2);

        Assert.Equal(3, Clock.Elapsed - start, 0.1);
    }

    [Fact]
    public void A_save_holds_the_done_quest_with_its_steps()
    {
        using var game = Start("quest stars 2: الف\nrahim appears at pool\n& camera cut pool\nrahim: یک\nquest stars 1: ب\nwait 1");
        game.StartQuest().FinishQuest();
        // The second quest keeps the pack open, so quest 0 can still be looked up in the current
        // pack after it is done.
        var played = StorageManager.ToJson(game.Quests.Groups.GetQuestInCurrentPack(0));

        var saved = game.Restart(crash: true).Story.DoneQuest.DoneQuestDetail;

        // Step 0 holds the appearance and the camera cut, so the spoken line is in step 1.
        // Comparing the JSON then covers everything else that is stored.
        Assert.Equal("یک", saved.StepsList[1].ModulesList[0].Dialogue.SubmoduleDialoguesList[0].Quote);
        Assert.Equal(played, StorageManager.ToJson(saved));
    }

    [Fact]
    public void A_done_quest_keeps_its_turn_but_is_offered_no_more_and_is_shown_once()
    {
        using var game = Start("quest stars 1: اولی\nwait 1\nquest stars 1: دومی\nwait 1\nquest stars 1: سومی\nwait 1");
        game.StartQuest(1).FinishQuest();
        var progress = game.Quests.Progress;

        // Finishing quest 1 does not renumber the pack: the turns stay 0, 1, 2, while the panel
        // leaves out the finished one.
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(progress.GetTurnOfQuest));
        Assert.Equal([0, 2], progress.AssignQuestPanel(out _));
        Assert.True(progress.ShouldshowLastDoneQuest());
        progress.ShowDoneQuest();
        Assert.False(progress.ShouldshowLastDoneQuest());
    }

    private static Character Character(int id) => ManagersSingleton.Managers!.ObjectsManager.FindElement<Character>(id)!;

    /// <summary>
    /// The first pack line is put in front here, so scripts begin with a quest and write pack again
    /// when they need a further one.
    /// </summary>
    private static GameDriver Start(string quests) => new GameDriver().With(stars: 9).WithStory($"pack\n{quests}").StartHome();

    private sealed class BareHandler : QuestModuleHandler
    {
        public override void Run(Module runThis)
        {
            // The flags are taken before the base run, so that the run starts with those of this
            // module, such as whether the step waits for it.
            TakeStepFlags(runThis);
            base.Run(runThis);
        }
    }
}
