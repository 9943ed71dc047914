/*
 * Follows one finger from press to release and remembers the handlers found at the press, so that
 * later calls go to them even when the finger is over something else. Each step Route picks the
 * node under the finger and Dispatch makes one choice: press, release, move or wheel. A press ends
 * early when a drag begins or the finger slides off. Exceptions from handlers are logged here and
 * do not stop the frame.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;

namespace Tessivane.Engine.Inputs;

/// <summary>Turns the finger's state into press, click, drag and wheel calls.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 8;

    private Vector2 _pressPosition;
    private IPressHandler? _pressed;
    private IClickHandler? _clickable;
    private IDragHandler? _draggable;
    private bool _dragging;

    public Picker Picker { get; } = new();

    public bool IsOverUi { get; private set; }

    public void Route(InputQueue input)
    {
        if (!input.WentDown && !input.WentUp && input.Delta == default && input.Wheel == 0)
            return;

        var hit = Picker.Pick(input.Position);
        IsOverUi = hit is Widget;
        if (input.WentDown)
            _pressPosition = input.Position;

        try
        {
            Dispatch(input, hit, new PointerEvent(input.Position, _pressPosition, input.Delta));
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void Dispatch(InputQueue input, Node? hit, PointerEvent pointer)
    {
        if (input.WentDown)
            Press(hit, pointer);
        else if (input.WentUp)
            Release(input.WasCancelled ? null : hit, pointer, left: input.WasCancelled);
        else if (input.IsDown)
            Move(hit, pointer);
        else
            HandlerFor<IWheelHandler>(hit)?.OnWheel(input.Wheel);
    }

    private void Press(Node? hit, PointerEvent pointer)
    {
        if (hit is not TextField)
            TextField.MoveFocus(null);

        (_pressed, _clickable) = (HandlerFor<IPressHandler>(hit), HandlerFor<IClickHandler>(hit));
        (_draggable, _dragging) = (HandlerFor<IDragHandler>(hit), false);
        _pressed?.OnPress(pointer);
    }

    private void Move(Node? hit, PointerEvent pointer)
    {
        // Measured from the press point, not the last step: from (100, 100), reaching (108, 100)
        // is still no drag, but (109, 100) is. Starting one gives up the click. A handler that
        // takes both press and drag keeps its press until the finger lifts.
        if (!_dragging && _draggable is not null && Vector2.Distance(pointer.Position, _pressPosition) > DragThreshold)
        {
            (_dragging, _clickable) = (true, null);
            if (!ReferenceEquals(_pressed, _draggable))
                EndPress(pointer, left: true);
            Live(_draggable)?.OnDragStart(pointer);
        }

        // A press that slid off ends, but _clickable stays, so coming back and lifting there still
        // clicks.
        if (_dragging)
            Live(_draggable)?.OnDrag(pointer);
        else if (_pressed != HandlerFor<IPressHandler>(hit))
            EndPress(pointer, left: true);
    }

    private void Release(Node? hit, PointerEvent pointer, bool left)
    {
        // A click needs the same handler under the finger at press and release. Both targets are
        // read before the fields are cleared, and the fields are cleared before any handler runs.
        var (clicked, dragged) = (_clickable == HandlerFor<IClickHandler>(hit) ? _clickable : null, _dragging ? _draggable : null);
        (_clickable, _draggable, _dragging) = (null, null, false);
        EndPress(pointer, left);
        Live(clicked)?.OnClick(pointer);
        Live(dragged)?.OnDragEnd(pointer);
    }

    private void EndPress(PointerEvent pointer, bool left)
    {
        // Cleared before the call, so one press gets no second OnRelease. A handler that is no
        // longer live but not destroyed still hears it.
        var pressed = _pressed;
        _pressed = null;
        if (pressed is SceneObject { IsDestroyed: false })
            pressed.OnRelease(pointer, left);
    }

    /// <summary>
    /// A handler that is not live is passed over and the search goes on with the parent.
    /// </summary>
    private static T? HandlerFor<T>(Node? node) where T : class => node is null ? null : Live(node.Get<T>()) ?? HandlerFor<T>(node.Parent);

    private static T? Live<T>(T? handler) where T : class => handler is SceneObject { IsLive: true } ? handler : null;
}
