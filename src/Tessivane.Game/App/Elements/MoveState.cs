/*
 * Tells which of its three positions an OverlayUiElement rests at or is heading for.
 */
namespace Tessivane.Game.App.Elements;

public enum MoveState
{
    In,
    Out,
    Special,
}
