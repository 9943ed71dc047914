using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.App.Views;

/// <summary>Reports taps and holds on its node.</summary>
public sealed class InteractableModule : Component, IPressHandler, IClickHandler
{
    private float? _held;

    /// <summary>With the place on the screen.</summary>
    public event Action<Vector2>? OnTap;

    /// <summary>Every frame, with the seconds held so far.</summary>
    public event Action<float>? OnHold;

    /// <summary>With the seconds held, and whether the finger slid off.</summary>
    public event Action<float, bool>? OnHoldReleased;

    void IPressHandler.OnPress(PointerEvent pointer) => _held = 0;

    void IPressHandler.OnRelease(PointerEvent pointer, bool left)
    {
        var held = _held ?? 0;
        _held = null;
        OnHoldReleased?.Invoke(held, left);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnTap?.Invoke(pointer.Position);

    protected override void OnStep()
    {
        if (_held is { } held)
            OnHold?.Invoke(held);
        _held += Clock.Delta;
    }
}
