using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Elements;

/// <summary>Grows from nothing and shrinks away.</summary>
public class ScalableUiElement : BaseUiElement
{
    private const float NarrowAspect = 1.4f;

    private bool _hasMoved;

    public ScalableUiElement(float duration = 0.5f) => DurationOfActivingAnimation = duration;

    /// <summary>Where it is put when it moves in; when not set, it stays where it is.</summary>
    public Vector2? ElemanPosInScene { get; set; }

    /// <summary>Stays a little smaller on a narrow screen.</summary>
    public bool ShouldBeRescaled { get; init; }

    /// <summary>Covers its parent, and settles in from slightly larger.</summary>
    public bool UseShrinkAnimation { get; init; }

    public override void MoveIn()
    {
        _hasMoved = true;
        Node.Position = ElemanPosInScene ?? Node.Position;
        var scale = ShouldBeRescaled && Screen.Aspect < NarrowAspect ? 0.8f : 1;
        if (UseShrinkAnimation && Node.Parent is Widget parent)
        {
            scale = Math.Max(parent.Width / UiRect.Width, parent.Height / UiRect.Height);
            Node.UniformScale = scale * 1.03f;
        }

        Move(Node.ScaleTo(scale, DurationOfActivingAnimation).Eased(UseShrinkAnimation ? Ease.Linear : Ease.OutBack).Delayed(MoveInDelay));
    }

    public override void MoveOut() => Move(Node.ScaleTo(0.001f, DurationOfActivingAnimation).Eased(Ease.InBack));

    protected override void OnWake()
    {
        if (!_hasMoved)
            Node.UniformScale = 0.01f;
    }
}
