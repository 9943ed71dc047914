using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;

namespace Tessivane.Engine.Ui;

/// <summary>A widget that is clicked. It squashes while pressed and goes grey while it is not interactable.</summary>
public class Button : Widget, IPressHandler, IClickHandler
{
    private static readonly Vector2 Squash = new(0.96f, 0.88f);

    private bool _pressed;
    private float _depth;
    private float _speed;

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (GreysOut)
                Grey = value ? 0 : 1;
        }
    } = true;

    public bool GreysOut { get; set; } = true;

    /// <summary>Off for a button as large as a card or the screen.</summary>
    public bool Squashes { get; set; } = true;

    /// <summary>The squash is no part of <see cref="Node.Scale"/>, so it never fights a tween.</summary>
    internal override Matrix3x2 LocalMatrix =>
        _depth == 0 ? base.LocalMatrix : Matrix3x2.CreateScale(Vector2.Lerp(Vector2.One, Squash, _depth), Bounds.Center) * base.LocalMatrix;

    /// <summary>Does what a click does, even when it is not interactable.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;

    void IPressHandler.OnPress(PointerEvent pointer) => _pressed = Interactable && Squashes;

    void IPressHandler.OnRelease(PointerEvent pointer, bool left) => _pressed = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Click();
    }

    /// <summary>A press near the rim must not slip off as the button shrinks under it.</summary>
    internal override bool Covers(Vector2 point) =>
        (_pressed ? Bounds.Inset(new Insets(-Height * 0.1f, -Width * 0.05f)) : Bounds).Contains(point);

    protected override void OnLateStep()
    {
        const float Stiffness = 900, Damping = 26;
        _speed += (((_pressed ? 1 : 0) - _depth) * Stiffness - _speed * Damping) * Clock.Delta;
        _depth += _speed * Clock.Delta;
        if (!_pressed && Math.Abs(_depth) + Math.Abs(_speed) < 0.01f)
            (_depth, _speed) = (0, 0);
    }
}
