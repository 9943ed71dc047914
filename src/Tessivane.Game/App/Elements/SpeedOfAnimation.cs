/*
 * Selects the divisor in UiElement.CalculateTime; Middle is the default.
 */
namespace Tessivane.Game.App.Elements;

public enum SpeedOfAnimation
{
    Middle,
    Slow,
    Fast,
    VeryFast,
}
