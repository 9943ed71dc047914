using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;

namespace Tessivane.Engine.Ui;

/// <summary>
/// A window on content that is longer than itself, moved by dragging or the wheel, with inertia and springy ends.
/// Children go to <see cref="Content"/>. A column starts at the top, and anything horizontal at the right.
/// </summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float Friction = 3.5f;
    private const float WheelSpeed = 700;

    private readonly int _axis;
    private float _velocity;
    private float _lastOffset;
    private bool _dragging;

    public ScrollView(Widget content, bool horizontal = false)
    {
        (_axis, ClipsChildren) = (horizontal ? 0 : 1, true);
        Content = horizontal ? content.Anchored(Anchors.Right) : content.Anchored(Anchors.Top).FullWidth();
        Content.SetParent(this);
    }

    /// <summary>Raised in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public event Action? DragEnded;

    public Widget Content { get; }

    /// <summary>How far it is scrolled from the start.</summary>
    public float Offset
    {
        get => Content.Position[_axis];
        set => Content.Position = _axis == 0 ? new Vector2(value, 0) : new Vector2(0, value);
    }

    public float MaxOffset => Math.Max(0, Content.Size[_axis] - Size[_axis]);

    /// <summary>0 at the start and 1 at the end; 1 when everything fits.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 1;
        set => (Offset, _velocity) = (value * MaxOffset, 0);
    }

    protected override Node ChildHolder => Content;

    public Tween ScrollTo(float progress, float seconds)
    {
        this.KillTweens();
        return Tweens.Value(this, () => Progress, progress, seconds, value => Progress = value);
    }

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        this.KillTweens();
        _dragging = true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = (ScreenToLocal(pointer.Position) - ScreenToLocal(pointer.Position - pointer.Delta))[_axis];
        Offset += Overshoot == 0 ? moved : moved * 0.35f;
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        _dragging = false;
        DragEnded?.Invoke();
    }

    void IWheelHandler.OnWheel(float notches) => _velocity -= notches * WheelSpeed;

    protected override void OnLateStep()
    {
        if (_dragging)
        {
            _velocity = float.Lerp(_velocity, (Offset - _lastOffset) / Clock.Delta, 0.4f);
        }
        else
        {
            _velocity = Math.Abs(_velocity) < 5 ? 0 : _velocity * (Overshoot == 0 ? 1 - Friction * Clock.Delta : 0.6f);
            Offset += _velocity * Clock.Delta - (Math.Abs(Overshoot) < 0.5f ? Overshoot : Overshoot * 0.2f);
        }

        if (Offset != _lastOffset)
            Scrolled?.Invoke();
        _lastOffset = Offset;
    }

    protected override void OnDisable() => (_dragging, _velocity) = (false, 0);

    private float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);
}
