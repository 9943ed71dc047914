using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Elements;

/// <summary>Makes its node swell and shrink for ever.</summary>
public sealed class BeatAnimation : Component
{
    protected override void OnStart() => Node.ScaleTo(Node.Scale * 1.2f, 0.5f).Eased(Ease.OutBack).Looped(mode: LoopMode.BackAndForth);
}
