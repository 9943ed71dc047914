using Tessivane.Engine.Logging;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using Tessivane.Game.Quests.Progress;
using static Tessivane.Game.Home.HomeWorld;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Game.Quests.Engine;

/// <summary>Plays the running quest's steps one after another, and skips them.</summary>
public sealed class StepPlayer(QuestManager quests)
{
    /// <summary>The handlers that a skip stops.</summary>
    private readonly List<QuestModuleHandler> _onSkip = [];

    /// <summary>Changes whenever a step ends or is skipped, which is how a late report from it is told apart.</summary>
    private int _run;

    private bool _isStarting;
    private bool _isUsingTimeLine;

    public bool IsSkipClicked { get; private set; }
    public bool CanDialogueSkipBasedOnSkipStatus { get; private set; } = true;

    /// <summary>The step that has just ended was the last.</summary>
    public bool IsThisLastStepInQuest => Info.StepIndex >= StepsList.Count;

    public bool IsOnLastStep => Info.StepIndex == StepsList.Count - 1;

    /// <summary>When set, the quest stops at the end of this step and this is done in place of the next.</summary>
    internal Action? OnTimerStepEnd { get; set; }

    private RunningQuest Info => quests.QuestInfo;
    private List<Step> StepsList => Info.CurrentQuest?.StepsList ?? [];

    public bool CanSkip() => quests.IsInQuest && !IsSkipClicked && Director.IsQuestMode() && Info.CurrentStep is { CanNotBeSkipped: false };

    /// <summary>Jumps to the next step that cannot be skipped, or to the quest's end.</summary>
    public void SkipSteps()
    {
        (IsSkipClicked, CanDialogueSkipBasedOnSkipStatus) = (true, false);
        var found = StepsList.FindIndex(Info.StepIndex + 1, step => step.CanNotBeSkipped);
        var stop = found < 0 ? StepsList.Count : found;
        Log.Info($"Skip >> stepindex = {stop} and isGoingToSkipUntilQuestEnded = {found < 0}");
        _run++;
        StopModules(untilQuestEnds: found < 0);
        if (found >= 0 && OpensDesignChoice(StepsList[stop]))
        {
            Log.Info("Wait for skip");
            quests.After(0.4f, () => StepHasEnded(next: stop));
        }
        else
        {
            StepHasEnded(next: stop);
        }
    }

    internal void PlayCurrentStep()
    {
        if (IsThisLastStepInQuest)
        {
            quests.QuestHasEnded();
            return;
        }

        var step = Info.CurrentStep = StepsList[Info.StepIndex];
        Log.Info($"iStep : {Info.StepIndex} >> title : {step.StepTitle}");
        if (step.CanNotBeSkipped)
            Pages.OnCloseSkip?.Invoke();

        // The step cannot end while its modules are being started: the last of them would begin its work inside the next step.
        (Info.NumEndedModulesInCurrentStep, _isStarting) = (0, true);
        foreach (var module in step.ModulesList.OrderBy(module => module.ModuleType != ModuleTypes.Camera))
            Start(module);
        _isStarting = false;
        EndStepIfDone();
    }

    /// <summary>Takes a timed step up again, with only its item's design choice left to end.</summary>
    internal void AwaitDesignChoice(ModuleItemHandler item)
    {
        Info.CurrentStep = StepsList[Info.StepIndex];
        Info.NumEndedModulesInCurrentStep = Info.CurrentStep.ModulesList.Count - 1;
        item.OnEndModule = NewReport();
    }

    private void Start(Module module)
    {
        Info.CurrentModule = module;
        if (ModuleRouter.HandlerOf(module) is not { } handler)
        {
            Info.NumEndedModulesInCurrentStep++;
            return;
        }

        if (ModuleRouter.JoinsSkip(module) && !_onSkip.Contains(handler))
            _onSkip.Add(handler);
        _isUsingTimeLine |= module.ModuleType == ModuleTypes.Timeline;
        CanDialogueSkipBasedOnSkipStatus |= module.ModuleType == ModuleTypes.Dialogue;
        var report = handler.OnEndModule = NewReport();
        try
        {
            handler.Run(module);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            report();
        }
    }

    /// <summary>An end report that counts once, and only during the step that it was made for.</summary>
    private Action NewReport()
    {
        var (run, isReported) = (_run, false);
        return () =>
        {
            if (run != _run || isReported)
                return;
            isReported = true;
            ModuleHasEnded();
        };
    }

    private void ModuleHasEnded()
    {
        Info.NumEndedModulesInCurrentStep++;
        Log.Info($"Num Of Modules >> {Info.CurrentStep!.ModulesList.Count} >> Done >> {Info.NumEndedModulesInCurrentStep}"
            + $" >> Ended Step Index >> {Info.StepIndex}");
        EndStepIfDone();
    }

    private void EndStepIfDone()
    {
        if (!_isStarting && Info.NumEndedModulesInCurrentStep >= Info.CurrentStep!.ModulesList.Count)
            StepHasEnded(next: Info.StepIndex + 1);
    }

    private void StepHasEnded(int next)
    {
        _run++;
        (Info.StepIndex, IsSkipClicked) = (next, false);
        (var reset, quests.OnStepEnd, var pause, OnTimerStepEnd) = (quests.OnStepEnd, null, OnTimerStepEnd, null);
        reset?.Invoke();
        Log.Info($"StarBug >> QuestManager >> StepHasEnded {pause is not null} and end ? {!IsThisLastStepInQuest}");
        if (pause is not null || IsThisLastStepInQuest)
            _onSkip.Clear();
        (pause ?? PlayCurrentStep)();
        quests.Timers.CameraTimerDuration = null;
    }

    private void StopModules(bool untilQuestEnds)
    {
        _onSkip.ForEach(handler => handler.Stop());
        _onSkip.Clear();
        if (_isUsingTimeLine)
            Managers.ModuleTimelineHandler.Stop();
        _isUsingTimeLine = false;
        if (untilQuestEnds)
            Managers.CharactersManager.DisableCharacterAfterDuration(BlackScreen.DelayToStayBlackScreen);
    }

    private static bool OpensDesignChoice(Step step) =>
        step.ModulesList.Find(module => module.ModuleType == ModuleTypes.Item) is { } module
        && ModuleRouter.HandlerOf(module) is ModuleItemHandler item
        && item.StatesList.ElementAtOrDefault(module.Item.CurrentStateIndex) is { Selectable: true };
}
