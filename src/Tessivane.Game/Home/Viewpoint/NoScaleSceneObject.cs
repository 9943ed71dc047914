using Tessivane.Engine.Core;

namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Keeps its node as large on screen as it was when it started.</summary>
public sealed class NoScaleSceneObject : Component
{
    private ZoomBasedScaleAdjuster? _adjuster;

    protected override void OnStart() => _adjuster = new ZoomBasedScaleAdjuster(Node.Scale, HomeWorld.Managers.Camera.Size);

    protected override void OnLateStep() => Node.Scale = _adjuster!.CalculateNewScale();
}
