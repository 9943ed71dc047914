/*
 * Opens the letter page and keeps it from closing for the letter's duration. Run starts the wait,
 * and LetterUiPage reads ShouldLetterKeepInScene when it is asked to close. The page then calls
 * EndModule itself, so the step ends when the player closes the letter, not when the time is up.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.Home;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Quests.Letters;

/// <summary>Shows a letter until the player closes it.</summary>
public sealed class ModuleLetterHandler : QuestModuleHandler
{
    private string _text = "";

    public bool ShouldLetterKeepInScene { get; private set; }

    public override void Run(Module runThis)
    {
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (true, false);
        base.Run(runThis);
        _text = runThis.Letter.Text ?? _text;
        ShouldLetterKeepInScene = true;
        // A wait left from an earlier letter would otherwise clear the flag too early for this
        // one.
        StopRoutines();
        StartRoutine(WaitForDuration(HomeWorld.Pages.Get<LetterUiPage>()!, runThis.Letter.Duration));
    }

    private IEnumerator<Wait> WaitForDuration(LetterUiPage page, float seconds)
    {
        if (!page.CanActive())
            yield return Wait.Until(page.CanActive);
        // The page subscribes to OnShowLetter when it is enabled, so it is activated before the
        // text is sent.
        page.Active();
        HomeWorld.Pages.OnShowLetter?.Invoke(_text);
        Log.Info($"ModuleLetterHandler >> WaitForDuration >> Start >> Duration = {seconds}");
        yield return Wait.Seconds(seconds);
        ShouldLetterKeepInScene = false;
        page.AllowClosing();
        Log.Info("ModuleLetterHandler >> WaitForDuration >> End");
    }
}
