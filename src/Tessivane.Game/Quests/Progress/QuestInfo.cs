namespace Tessivane.Game.Quests.Progress;

/// <summary>A quest of the current pack that has ended, or is paused on a timer.</summary>
public sealed class QuestInfo
{
    public int QuestIndex { get; set; }
    public QuestType QuestType { get; set; }
}
