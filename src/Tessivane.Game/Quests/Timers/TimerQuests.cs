using Tessivane.Engine.Logging;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Quests.Engine;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Progress;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Timers;

/// <summary>Pauses a quest on an item's timer, and takes it up again.</summary>
public sealed class TimerQuests(QuestManager quests)
{
    private bool _isAssignVariableToContinueTimerQuest;

    public TimerQuest TimerQuest { get; private set; } = new();

    /// <summary>The length of the fade to black with which a timed step asks to end.</summary>
    public float? CameraTimerDuration { get; set; }

    /// <summary>The design page is open for a finished timer, and so offers no way out.</summary>
    public bool IsTimerActiveSelectableUiPage() => Managers.ItemTimerManager.IsTimerSelectable && _isAssignVariableToContinueTimerQuest;

    public bool IsTimerQuestEnabled() => TimerQuest.IsTimerRunning;

    public int GetTimerQuestIndex() => TimerQuest.QuestIndex;

    public int GetTimerCost() => TimerQuest.Cost;

    public Quest GetTimerQuest() => quests.Groups.GetQuestInCurrentPack(TimerQuest.QuestIndex);

    /// <summary>A restored timer belongs to the paused quest; nothing has been running in this scene yet.</summary>
    public void SetTimerQuest(State state, bool isFirstTime)
    {
        var index = (isFirstTime ? quests.QuestInfo : Story.PausedQuest).QuestIndexInPack;
        TimerQuest = new TimerQuest(index, state.CostOfFixing, IsTimerRunning: true);
        Story.Fixable.FixableItem.QuestIndex = index;
    }

    /// <summary>
    /// Where the camera goes for the design choice: to the next step's last shot, which then holds nothing up when that step
    /// plays, as the camera is there already. A next step with no shot sends it to the item, not to the empty corner of the
    /// world where a shot with no place would look.
    /// </summary>
    public Module GetCameraModuleAfterSelectableTimer()
    {
        if (quests.QuestInfo.CurrentQuest?.StepsList.ElementAtOrDefault(quests.QuestInfo.StepIndex + 1)?.ModulesList
                .FindLast(module => module.ModuleType == Module.ModuleTypes.Camera) is not { } shot)
            return quests.GetCameraSetUpForThisSelectedItem(Story.Fixable.FixableItem.RepairedItemID) ?? new Module();
        (shot.ShouldStepWaitForThis, shot.ShouldNotifyThisWhenStepEnds) = (false, false);
        return shot;
    }

    internal void SaveQuestToContinueLater()
    {
        var index = quests.QuestInfo.QuestIndexInPack;
        Story.PausedQuest = quests.QuestInfo with { };
        quests.Progress.MnagingQuestEndedStars(index);
        QuestProgress.SaveStartedQuest(index);
        quests.Steps.OnTimerStepEnd = GoIdle;
    }

    /// <summary>
    /// After an upgrade the next step plays. After a selectable timer the timed step goes on until a design is confirmed.
    /// </summary>
    internal void AssignVariablesToContinueQuest(RunningQuest paused, ModuleItemHandler? selectable)
    {
        Log.Info("bug log >> to continue quest");
        _isAssignVariableToContinueTimerQuest = true;
        if (selectable is null)
        {
            quests.TakeUp(paused.QuestIndexInPack, paused.StepIndex + 1, quests.Steps.PlayCurrentStep);
            return;
        }

        quests.TakeUp(paused.QuestIndexInPack, paused.StepIndex, onQuestMode: null);
        quests.Steps.AwaitDesignChoice(selectable);
    }

    internal void ClearFixableSettingAfterEndingPack()
    {
        Log.Info("QuestManager >> ClearFixableSettingAfterEndingPack");
        DeleteTerminationTimeFromProfile();
        (TimerQuest, _isAssignVariableToContinueTimerQuest) = (new TimerQuest(), false);
    }

    private static void DeleteTerminationTimeFromProfile()
    {
        Story.Fixable.IsTimerQuestActive = false;
        Story.Fixable.FixableItem = new FixableItem();
        Story.PausedQuest = new RunningQuest { QuestIndexInPack = -1 };
    }

    private static void GoIdle() => Director.ChangeGameMode(StoryBoardManager.Modes.Idle);
}
