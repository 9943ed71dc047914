using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.App.Elements;

/// <summary>An element of a stacked page.</summary>
public abstract class BaseUiElement : UiElement
{
    private Tween? _move;

    public void SetMoveInDelay() => MoveInDelay = 0.7f;

    /// <summary>Makes a tween this element's move, in place of the last. Guarded clicks are dropped while it plays.</summary>
    protected void Move(Tween tween)
    {
        _move?.Kill();
        _move = tween.WithId(UiPage.TweenId);
    }
}
