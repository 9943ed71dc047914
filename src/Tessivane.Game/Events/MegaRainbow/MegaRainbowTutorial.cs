/*
 * Guides the player through the event's first showing with a single balloon that is used twice.
 * OnWake starts PlayTutorial, which runs HandleTutorialStep once for the event page and once for
 * the level details, then destroys the canvas. Each step carries its own test of whether its line
 * still suits what is on screen.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Levels.Popups.Details;

namespace Tessivane.Game.Events.MegaRainbow;

/// <summary>One line while the page is first open and one after it has closed. It is never in the way of a tap.</summary>
public sealed class MegaRainbowTutorial(MegaRainbowUI page) : Canvas(Layers.Tutorial)
{
    private static readonly string[] TutorialTexts =
        ["هر مرحله که ببری یه نگین روشن می‌شه. همه که روشن شد، توپ طلایی مال توئه!", "نگین‌هات این بالان!"];

    private readonly TutorBalloon _panel = new TutorBalloon().Inactive();

    protected override void OnWake()
    {
        Add(_panel);
        StartRoutine(PlayTutorial());
    }

    private static bool AreDetailsOpen() => UiPageManager.Instance.TopPage is UILevelDetailsPopup;

    private IEnumerator<Wait> PlayTutorial()
    {
        yield return Wait.For(HandleTutorialStep(TutorialTexts[0], () => page.IsOpen));
        // This wait has no time limit: the second line comes only once the level details are the
        // top page.
        yield return Wait.Until(AreDetailsOpen);
        yield return Wait.For(HandleTutorialStep(TutorialTexts[1], AreDetailsOpen, fromLeft: true));
        Destroy();
    }

    private IEnumerator<Wait> HandleTutorialStep(string text, Func<bool> isApt, bool fromLeft = false)
    {
        const float readingTime = 6;
        yield return Wait.Seconds(0.5f);
        // If the page has gone during the half second's delay, the line is skipped and the routine
        // moves on.
        if (!isApt())
            yield break;
        _panel.Active = true;
        _panel.Say(text, fromLeft);
        var until = Clock.Elapsed + readingTime;
        // The balloon goes after six seconds, or sooner if its page is no longer the right one.
        yield return Wait.Until(() => !isApt() || Clock.Elapsed >= until);
        _panel.Active = false;
    }
}
