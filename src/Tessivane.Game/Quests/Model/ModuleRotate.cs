namespace Tessivane.Game.Quests.Model;

public sealed record ModuleRotate
{
    /// <summary>Degrees; y is the yaw.</summary>
    public Vector3 Angle { get; init; }

    public bool ShouldRotateSlowly { get; init; }
}
