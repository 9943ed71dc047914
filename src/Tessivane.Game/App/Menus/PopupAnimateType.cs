/*
 * Selects how a UiPopup enters and leaves; None gives no visible movement.
 */
namespace Tessivane.Game.App.Menus;

public enum PopupAnimateType
{
    None,
    ScaleUp,
    FromTop,
    FromRight,
    FromLeft,
}
