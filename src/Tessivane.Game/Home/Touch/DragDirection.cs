/*
 * Names a swipe's direction; DraggableModule tests X before Y.
 */
namespace Tessivane.Views.Modules;

public enum DragDirection
{
    None,
    Up,
    Right,
    Down,
    Left,
}
