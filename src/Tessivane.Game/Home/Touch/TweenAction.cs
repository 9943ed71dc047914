/*
 * Swells a node and brings it back, each leg taking half the duration, then calls onActEnd.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.Home.Touch;

/// <summary>A little swell, there and back.</summary>
public sealed class TweenAction(float scaleValue = 0.1f, float duration = 0.2f) : ItemAction
{
    public override void Act(Node target, Vector2 pivot, Action onActEnd)
    {
        var (scale, arm) = (target.Scale, target.WorldPosition - pivot);
        Tweens.Value(0, scaleValue, duration / 2, Swell).OwnedBy(target).Looped(2, LoopMode.BackAndForth).OnComplete(onActEnd);

        void Swell(float amount)
        {
            target.Scale = scale + new Vector2(amount);
            // The arm grows with the scale, so the pivot stays put: from scale 1 to 1.1, an arm of
            // 2 becomes 2.2.
            target.WorldPosition = pivot + arm * target.Scale / scale;
        }
    }
}
