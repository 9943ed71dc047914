/*
 * Brings up the skip button when a skip module runs, and carries out the skip when asked. Run with
 * a module starts a routine that waits for its moment and then opens the page; closing the skip
 * offer stops that routine. The static Run is separate and acts on the steps of the current quest.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Skipping;

/// <summary>Offers the skip button.</summary>
public sealed class ModuleSkipHandler : QuestModuleHandler
{
    private const float DelayAtQuestStart = 1.5f;

    public override void Run(Module runThis)
    {
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (false, false);
        base.Run(runThis);
        // A button still pending from an earlier run is dropped, so that two routines do not both
        // open the page.
        StopRoutines();
        StartRoutine(ShowSkipButton(runThis.Skip.IsAtStartPointOfQuest));
    }

    /// <summary>The skip itself.</summary>
    public static void Run()
    {
        // The request may come when there is nothing left to skip; it is then just logged.
        if (HomeWorld.Quests.Steps.CanSkip())
            HomeWorld.Quests.Steps.SkipSteps();
        else
            Log.Info("StarBug >> X Skip the Ended Quest");
    }

    /// <summary>A button that is still on its way when skipping stops being offered must not arrive.</summary>
    protected override void OnEnable() => Pages.OnCloseSkip += StopRoutines;

    protected override void OnDisable() => Pages.OnCloseSkip -= StopRoutines;

    private static IEnumerator<Wait> ShowSkipButton(bool isAtStart)
    {
        if (isAtStart)
            yield return Wait.Seconds(DelayAtQuestStart);
        // Both pages are tested again each frame, so the button waits until neither is closing.
        while (IsLeaving<SkipUiPage>() || IsLeaving<CinemathequeUiPage>())
            yield return Wait.Frame;
        Pages.Open<SkipUiPage>();

        static bool IsLeaving<T>() where T : BaseUiPage => Pages.Get<T>()!.UiPageState == UiPageState.IsDiactiving;
    }
}
