using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;

namespace Tessivane.Views.Modules;

/// <summary>Turns drags on a widget into events, with a swipe's direction at the end. The wheel stands in for two fingers.</summary>
public sealed class DraggableModule : Component, IDragHandler, IWheelHandler
{
    private const float PixelsPerNotch = 40;

    public event Action<Vector2>? OnDragStarted;

    public event Action<Vector2>? OnDraging;

    public event Action<Vector2>? OnDragEnded;

    public event Action<DragDirection>? OnDragged;

    public event Action? OnDragRight, OnDragUp, OnDragLeft, OnDragDown;

    /// <summary>The change of distance between the fingers: positive when they part.</summary>
    public event Action<float>? OnPinchDrag;

    /// <summary>A swipe is longer than this many pixels.</summary>
    public float DragThreshold { get; set; } = 30;

    void IDragHandler.OnDragStart(PointerEvent pointer) => OnDragStarted?.Invoke(pointer.Position);

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDraging?.Invoke(pointer.Delta);

    void IWheelHandler.OnWheel(float notches) => OnPinchDrag?.Invoke(notches * PixelsPerNotch);

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        OnDragEnded?.Invoke(pointer.Position);
        var drag = pointer.Position - pointer.PressPosition;
        if (drag.Length() <= DragThreshold)
            return;
        var (direction, swiped) =
            drag.X > DragThreshold ? (DragDirection.Right, OnDragRight)
            : drag.X < -DragThreshold ? (DragDirection.Left, OnDragLeft)
            : drag.Y > DragThreshold ? (DragDirection.Up, OnDragUp)
            : drag.Y < -DragThreshold ? (DragDirection.Down, OnDragDown)
            : (DragDirection.None, null);
        swiped?.Invoke();
        OnDragged?.Invoke(direction);
    }
}
