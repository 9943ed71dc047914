namespace Tessivane;

/// <summary>Whether a machine answers a tap.</summary>
public enum PlayAnimationInAnimatorState
{
    Denied,
    allowed,
    AnimationRunning,
}
