using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Tutorial;

/// <summary>
/// Acts out, over and over, the gesture that a step asks for. A hand that points lies on its target's lower right, or, where
/// it would lie there over a text, a button or a portrait around the board, beside the target on the first side where it
/// shows whole and lies over none: left, right, above, below. A hand that taps or drags a piece touches it on its lower right
/// rim, so that the piece shows while the hand moves it.
/// </summary>
internal sealed class TutorialHand : Picture
{
    private const float Side = 150;

    /// <summary>How large the hand grows as it taps.</summary>
    private const float TapSwell = 1.15f;

    /// <summary>The fingertip, from the picture's bottom left.</summary>
    private static readonly Vector2 Grip = new(0.125f, 0.9f);

    /// <summary>What a pointing hand keeps between its fingertip and the edge of a target that it points at from beside it.</summary>
    private const float Beside = 20;

    /// <summary>How far from a cell's middle, as a share of its width either way, a hand touches the piece that it taps or drags.</summary>
    private const float Rim = 0.32f;

    /// <summary>Which way the drawing's finger points, in degrees from the right, counter-clockwise.</summary>
    private const float FingerAngle = 128;

    /// <summary>
    /// The places that a pointing hand tries, in turn, by the side of its target where it stands: none for on the target's lower
    /// right. Beside the target it is turned to point straight at it.
    /// </summary>
    private static readonly (Vector2 Side, float Turn)[] Poses =
    [
        (Vector2.Zero, 0),
        .. new[] { -Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }.Select(side => (side, Facing(-side))),
    ];

    private static readonly Curve Swipe = new(new(0.2f, 0), new(0.7f, 1));
    private static readonly Curve SwipeAlpha = new(new(0, 0), new(0.12f, 1), new(0.85f, 1), new(1, 0));
    private static readonly Curve DoubleTap =
        new(new(0.1f, TapSwell), new(0.22f, 0.85f), new(0.34f, 1.1f), new(0.46f, 0.85f), new(0.6f, TapSwell));

    private Action? _show;

    public TutorialHand() : base("icons/pointer")
    {
        this.Sized(Side).Pinned(Anchors.Center).Touchable = false;
        Pivot = Grip;
    }

    /// <summary>
    /// Works out how the hand will point at a control or act out the step's gesture, and returns, in canvas units, all that it
    /// will sweep over; null when the step shows no hand.
    /// </summary>
    public Rect? Prepare(Widget? control, TutorialFingerMove finger, BoardView board)
    {
        var (from, to) = (finger.TargetPosition, finger.TargetPosition + finger.Step);
        if (control is not null || finger.Direction == HandDirection.Pointer)
        {
            Func<Rect> target = control is not null ? () => control.ScreenBounds : () => board.ScreenBoundsOf(from);
            var bounds = TutorialPointer.OnCanvas(target());
            var clear = TutorialDialogue.Beside(control).Select(TutorialPointer.BoundsOf).ToList();
            var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
            var pose = Array.Find(Poses, pose => Pointing(bounds, pose) is var reach && canvas.Contains(reach.Min)
                && canvas.Contains(reach.Max) && !clear.Exists(reach.Overlaps));
            pose = pose == default ? Poses[0] : pose;
            _show = () => PointAt(target, pose);
            return Pointing(bounds, pose);
        }

        if (finger.TargetPosition.IsNull || finger.Direction == HandDirection.None)
        {
            _show = null;
            return null;
        }

        _show = () => Act(finger, board);
        var start = Touching(board, from);
        return finger.Direction == HandDirection.Tap
            ? Sweep(start, start, TapSwell, 0)
            : Sweep(start, Touching(board, to), 1, 0);
    }

    /// <summary>Shows what was prepared.</summary>
    public void Show() => _show?.Invoke();

    private void Act(TutorialFingerMove finger, BoardView board)
    {
        var (from, to) = (finger.TargetPosition, finger.TargetPosition + finger.Step);
        Rotation = 0;
        Repeat(1.5f, t =>
        {
            Position = Vector2.Lerp(Touching(board, from), Touching(board, to), Swipe.At(t));
            (UniformScale, Alpha) = finger.Direction == HandDirection.Tap ? (DoubleTap.At(t), 1f) : (1f, SwipeAlpha.At(t));
        });
    }

    /// <summary>Where, in canvas units, the fingertip touches the piece on a cell.</summary>
    private static Vector2 Touching(BoardView board, Position cell)
    {
        var bounds = TutorialPointer.OnCanvas(board.ScreenBoundsOf(cell));
        return bounds.Center + new Vector2(1, -1) * bounds.Width * Rim;
    }

    private void PointAt(Func<Rect> screenBounds, (Vector2 Side, float Turn) pose)
    {
        Rotation = pose.Turn;
        Repeat(1, t => Position = Fingertip(TutorialPointer.OnCanvas(screenBounds()), pose.Side, MathF.Cos(t * MathF.Tau)));
    }

    private static Rect Pointing(Rect target, (Vector2 Side, float Turn) pose) =>
        Sweep(Fingertip(target, pose.Side, 1), Fingertip(target, pose.Side, -1), 1, pose.Turn);

    /// <summary>Where the pointing fingertip is, at the ends of its bob from 1 to -1.</summary>
    private static Vector2 Fingertip(Rect target, Vector2 side, float bob)
    {
        var nudge = 22 + 12 * bob;
        return side == Vector2.Zero
            ? target.Center + new Vector2(1, -1) * nudge
            : target.Center + side * (target.Size / 2 + new Vector2(nudge + Beside));
    }

    /// <summary>
    /// The room that the hand takes from one fingertip's place to another, drawn at a scale and turned about its fingertip.
    /// </summary>
    private static Rect Sweep(Vector2 from, Vector2 to, float scale, float turn)
    {
        Vector2[] corners = [.. new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }
            .Select(corner => Turned((corner - Grip) * Side * scale, turn))];
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return Rect.Between(Vector2.Min(from, to) + min, Vector2.Max(from, to) + max);
    }

    /// <summary>The turn that makes the finger point along a direction.</summary>
    private static float Facing(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI - FingerAngle;

    private static Vector2 Turned(Vector2 offset, float degrees) =>
        Vector2.Transform(offset, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));

    private void Repeat(float seconds, Action<float> pose)
    {
        this.KillTweens();
        (Active, Alpha, UniformScale) = (true, 1, 1);
        pose(0);
        Tweens.Value(this, static () => 0, 1, seconds, pose).Eased(Ease.Linear).Looped();
    }
}
