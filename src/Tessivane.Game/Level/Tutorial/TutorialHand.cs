/*
 * Moves a pointer picture over the board in a looping tween. `Show` picks the motion from the
 * step's finger data, and `PointAt` can also be called directly to point at any rectangle on the
 * screen. Both hand a pose function to `Repeat`, which replaces whatever gesture was running.
 */
namespace Tessivane;

/// <summary>Acts out, over and over, the gesture that a step asks for.</summary>
internal sealed class TutorialHand : Picture
{
    private static readonly Curve Swipe = new(new(0.2f, 0), new(0.7f, 1));
    private static readonly Curve SwipeAlpha = new(new(0, 0), new(0.12f, 1), new(0.85f, 1), new(1, 0));
    private static readonly Curve DoubleTap =
        new(new(0.1f, 1.15f), new(0.22f, 0.85f), new(0.34f, 1.1f), new(0.46f, 0.85f), new(0.6f, 1.15f));

    public TutorialHand() : base("icons/pointer")
    {
        this.Sized(150).Pinned(Anchors.Center).Touchable = false;
        Pivot = new Vector2(0.125f, 0.9f);
    }

    public void Show(TutorialFingerMove finger, BoardView board)
    {
        var (from, to) = (finger.TargetPosition, finger.TargetPosition + finger.Step);
        if (finger.Direction == HandDirection.Pointer)
        {
            PointAt(() => board.ScreenBoundsOf(from));
            return;
        }

        // The board's points are read anew on every pose, so the hand follows the cells if the
        // board moves on the screen.
        Repeat(1.5f, t =>
        {
            Position = Screen.ToCanvas(Vector2.Lerp(board.ScreenPointOf(from), board.ScreenPointOf(to), Swipe.At(t)));
            (UniformScale, Alpha) = finger.Direction == HandDirection.Tap ? (DoubleTap.At(t), 1f) : (1f, SwipeAlpha.At(t));
        });
    }

    /// <summary>
    /// The hand sways along a diagonal, from 34 units off the centre down to 10 and back; the
    /// cosine is the same at both ends, so the loop has no jump.
    /// </summary>
    public void PointAt(Func<Rect> screenBounds) => Repeat(1, t =>
        Position = Screen.ToCanvas(screenBounds().Center) + new Vector2(1, -1) * (22 + 12 * MathF.Cos(t * MathF.Tau)));

    private void Repeat(float seconds, Action<float> pose)
    {
        // Alpha and scale are reset because `PointAt` sets just the position, and would otherwise
        // keep a swipe's half-faded look.
        this.KillTweens();
        (Active, Alpha, UniformScale) = (true, 1, 1);
        pose(0);
        Tweens.Value(this, static () => 0, 1, seconds, pose).Eased(Ease.Linear).Looped();
    }
}
