/*
 * Holds the story record, which ProfileHelper loads and saves apart from the level and the wallet.
 * SaveStoryMode skips it while CurrentPack is 0.
 */
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Quests.Progress;

namespace Tessivane.Game.App.PlayerProfile;

public sealed class StoryProfile
{
    public List<QuestInfo> StartedQuestsInThisPack { get; set; } = [];
    public List<RoomItemsProgress> RoomsItemsProgressList { get; set; } = [];
    public List<StateMachineQuestInfo> StateMachinePack { get; set; } = [];
    public Fixable Fixable { get; set; } = new();
    /// <summary>
    /// The index starts at -1, outside any list, because 0 would be a valid position.
    /// </summary>
    public RunningQuest PausedQuest { get; set; } = new() { QuestIndexInPack = -1 };
    public DoneQuest DoneQuest { get; set; } = new();

    /// <summary>The number of quest packs finished.</summary>
    public int CurrentPack { get; set; }

    public TutorialProfile Tutorial { get; set; } = new();
    public NotificationID NotificationIds { get; set; } = new();
}
