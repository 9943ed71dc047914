/*
 * Fades the page above its node through Alpha, in 0.3 seconds each way. It needs a UiPage among
 * the node's ancestors.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Events.Widgets;

/// <summary>Fades the whole of its page in and out.</summary>
public sealed class FadingUiElement : ComplexAnimatableUiElement
{
    public FadingUiElement() => DurationOfActivingAnimation = 0.3f;

    public override void MoveIn()
    {
        var page = Node.FindAbove<UiPage>()!;
        page.Alpha = 0;
        Move(page.FadeTo(1, DurationOfActivingAnimation));
    }

    /// <summary>
    /// Starts from the present alpha, so closing during the fade-in does not flash.
    /// </summary>
    public override void MoveOut() => Move(Node.FindAbove<UiPage>()!.FadeTo(0, DurationOfActivingAnimation));
}
