/*
 * Receives a drag from PointerRouter, once the finger has moved far enough.
 */
namespace Tessivane.Engine.Inputs;

public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}
