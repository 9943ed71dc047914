using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Motion;

/// <summary>Endless small movements that draw the eye.</summary>
public static class IdleMotions
{
    public static Tween Pulse(this Node node, float scale, float seconds) =>
        node.ScaleTo(scale, seconds).Eased(Ease.OutBack).Looped(mode: LoopMode.BackAndForth);

    public static Tween Bob(this Node node, float height, float seconds) =>
        node.MoveYTo(node.Y + height, seconds).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

    public static Tween Sway(this Node node, float degrees, float seconds) =>
        node.Rotated(-degrees).RotateTo(degrees, seconds).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

    /// <summary>Ends them, and stands the node upright at its own size.</summary>
    public static void Settle(this Node node)
    {
        node.KillTweens();
        node.Scaled(1).Rotated(0);
    }
}
