/*
 * Names the axis MovableUiElement.Automatic slides a widget along; anything but X means vertical.
 */
namespace Tessivane.Game.App.Elements;

public enum DimensionsMovement
{
    X = 1,
    Y = 2,
}
