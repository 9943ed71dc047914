using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Engine;
using Tessivane.Game.Quests.Letters;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Skipping;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Tools.Driving;

public static class StoryVerbs
{
    extension(GameDriver game)
    {
        public QuestManager Quests => game.Find<QuestManager>();
        public StoryProfile Story => game.Profile.Story;

        /// <summary>The hub is on screen and nothing else is going on.</summary>
        public bool IsAtHub => ManagersSingleton.Managers?.GameManager.IsIdleMode() is true
            && UiPageManager.Instance.TopPage is HomeUiPage { UiPageState: UiPageState.Active } hub
            && UiPageManager.Instance.Get<BlackScreenUiPage>()!.CanActive() && game.Host.CanTap(hub.QuestMenuButton);

        /// <summary>Puts a script in place of the shipped story, with its first pack as the current one.</summary>
        /// <param name="firstPack">Counted from 1. Nothing of the story is saved in pack 1.</param>
        public GameDriver WithStory(string script, int firstPack = 2) => game
            .WithContent("story/QuestsGroup0.json", $$"""{ "firstPackNumber": {{firstPack}}, "scripts": ["story/test.story"] }""")
            .WithContent("story/StoryGameConfig.json", """{ "endPackNumberInGroups": [{ "start": 1, "end": 99 }] }""")
            .WithContent("story/test.story", script)
            .PastFirstPack(firstPack - 1)
            .With(profile => profile.Wallet.EnabledPack = firstPack - 1 + script.AsSpan().Count("pack"));

        /// <summary>A save in which the guides to quests, designs and timers are still to come.</summary>
        public GameDriver Untaught() => game.With(profile => profile.Story.Tutorial = new TutorialProfile { HasStartedTutorial = true });

        /// <summary>Waits until any chest has been opened and the cards have come to rest.</summary>
        public QuestMenuUiPage OpenQuestMenu()
        {
            game.TapQuestButton();
            var menu = game.WaitFor<QuestMenuUiPage>();
            game.Run(menu.DoneQuestTask.Active ? 1.5f : 0);
            return menu;
        }

        public void TapQuestButton()
        {
            game.Tap(game.WaitFor<HomeUiPage>().QuestMenuButton);
            game.RunUntil(() => !game.Wallet.Reward.IsOneChestPassWithoutGettingReward);
        }

        /// <summary>Chooses a card of the quest menu, and waits for its first step.</summary>
        public GameDriver StartQuest(int card = 0)
        {
            game.Tap(game.OpenQuestMenu().QuestTasks[card].Button);
            game.RunUntil(() =>
                game.Quests is { IsInQuest: true, QuestInfo.CurrentStep: not null } || game.Story.DoneQuest is { IsThisQuestShow: false });
            return game;
        }

        /// <summary>Plays on as a player does, tapping whatever a quest or a lesson asks for, until the condition holds.</summary>
        public void AttendUntil(Func<bool> condition, bool skips = false, float withinSeconds = 600)
        {
            for (var deadline = Clock.Elapsed + withinSeconds; !condition(); game.Host.Step(3))
            {
                if (Clock.Elapsed > deadline)
                    throw new TimeoutException($"The story is stuck at {game.Quests.QuestInfo.CurrentStep?.StepTitle}.");
                if (!Tweens.IsPlaying(UiPage.TweenId) && WhatToTap(skips) is { } target)
                    game.Host.Tap(target);
            }
        }

        /// <summary>Plays the running quest until it has ended or paused, and the hub is back.</summary>
        public void FinishQuest(bool skips = false) => game.AttendUntil(() => game.IsAtHub, skips);
    }

    private static Widget? WhatToTap(bool skips)
    {
        if (UIStoryTutorial.Instance?.Overlay is { IsBlocking: true } lesson)
            return lesson.TakesAnyTap ? lesson : lesson.Pointers.FirstOrDefault()?.Target;
        if (Shown<SelectableItemUiPage>() is { } designs)
        {
            var item = ManagersSingleton.Managers!.CanvasManager.CurrentSelectionState!.ModuleItemHandler;
            var choice = designs.Items[item.MyID % Math.Min(3, designs.Items.Count)];
            return choice.IsSelected && designs.ConfirmButton.Visible ? designs.ConfirmButton : choice;
        }

        return Shown<LetterUiPage>()?.CloseButtons[0] ?? (skips ? Shown<SkipUiPage>()?.SkipButton : null)
            ?? (Widget?)Shown<DialoguePopUpUiPage>();
    }

    /// <summary>The scene's page of this type while it is open and active, whether or not it is on the stack of pages.</summary>
    public static T? Shown<T>() where T : BaseUiPage =>
        UiPageManager.Instance.PageGroup.GetMyPages(typeof(T).Name) is T { UiPageState: UiPageState.Active } page ? page : null;
}
