/*
 * Offers the events' pages a button press, an endless swell and a counting label as ready tweens.
 * The two button motions share the node's scale, so each first kills the node's tweens, whatever
 * else those were doing.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Events.Widgets;

public static class EventMotion
{
    public static Tween AnimateButtonPress(this Node node)
    {
        // Dips, overshoots and settles at 1 in a quarter of a second. The tween is returned so
        // that a caller can follow on from it.
        node.KillTweens();
        return new TweenSequence(node)
            .Then(node.ScaleTo(0.95f, 0.1f))
            .Then(node.ScaleTo(1.05f, 0.1f).Eased(Ease.OutBack))
            .Then(node.ScaleTo(1, 0.05f).Eased(Ease.Linear));
    }

    /// <summary>Makes a button swell now and then, for ever.</summary>
    public static void AnimateButtonShaking(this Node node)
    {
        // A killed tween can leave the node at any size, so the loop sets it back to 1 before it
        // starts.
        node.KillTweens();
        new TweenSequence(node.Scaled(1))
            .Then(node.ScaleTo(1.1f, 0.6f).Eased(Ease.InOutSine))
            .Then(node.ScaleTo(1, 0.6f).Eased(Ease.InOutSine))
            .Pause(2)
            .Looped();
    }

    /// <summary>Counts up from nothing at an even pace.</summary>
    public static Tween CountUp(this Label label, int to, float seconds) =>
        Tweens.Value(0, to, seconds, value => label.Text = Numbers.Grouped((int)value)).Eased(Ease.Linear).OwnedBy(label);
}
