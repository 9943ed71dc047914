/*
 * Starts one endless tween between the node's Y at its start and that Y plus addedValue, so later
 * layout changes are not followed.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Elements;

/// <summary>Makes its node bob for ever.</summary>
public sealed class MoveYAnimation(float addedValue) : Component
{
    protected override void OnStart() =>
        Node.MoveYTo(Node.Y + addedValue, 0.5f).Eased(Ease.InOutBack).Delayed(0.2f).Looped(mode: LoopMode.BackAndForth);
}
