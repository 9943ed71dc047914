/*
 * Drives the story quests that pause on a timed repair, from the start of the countdown to the
 * choice or repair that ends it. The tests start from Paused, which plays a small story to the
 * point where its timed quest waits, and most of them then move the clock, restart the game or pay
 * to end the wait. They read the result through game.Find, the wallet and the saved story, so the
 * order matters: wait until the timer is done, tap its bubble, then finish the quest. TapBubble
 * does the middle step, and each test disposes the driver it got from Paused.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Home.Viewpoint;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Script;
using Tessivane.Game.Quests.Timers;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Quests;

public sealed class TimedRepairTests
{
    private const string Upgrade = "courtyard/stairs";
    private const string Choice = "hall/walls";

    /// <summary>
    /// An empty second value makes the repair the quest's last step, while the others leave a step
    /// to play after it. The last value decides whether the wait is spent in restarts or in one
    /// suspended session.
    /// </summary>
    [Theory]
    [InlineData(Upgrade, "", false)]
    [InlineData(Upgrade, "", true)]
    [InlineData(Upgrade, "rahim: بعدش", true)]
    [InlineData(Choice, "", true)]
    [InlineData(Choice, "rahim: بعدش", false)]
    [InlineData(Choice, "camera cut hall\nrahim: بعدش", true)]
    public void A_paused_quest_lets_another_play_and_then_ends_with_its_stars_taken_once(string item, string after, bool restarts)
    {
        using var game = Paused(item, after);
        // Nine stars less the 3 of the timed quest: the price is taken when the quest starts, not
        // when the repair ends.
        Assert.Equal(6, game.Wallet.StarsCount);
        if (restarts)
            game.Restart(crash: true);
        Assert.Equal("تعمیر", game.Quests.Timers.GetTimerQuest().QuestLabelText);
        game.StartQuest().FinishQuest();
        // The other quest costs 1 star, so 6 becomes 5. The hammer clip must outlast that quest,
        // because the timed quest is still waiting.
        Assert.Equal(("hammer", 5), (game.Find<ObjectsManager>().FindElement<Character>(3)!.Puppet.CurrentClip, game.Wallet.StarsCount));
        if (restarts)
            game.Restart(away: TimeSpan.FromDays(1));
        else
            game.Host.Suspend(TimeSpan.FromDays(1));

        // Both conditions are needed before the tap: the countdown has to be over and the game
        // back at the hub.
        game.RunUntil(() => game.Find<ItemTimerManager>().DoneEnabled && game.IsAtHub);
        TapBubble(game);
        game.Run(1);
        game.FinishQuest();

        // Still 5 stars, so resuming the paused quest did not take its 3 stars again.
        Assert.Equal((5, 4, 5), (game.Wallet.StarsCount, game.Wallet.Reward.PlayedQuestCount, game.Story.CurrentPack));
        Assert.Equal((false, -1), (game.Story.Fixable.IsTimerQuestActive, game.Story.PausedQuest.QuestIndexInPack));
        // One more restart reads the item from the saved state, which shows that the finished
        // repair was stored and not just drawn.
        Assert.DoesNotContain("broken", game.Restart().Item(item).Art);
    }

    [Fact]
    public void Paying_ends_the_wait_but_only_with_enough_coins()
    {
        using var game = Paused(Upgrade, "");
        var shops = 0;
        game.Restart(away: TimeSpan.FromSeconds(100)).Run(1);
        var timer = game.Find<ItemTimerManager>();
        // The 100 seconds away count against the repair, so at most its length less 100 remains.
        // The lower bound of 1 makes sure the timer is still running, otherwise there would be
        // nothing left to pay for.
        Assert.InRange(timer.TimerHandler.CurrentTime, 1, game.Item(Upgrade).Definition.States[0].DurationInSeconds - 100);
        GameManager.Instance.OnBuyCoinClicked += () => shops++;
        // One coin short of the price, so the first payment has to fail by the smallest possible
        // margin.
        game.Wallet.CoinCount = timer.CostOfFixing - 1;

        TapBubble(game);
        game.Tap(game.WaitFor<TimerMenuUiPage>().PayButton);
        // A refused payment raises the buy-coins event once and leaves the countdown running.
        Assert.Equal((1, true), (shops, timer.CountDownEnabled));
        game.Run(1);
        // A page opened by the refused payment would lie over the timer menu and its pay button,
        // so it is closed if there is one.
        if (UiPageManager.Instance.TopPage is { } shop and not TimerMenuUiPage)
            shop.ClosePage();
        // Now the balance equals the price exactly, which must be enough and must leave 0 coins.
        game.Wallet.CoinCount++;
        game.Tap(game.WaitFor<TimerMenuUiPage>().PayButton);

        Assert.Equal((0, true), (game.Wallet.CoinCount, timer.DoneEnabled));
        // Here the quest is resumed from the quest menu instead of the bubble. The timed quest has
        // index 1 in its pack.
        game.Tap(game.OpenQuestMenu().TimerQuestTask.Button);
        game.RunUntil(() => game.Quests.Progress.IsThisQuestCompleted(1));
    }

    [Fact]
    public void A_clock_put_back_leaves_the_repair_no_longer_than_its_length_and_the_next_start_goes_on_from_there()
    {
        using var game = Paused(Upgrade, "");
        var length = game.Item(Upgrade).Definition.States[0].DurationInSeconds;
        // Seconds from now to the stored end of the repair. It is a function because each restart
        // changes both the clock and the story it reads.
        double Saved() => (new DateTime(game.Story.Fixable.FixableItem.TimerTerminationTimeInTicks) - Clock.Now).TotalSeconds;

        game.Restart(crash: true, away: -TimeSpan.FromDays(40)).Run(1);
        // Measured against the old end, the wait would be 40 days plus the length. It must be cut
        // to the length, and the 3 seconds of slack cover the restart and the run.
        Assert.InRange(Saved(), length - 3, length);
        game.Restart(crash: true, away: TimeSpan.FromSeconds(100)).Run(1);
        // This holds only if the shortened end was saved. An end still 40 days ahead would be cut
        // to the full length again, and the 100 seconds away would not show.
        Assert.InRange(Saved(), length - 103, length - 100);
        Assert.InRange(game.Find<ItemTimerManager>().TimerHandler.CurrentTime, length - 103, length - 100);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(120)]
    public void The_reminder_that_the_repair_is_done_comes_no_earlier_than_its_end(int seconds)
    {
        using var game = Paused(Upgrade, "");
        var timer = game.Find<ItemTimerManager>();
        var start = Clock.UtcNow;
        // Starts the timer anew with the length under test, measured from the start time taken
        // just before.
        timer.Run(seconds, timer.WorldPosition3, 0);

        // The limit is one second past the latest time allowed below, so a late toast fails there
        // with its measured delay.
        game.RunUntil(() => game.LastToast.StartsWith("تعمیر تموم شد!", StringComparison.Ordinal), withinSeconds: seconds + 61);
        // Up to a minute late is fine, but not early: for 90 seconds the toast may come from 90 to
        // 150, so a length rounded down to 60 would fail.
        Assert.InRange((Clock.UtcNow - start).TotalSeconds, seconds, seconds + 60);
    }

    [Fact]
    public void An_event_quest_plays_beside_a_paused_choice_and_leaves_the_story_alone()
    {
        using var game = Paused(Choice, "");
        // The event quest is read from its own script and is not in the story's packs. Its 4 stars
        // make a wrong charge visible.
        var quest = new StoryScript(Stores.Content).Read("event", "pack\nquest stars 4: جشن\nrepair leaves").Packs[0].QuestsList[0];

        game.Open<RunningQuestUiPage>();
        game.Quests.BackupCurrentQuest(quest);
        game.Find<StoryBoardManager>().ChangeGameMode(StoryBoardManager.Modes.Quest);
        game.FinishQuest();

        Assert.Null(game.Item("courtyard/leaves").Art);
        // The wallet keeps its 6 stars, so the event's 4 were not taken, and the paused quest is
        // still the one at index 1.
        Assert.Equal((6, 1, true), (game.Wallet.StarsCount, game.Story.PausedQuest.QuestIndexInPack, game.Story.DoneQuest.IsThisQuestShow));
    }

    /// <summary>
    /// With two camera lines in the next step the last one decides: in the first row the choice is
    /// made in the kitchen shot, not the hall cut.
    /// </summary>
    [Theory]
    [InlineData("camera cut hall\n& camera kitchen zoom 9 for 3 reset", true)]
    [InlineData("camera cut hall\n& camera follows bahram zoom 9", true)]
    [InlineData("rahim: بعدش", false)]
    public void A_finished_choice_is_made_in_the_next_steps_last_shot_else_at_the_item(string after, bool hasShot)
    {
        using var game = Paused(Choice, after);
        game.Host.Suspend(TimeSpan.FromDays(1));
        game.RunUntil(() => game.Find<ItemTimerManager>().DoneEnabled && game.IsAtHub);
        TapBubble(game);
        game.WaitFor<SelectableItemUiPage>();

        var (running, camera) = (game.Quests.QuestInfo, game.Find<CameraMove>().GameCamera);
        var shot = running.CurrentQuest!.StepsList[running.StepIndex + 1].ModulesList
            .LastOrDefault(module => module.ModuleType is Module.ModuleTypes.Camera);
        Assert.Equal(hasShot, shot is not null);
        // Without a shot in the next step, the expected view is the one set up for the item
        // itself.
        var view = shot ?? game.Quests.GetCameraSetUpForThisSelectedItem(game.Item(Choice).Definition.Id)!;
        Assert.Equal(0, Vector2.Distance(view.Camera.Location.AsVector2(), camera.Position), 0.01);
        // The shot is only borrowed for its view, so it must not keep a flag that makes a step
        // wait for it or notify it. Without a shot both values are false by default.
        Assert.Equal((false, false), (shot?.ShouldStepWaitForThis ?? false, shot?.ShouldNotifyThisWhenStepEnds ?? false));
    }

    /// <summary>
    /// The tap goes to a screen position, which depends on the camera, so the camera jumps to the
    /// bubble first and gets a second to settle before the position is read.
    /// </summary>
    private static void TapBubble(GameDriver game)
    {
        var timer = game.Find<ItemTimerManager>();
        game.Find<CameraMove>().JumpToPos(timer.WorldPosition3);
        game.Run(1);
        game.Host.Tap(timer.ScreenPosition);
    }

    /// <summary>The timed quest is neither the first of its pack nor in its group's first pack, so that a forgotten index shows.</summary>
    private static GameDriver Paused(string item, string after)
    {
        // The value of after is inserted as it is, so an empty one leaves a blank line and only
        // the first line of a longer one is indented.
        var game = new GameDriver().With(stars: 9).WithStory($"""
            pack
            quest stars 1: پیشین
              wait 1
            pack
            quest stars 1: دیگری
              wait 1
            quest stars 3: تعمیر
              wait 0.5
              repair {item}
              & bahram does hammer at {item} for 1 keep
              {after}
            """, firstPack: 4).PastFirstPack(4).StartHome();
        // FinishQuest returns here with the quest paused at its repair, after 3 of the 9 stars
        // were spent. The caller owns the driver and must dispose it.
        game.StartQuest(1).FinishQuest();
        return game;
    }
}
