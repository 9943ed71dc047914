using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Progress;

/// <summary>The last quest that ended, for the quest menu's done card.</summary>
public sealed class DoneQuest
{
    public Quest DoneQuestDetail { get; set; } = new();

    /// <summary>The card has been shown, or there is none to show.</summary>
    public bool IsThisQuestShow { get; set; } = true;

    public int QuestIndex { get; set; }
    public bool IsThisLastQuestInPack { get; set; }
}
