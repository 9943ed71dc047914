namespace Tessivane.Game.Quests.Model;

public sealed record ModuleAppear
{
    public Vector3 AppearHere { get; init; }
    public bool HasRotate { get; init; }

    /// <summary>A yaw in degrees.</summary>
    public float PlayRotate { get; init; }

    /// <summary>A skin that is worn until the quest is over; none keeps the current one.</summary>
    public string? Material { get; init; }
}
