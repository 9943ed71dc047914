using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Motion;

public static class Flights
{
    /// <summary>Moves to a world position with an ease for each axis, which bends the path.</summary>
    public static Tween FlyTo(this Node node, Vector2 target, float seconds, Ease acrossEase, Ease upEase)
    {
        Vector2? start = null;
        return Tweens.Value(0, 1, seconds, t =>
        {
            start ??= node.WorldPosition;
            node.WorldPosition = start.Value + (target - start.Value) * new Vector2(acrossEase.At(t), upEase.At(t));
        }).Eased(Ease.Linear).OwnedBy(node);
    }
}
