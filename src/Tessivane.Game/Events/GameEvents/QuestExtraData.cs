namespace Tessivane.Game.Events.GameEvents;

public sealed record QuestExtraData
{
    /// <summary>The item of the house that shows the event's decoration.</summary>
    public int objectId { get; init; }

    /// <summary>The room that must be rebuilt first.</summary>
    public string farsiRoomRequirement { get; init; } = "";
}
