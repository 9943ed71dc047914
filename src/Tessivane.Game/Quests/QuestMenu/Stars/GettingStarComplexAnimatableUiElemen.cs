/*
 * Animates its node in three steps that rely on their order. OnWake notes the node's vertical
 * scale, OnEnable puts the node at its start with no scale or alpha, and MoveIn tweens it to its
 * end. If the scale were noted after OnEnable, it would be 0 and the star would stay flat.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Quests.QuestMenu.Stars;

/// <summary>A star that swoops into its page, growing and brightening on the way.</summary>
public sealed class GettingStarComplexAnimatableUiElemen : BaseUiElement
{
    private float _yScale;

    public GettingStarComplexAnimatableUiElemen(float delay = 0, float duration = 0.4f) =>
        (MoveInDelay, DurationOfActivingAnimation) = (delay, duration);

    public Vector2 ElementPosAtStart { get; init; }
    public Vector2 ElementPosAtEnd { get; init; }

    public override void MoveIn()
    {
        var seconds = DurationOfActivingAnimation;
        Move(Node.FadeTo(1, seconds).Delayed(MoveInDelay));
        Node.ScaleTo(new Vector2(1, _yScale), seconds).Delayed(MoveInDelay).WithId(UiPage.TweenId);
        // The two axes ease differently, which bends the path: X starts slowly, while Y overshoots
        // its end and settles back.
        Node.MoveXTo(ElementPosAtEnd.X, seconds).Eased(Ease.InSine).WithId(UiPage.TweenId);
        Node.MoveYTo(ElementPosAtEnd.Y, seconds).Eased(Ease.OutBack).WithId(UiPage.TweenId);
    }

    public override void MoveOut() => Move(Node.FadeTo(0, DurationOfActivingAnimation));

    protected override void OnWake() => _yScale = Node.Scale.Y;

    protected override void OnEnable() => (Node.UniformScale, Node.Alpha, Node.Position) = (0, 0, ElementPosAtStart);
}
