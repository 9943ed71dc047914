/*
 * Builds tweens that animate one property of a node or picture, with that object as the target by
 * which they can be found and killed. The plain ones give Tweens.Value a getter, an end value and
 * a setter; the getter runs only when the delay is over, so a delayed tween starts from wherever
 * the property then stands. The punches and the shake make a ValueTween directly and offset its
 * start value by Wobble, which ends at zero. When two tweens write the same property, the one
 * stepped later in the frame wins.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Engine.Tweening;

public static class NodeTweens
{
    /// <summary>
    /// Reaches only tweens that step on their own. One that was added to a TweenSequence is passed
    /// over, so the sequence itself has to be killed.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Tweens.Kill(target, complete);

    /// <summary>Tweens <see cref="Node.Position"/>.</summary>
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Tweens.Value(node, () => node.Position, position, seconds, value => node.Position = value);

    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        Tweens.Value(node, () => node.X, x, seconds, value => node.X = value);

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        Tweens.Value(node, () => node.Y, y, seconds, value => node.Y = value);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tweens.Value(node, () => node.Scale, scale, seconds, value => node.Scale = value);

    /// <summary>
    /// Interpolates the plain number and does not look for the shorter way round: from 350 to 10 it
    /// passes through 180.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Tweens.Value(node, () => node.Rotation, degrees, seconds, value => node.Rotation = value);

    /// <summary>Tweens <see cref="Node.Alpha"/>, which fades the children too.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Tweens.Value(node, () => node.Alpha, alpha, seconds, value => node.Alpha = value);

    public static Tween ColorTo(this Node node, Color color, float seconds) =>
        Tweens.Value(node, () => node.Color, color, seconds, value => node.Color = value);

    public static Tween GreyTo(this Node node, float grey, float seconds) =>
        Tweens.Value(node, () => node.Grey, grey, seconds, value => node.Grey = value);

    public static Tween FillTo(this Picture picture, float fill, float seconds) =>
        Tweens.Value(picture, () => picture.FillAmount, fill, seconds, value => picture.FillAmount = value);

    /// <summary>Springs the scale by <paramref name="amount"/> and lets it settle back.</summary>
    public static Tween PunchScale(this Node node, float amount, float seconds, int swings = 3) =>
        new ValueTween<Vector2>(node, seconds, () => node.Scale, (from, t) => node.Scale = from * (1 + amount * Wobble(t, swings)))
            .Eased(Ease.Linear);

    /// <summary>
    /// Adds to the start value where PunchScale multiplies, so it also works from a rotation of 0.
    /// The ease is linear because Wobble already does the fading.
    /// </summary>
    public static Tween PunchRotation(this Node node, float degrees, float seconds, int swings = 5) =>
        new ValueTween<float>(node, seconds, () => node.Rotation, (from, t) => node.Rotation = from + degrees * Wobble(t, swings))
            .Eased(Ease.Linear);

    /// <summary>Shakes about the current position, less and less.</summary>
    public static Tween Shake(this Node node, float distance, float seconds, int swings = 10) => new ValueTween<Vector2>(
        node, seconds, () => node.Position,
        (from, t) => node.Position = from + distance * new Vector2(Wobble(t, swings), Wobble(t, swings * 0.7f)))
        .Eased(Ease.Linear);

    /// <summary>
    /// A sine that fades out linearly; swings counts half waves. With 3 swings, t = 1/6 gives
    /// sin(90°) * 5/6, about 0.83, and the factor 1 - t brings it to 0 at t = 1 even for a
    /// fractional count.
    /// </summary>
    private static float Wobble(float t, float swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);
}
