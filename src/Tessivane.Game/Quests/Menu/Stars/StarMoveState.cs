namespace Tessivane;

/// <summary>Where a star counter goes when its page closes.</summary>
public enum StarMoveState
{
    GoOutOfScene,
    GoToCorner,
    GoToYourMainPos,
}
