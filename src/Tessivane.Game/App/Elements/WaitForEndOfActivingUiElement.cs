namespace Tessivane.Game.App.Elements;

/// <summary>Moves nothing, and only makes its page's opening and closing last this long.</summary>
public sealed class WaitForEndOfActivingUiElement : BaseUiElement
{
    public WaitForEndOfActivingUiElement(float duration) => DurationOfActivingAnimation = duration;
}
