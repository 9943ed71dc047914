namespace Tessivane.Game.Quests.Model;

public sealed record ModuleAnimation
{
    public string AnimationName { get; init; } = "";
    public int ClipDynamicListIndex { get; init; }

    /// <summary>How long the step waits for it; the clip's own length when none.</summary>
    public float? Seconds { get; init; }

    public bool AssignNewPosition { get; init; }
    public Vector3 PlayPos { get; init; }
    public bool HasRotate { get; init; }

    /// <summary>A yaw in degrees.</summary>
    public float PlayRotate { get; init; }

    /// <summary>The character keeps this pose after the quest pauses, in place of its idle life.</summary>
    public bool IgnoreInIdleMode { get; init; }
}
