/*
 * Checks decisions taken around the home: which rooms are open, when a change of game mode takes
 * effect, and when the player is asked for a rating. The first builds a RoomsManager directly over
 * a seeded story, while the others run the real home and watch the director or the page stack.
 */
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Progress;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Director;

public sealed class DirectorTests
{
    /// <summary>
    /// The story stands in pack 2. Rooms of earlier packs are open whatever their quest, and a room
    /// of pack 3 stays shut even if its quest number has started. Within pack 2 the room's own
    /// quest must have started, so quest 2 does not open a room that waits for quest 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(1, 2, true, true)]
    [InlineData(2, 1, false, false)]
    public void A_room_opens_with_its_quest_or_once_its_pack_is_past(int unlockPack, int unlockQuest, bool anyQuest, bool open)
    {
        using var game = new GameDriver().PastFirstPack(pack: 2);
        game.With(profile => profile.Story.StartedQuestsInThisPack.Add(new QuestInfo { QuestIndex = anyQuest ? unlockQuest : 2 }));
        var rooms =
            new RoomsManager(new([new Room { ID = 1, Name = "", UnlockAtThisPack = unlockPack, UnlockAtThisQuest = unlockQuest }]), []);
        // Room 2 is not in the list, and an unknown ID counts as locked.
        Assert.Equal((open, false), (rooms.IsRoomUnlocked(1), rooms.IsRoomUnlocked(2)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_new_mode_is_reported_at_once_and_applies_later_behind_a_black_screen_unless_a_design_choice_brings_its_own(
        bool resumesChoice, bool blackScreen)
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        game.WaitFor<HomeUiPage>();
        var director = game.Managers().GameManager;
        (game.Story.Fixable.IsTimerQuestActive, game.Managers().ItemTimerManager.IsTimerSelectable) = (resumesChoice, resumesChoice);
        var applied = new List<StoryBoardManager.Modes>();
        director.OnModeChange += () => applied.Add(director.CurrentMode);

        director.ChangeGameMode(StoryBoardManager.Modes.Visiting);
        // Asking for the same mode twice must not apply it twice, so the list at the end holds one
        // entry.
        director.ChangeGameMode(StoryBoardManager.Modes.Visiting);
        game.Run(0.7f);
        // After 0.7 seconds CurrentMode already tells the new mode, but OnModeChange has not been
        // raised. It comes within the next 0.2.
        Assert.Equal((StoryBoardManager.Modes.Visiting, 0, blackScreen), (director.CurrentMode, applied.Count, game.Find<BlackScreenUiPage>().IsOpen));
        game.Run(0.2f);
        Assert.Equal([StoryBoardManager.Modes.Visiting], applied);
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void The_player_is_asked_to_rate_the_game_once_at_its_level(int level, bool asked)
    {
        using var game = new GameDriver().With(level).PastFirstPack();
        // The first start asks only at level 14, and the second never does, which shows that the
        // question is remembered.
        foreach (var expected in new[] { asked, false })
        {
            game.Restart(scene: SceneNames.Loading).EnterHome().Run(5);
            Assert.Equal(expected, UiPageManager.Instance.IsPageInStack("RateUsMenuUiPage"));
        }
    }
}
