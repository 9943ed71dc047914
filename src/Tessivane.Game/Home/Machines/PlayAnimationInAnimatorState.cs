namespace Tessivane.Game.Home.Machines;

/// <summary>Whether a machine answers a tap.</summary>
public enum PlayAnimationInAnimatorState
{
    Denied,
    allowed,
    AnimationRunning,
}
