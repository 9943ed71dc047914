namespace Tessivane.Game.Quests.Model;

public sealed record ModuleCamera
{
    public float Zoom { get; init; } = 15;

    /// <summary>Seconds of the pan.</summary>
    public float Duration { get; init; } = 2;

    public bool JumpToLocation { get; init; }
    public bool BlackScreenOnStart { get; init; }

    /// <summary>Nobody is followed when this is 0 or less.</summary>
    public int CharacterIDToFollow { get; init; }

    public Vector3 Location { get; init; } = new(0, 0, -100);
}
