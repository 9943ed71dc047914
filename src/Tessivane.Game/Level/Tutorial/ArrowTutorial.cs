namespace Tessivane;

/// <summary>Bounces the arrow that it is on, until it is switched off.</summary>
public sealed class ArrowTutorial : Component
{
    private const float MoveDistance = 40;
    private const float Duration = 0.5f;

    private Tween? _bounce;

    protected override void OnStart() =>
        _bounce = Node.MoveYTo(Node.Y + MoveDistance, Duration).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

    protected override void OnDisable() => _bounce?.Kill();
}
