/*
 * Shifts a panel sideways once a finger has moved far enough, from two positions that must be set
 * before DetectSwipe is called.
 */
namespace Tessivane;

/// <summary>Drags the old quest panel sideways. Nothing drives it.</summary>
public sealed class QuestPanelSwipeDetector(Node panelTransform)
{
    private const float MinDistanceForSwipe = 20;

    public Vector2 FingerStartedToSwipePos { get; set; }
    public Vector2 FingerDownCurrentPos { get; set; }

    public bool HaveWeMovedEnough() => Math.Abs(FingerDownCurrentPos.X - FingerStartedToSwipePos.X) >= MinDistanceForSwipe;

    public void DetectSwipe()
    {
        if (HaveWeMovedEnough())
            ManageSwipes();
    }

    public void SwipeEnded() => panelTransform.MoveXTo(1024, 1);

    /// <summary>
    /// The threshold keeps the divisor from being zero. A finger 20 to the right moves the panel 50
    /// to the right.
    /// </summary>
    private void ManageSwipes() => panelTransform.X -= 1000 / (FingerStartedToSwipePos.X - FingerDownCurrentPos.X);
}
