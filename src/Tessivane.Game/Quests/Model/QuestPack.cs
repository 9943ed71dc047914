namespace Tessivane.Game.Quests.Model;

/// <summary>Quests that are on offer together and may be played in any order.</summary>
public sealed class QuestPack
{
    public string PackTitle { get; init; } = "";
    public List<Quest> QuestsList { get; init; } = [];
}
