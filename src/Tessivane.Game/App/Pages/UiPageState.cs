/*
 * Names the four steps a page cycles through, starting at Diactive, the zero value.
 */
namespace Tessivane.Game.App.Pages;

public enum UiPageState
{
    Diactive,
    IsActiving,
    Active,
    IsDiactiving,
}
