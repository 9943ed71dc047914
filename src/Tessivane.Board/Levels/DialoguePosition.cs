/*
 * Names the places for a dialogue; Automatic is the default value.
 */
namespace Tessivane.Models;

public enum DialoguePosition
{
    Automatic,
    Bottom,
    Center,
    Right,
    Left,
    Top,
}
