using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Motion;

namespace Tessivane.Game.Economy.Rewards;

/// <summary>Makes its reward spring out as the page opens, and fly off as it closes.</summary>
public sealed class RewardUiElement : ComplexAnimatableUiElement
{
    private const float Seconds = 0.5f;
    private const float RestY = -50;

    public RewardUiElement() => DurationOfActivingAnimation = Seconds;

    public float PosInSceneX { get; init; }

    /// <summary>The world position that it leaves to.</summary>
    public Vector2 PosOut { get; init; }

    /// <summary>For an element that is attached to a picture.</summary>
    public void SetIcon(string art) => ((Picture)Node).Art = art;

    public override void MoveIn()
    {
        Node.At(0, 0).Scaled(0);
        Move(new TweenSequence(Node)
            .Then(Node.ScaleTo(1, Seconds))
            .With(Node.MoveXTo(PosInSceneX, 0.45f).Eased(Ease.InSine))
            .With(Node.MoveYTo(RestY, Seconds).Eased(Ease.OutBack)));
    }

    public override void MoveOut()
    {
        Node.Find<Label>()?.Visible = false;
        var (across, up) = PosOut.X < 0 ? (Ease.OutBack, Ease.InSine) : (Ease.InSine, Ease.OutBack);
        Move(new TweenSequence(Node).Then(Node.FlyTo(PosOut, Seconds, across, up)).At(0.3f, Node.ScaleTo(0, 0.35f)));
    }

    protected override void OnEnable() => Node.Find<Label>()?.Visible = true;
}
