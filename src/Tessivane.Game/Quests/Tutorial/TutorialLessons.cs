using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Quests.Timers;
using Tessivane.Game.Server;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>The lessons that dim the screen and wait for one tap after another.</summary>
internal sealed class TutorialLessons(UIStoryTutorial tutorial, TutorialOverlay overlay)
{
    /// <summary>How long a step waits for its target to come on screen before the lesson is given up.</summary>
    private const float Patience = 4;

    /// <param name="shown">Called as the first step appears: a lesson given up before that has not been seen.</param>
    public IEnumerator<Wait> Play(StoryTutorialData data, float delay, string? eventType = null, Action? shown = null)
    {
        overlay.Block();
        yield return Wait.Seconds(delay);
        foreach (var (index, step) in data.Steps.Index())
        {
            Log.Info($"Tutorial Step Object Tag: {step.TargetObjectTag}");
            overlay.Block();
            // A page that the last tap opened makes its entrance in full light.
            overlay.Dim(IsReady(step));
            yield return Wait.Seconds(step.PositionSetDelay);
            var (deadline, isLast) = (Clock.Elapsed + Patience, index == data.Steps.Length - 1);
            yield return Wait.Until(() => IsReady(step) || Clock.Elapsed > deadline);
            if (!IsReady(step))
                yield break;
            if (index == 0)
                shown?.Invoke();
            overlay.Dim();
            var next = data.HasNextButton || step.TouchAnywhereToSkip ? isLast ? "باشه" : "بعدی" : null;
            yield return Wait.For(ShowTutorialStep(step, next, isLast ? () => EndTutorialStep(eventType) : null));
        }
    }

    /// <summary>
    /// Shows the timer, then its page's button, and then finishes the repair. It gives up if the wait runs out by itself.
    /// </summary>
    public IEnumerator<Wait> RepairTimer(StoryTutorialData data, Vector3 timerPos)
    {
        var timer = Managers.ItemTimerManager;
        yield return Wait.Until(() => Director.IsIdleMode() && Managers.CanvasManager.IsCanvasesActive && Pages.OpenPagesCount() <= 1);
        overlay.Block();
        yield return Wait.Seconds(1);
        Managers.CameraMove.SimpleLerpCommand(timerPos, 4, 0);
        yield return Wait.Seconds(1);
        if (!timer.CountDownEnabled)
            yield break;

        overlay.Dim();
        var step = data.Steps[0] with { TargetObjectTag = TutorialTags.TimerBox, TouchAnywhereToSkip = true };
        yield return Wait.For(ShowTutorialStep(step, next: null, onTap: null));
        yield return Wait.For(OnTimerClicked(timer));
    }

    private IEnumerator<Wait> OnTimerClicked(ItemTimerManager timer)
    {
        Story.Tutorial.TimerTutorialStarted = true;
        ProfileHelper.SaveStoryMode();
        overlay.Clear();
        overlay.Block();
        var page = Pages.Open<TimerMenuUiPage>()!;
        yield return Wait.Seconds(0.6f);
        overlay.Dim();
        overlay.Light(page.PayButton, pressable: true);
        overlay.Point(page.PayButton, TutorialGuidePosition.Top);
        yield return Wait.Until(() => !timer.CountDownEnabled);
        EndTutorialStep(null);
        yield return Wait.For(CompleteTimer());
    }

    private IEnumerator<Wait> CompleteTimer()
    {
        overlay.Clear();
        overlay.Block();
        yield return Wait.Seconds(0.7f);
        tutorial.IsTutorialActive = false;
        Managers.ItemTimerManager.TimerCompleted();
    }

    private static string WithEventName(string text) =>
        text.Replace("{eventName}", Online.Controller.GetGameEventDataByType(GameEventType.Butler)?.farsiName);

    private static void EndTutorialStep(string? eventType)
    {
        Story.Tutorial.HasStartedTutorial = true;
        ProfileHelper.SaveStoryMode();
        if (eventType is not null)
            UIStoryTutorial.MarkDone(eventType);
    }

    private bool IsReady(StoryTutorialStep step) =>
        step.TargetObjectTag == "" || TutorialPointer.IsOnShow(tutorial.Target(step.TargetObjectTag));

    /// <param name="onTap">Runs inside the tap, which may also start another lesson in place of this one.</param>
    private IEnumerator<Wait> ShowTutorialStep(StoryTutorialStep step, string? next, Action? onTap)
    {
        var isTapped = false;
        var target = tutorial.Target(step.TargetObjectTag);
        if (target is not null)
            overlay.Light(target, pressable: !step.TouchAnywhereToSkip && !step.DisableTargetButton);
        var pointer = target is null ? null : overlay.Point(target, step.PointerPosition);
        if (step.Dialogue != "")
            overlay.Say(WithEventName(step.Dialogue), pointer, step.DialoguePosition, next);
        if (target is null || step.TouchAnywhereToSkip)
            overlay.CatchAnywhere(Tapped);
        else
            overlay.Catch(target, Tapped);
        yield return Wait.Until(() => isTapped);

        void Tapped()
        {
            isTapped = true;
            onTap?.Invoke();
            tutorial.OnTap();
        }
    }
}
