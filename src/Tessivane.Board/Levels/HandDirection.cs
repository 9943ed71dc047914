/*
 * Names a hand's direction or gesture; Up, not None, is the default.
 */
namespace Tessivane.Models;

public enum HandDirection
{
    Up,
    Right,
    Down,
    Left,
    Tap,
    Pointer,
    None,
}
