namespace Tessivane.Game.Home.Progress;

/// <summary>The state in which a quest left an object.</summary>
public sealed class StateMachineQuestInfo
{
    public string ObjectAddress { get; set; } = "";
    public int RoomId { get; set; }
    public string StateName { get; set; } = "";
    public int PackIndex { get; set; }
    public int QuestIndex { get; set; }
    public int StateMachineIndex { get; set; }
}
