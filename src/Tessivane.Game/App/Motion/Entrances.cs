using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Motion;

public static class Entrances
{
    /// <summary>Grows to its own size, overshooting a little.</summary>
    public static Tween PopIn(this Node node, float seconds = 0.35f, float from = 0) =>
        node.Scaled(from).ScaleTo(1, seconds).Eased(Ease.OutBack);
}
