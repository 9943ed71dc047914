using Tessivane.Engine.Inputs;

namespace Tessivane.Engine.Ui;

/// <summary>A value from 0 to 1 that is set by pressing or dragging, rising from right to left.</summary>
public class Slider : Widget, IPressHandler, IDragHandler
{
    private readonly Picture _fill;
    private readonly Widget _knob;

    public Slider(Picture fill, Widget knob) => (_fill, _knob, Value) = (Add(fill), Add(knob.Pinned(Anchors.Right)), 0);

    /// <summary>Raised when the player changes the value.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => _fill.FillAmount;
        set
        {
            _fill.FillAmount = Math.Clamp(value, 0, 1);
            _knob.Pinned(new Vector2(1 - _fill.FillAmount, 0.5f));
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    private void Follow(PointerEvent pointer)
    {
        Value = (Bounds.Right - ScreenToLocal(pointer.Position).X) / Width;
        Changed?.Invoke(Value);
    }
}
