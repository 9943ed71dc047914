using Tessivane.Game.Home.Curves;

namespace Tessivane.Game.Quests.Model;

public sealed record ModuleWalk
{
    /// <summary>World units a second.</summary>
    public float Speed { get; init; } = 2.3f;

    /// <summary>The origin of <see cref="Points"/>.</summary>
    public Vector3 PrefabInstancePosition { get; init; }

    /// <summary>The control points of joined cubic Bézier curves: three for each curve, and one more.</summary>
    public Vector3[] Points { get; init; } = [];

    public BezierControlPointMode[] Modes { get; init; } = [];
    public bool ShouldReverse { get; init; }

    /// <summary>Doors open as the walker comes near.</summary>
    public bool IsPassADoor { get; init; }

    /// <summary>The clip that plays on the way.</summary>
    public string Gait { get; init; } = "walk";

    /// <summary>The way the walker faces on arriving, when it matters.</summary>
    public float? ArrivalYaw { get; init; }
}
