/*
 * Animates a modal box by scaling it or by sliding it between the centre and a point outside the
 * screen. The chosen type is fixed at construction, and Animate builds the matching tween for each
 * direction.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.App.Menus;

/// <summary>A modal box with a choice of ways to come and go.</summary>
public abstract class UiPopup : ModalBox
{
    private readonly PopupAnimateType _animateType;

    protected UiPopup(Popup container, PopupAnimateType animateType) : base(container) =>
        (_animateType, Seconds, Dimming) = (animateType, 0.4f, 0.8f);

    public void SetPageActive(bool active)
    {
        if (active)
            BringToFront();
        SetActive(active);
    }

    protected override Tween Animate(Popup container, bool active)
    {
        // With Seconds at 0.4, growing takes 0.4 seconds and shrinking 0.2.
        if (_animateType == PopupAnimateType.ScaleUp)
            return active ? container.Scaled(0.1f).ScaleTo(1, Seconds) : container.ScaleTo(0, Seconds / 2);

        // Half the box plus half the canvas puts the box just past the edge: 600 wide on a canvas
        // of 1920 gives 1260, so its near side lies at 960. None gives zero, a move of no
        // distance.
        var outside = (container.Size + Screen.CanvasSize) / 2 * _animateType switch
        {
            PopupAnimateType.FromTop => Vector2.UnitY,
            PopupAnimateType.FromRight => Vector2.UnitX,
            PopupAnimateType.FromLeft => -Vector2.UnitX,
            _ => Vector2.Zero,
        };
        return active ? container.At(outside).MoveTo(Vector2.Zero, Seconds) : container.MoveTo(outside, Seconds);
    }
}
