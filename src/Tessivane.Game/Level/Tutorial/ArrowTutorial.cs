namespace Tessivane;

/// <summary>Bounces the arrow that it is on, until it is switched off.</summary>
public sealed class ArrowTutorial : Component
{
    private const float MoveDistance = 40;
    private const float Duration = 0.5f;

    private Tween? _bounce;

    protected override void OnStart() =>
        _bounce = Node.Bob(MoveDistance, Duration);

    protected override void OnDisable() => _bounce?.Kill();
}
