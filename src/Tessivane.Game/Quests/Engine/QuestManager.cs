using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Groups;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using Tessivane.Game.Quests.Progress;
using Tessivane.Game.Quests.Props;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Timers;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Engine;

/// <summary>Plays the story: starts a quest, and when its steps have run, charges it, records it and moves on through the packs.</summary>
public sealed class QuestManager : Component
{
    private RunningQuest _questInfoBackup = new();

    /// <summary>What is to happen once quest mode applies behind the black screen.</summary>
    private Action? _onQuestMode;

    public QuestManager()
    {
        Progress = new QuestProgress(Groups);
        Downloads = new QuestDownloads(this);
        Steps = new StepPlayer(this);
        Timers = new TimerQuests(this);
    }

    /// <summary>Raised, and then emptied, as each step ends.</summary>
    public Action? OnStepEnd { get; set; }

    public Action? OnQuestEnd { get; set; }

    public QuestGroups Groups { get; } = new();
    public QuestProgress Progress { get; }
    public QuestDownloads Downloads { get; }
    public StepPlayer Steps { get; }
    public TimerQuests Timers { get; }
    public AdditionalTempItemsManager TempItems { get; } = new();

    /// <summary>Appear animations of items that stay in the scene until the quest ends.</summary>
    public List<NotDestroyedSkeleton> NotDestroyedSkeletons { get; } = [];

    /// <summary>Worked out afresh, since the framing depends on the window's shape.</summary>
    public List<SelectableItemSelection> SelectedItemDB => [.. RoomsAsset.Load().Items.Select(SelectableItemSelection.Of)];

    /// <summary>The line that the dialogue page opens with; null once its conversation has ended or been skipped.</summary>
    public DialoguePopupUI? CurrentDialogue { get; private set; }

    public RunningQuest QuestInfo { get; private set; } = new();
    public RunningQuestIndex LastQuestOfSetStar { get; private set; } = new(IsEnd: true);
    public bool IsEventQuest { get; private set; }

    /// <summary>The quest menu is handing over to a quest, or to the chest page, so the hub leaves the wallet alone.</summary>
    public bool IsStarGiven { get; set; }

    public bool IsShowingChest { get; set; }

    /// <summary>A quest has been started or resumed, and has not ended.</summary>
    public bool IsInQuest => IsEventQuest || !LastQuestOfSetStar.IsEnd;

    /// <summary>An event's quest must not take a paused story quest's props for its own.</summary>
    private int PropsIndex => IsEventQuest ? -1 : QuestInfo.QuestIndexInPack;

    /// <summary>The story has moved on to a new pack that the player has not seen yet.</summary>
    public bool HasNewPack =>
        Story.DoneQuest is { IsThisQuestShow: false, IsThisLastQuestInPack: true }
            && !QuestGroups.IsAllPacksEnded() && !Groups.IsQuestGroupNull();

    public void AssignCurrentDialogue(DialoguePopupUI? dialogue)
    {
        Log.Info("Dialogue >> assign");
        CurrentDialogue = dialogue;
    }

    public void StartQuestWithDelay(int questIndex) => After(0.9f, () =>
    {
        Pages.Open<RunningQuestUiPage>();
        After(0.1f, () => StartQuest(questIndex));
    });

    public void StartQuest(int questIndex)
    {
        SendProgress(ProgressionEventType.Start, questIndex);
        Log.Info($"QuestInfo.QuestIndexInPack >> {questIndex}");
        TakeUp(questIndex, stepIndex: 0, Steps.PlayCurrentStep);
        (IsStarGiven, IsShowingChest) = (false, false);
    }

    /// <summary>Makes a live event's quest the one that plays when the home next enters quest mode. It costs and records nothing.</summary>
    public void BackupCurrentQuest(Quest quest)
    {
        (IsEventQuest, _questInfoBackup, QuestInfo) = (true, QuestInfo, new RunningQuest { CurrentQuest = quest });
        _onQuestMode = Steps.PlayCurrentStep;
    }

    /// <summary>The camera for choosing an item's design; null for an unknown item.</summary>
    public Module? GetCameraSetUpForThisSelectedItem(int itemId) => SelectedItemDB.Find(item => item.ItemID == itemId) is { } view
        ? new Module
        {
            ModuleType = Module.ModuleTypes.Camera,
            Camera = new ModuleCamera { Zoom = view.CameraZoom, Location = view.CameraPosition },
        }
        : null;

    internal void TakeUp(int questIndex, int stepIndex, Action? onQuestMode)
    {
        var quest = Groups.GetQuestInCurrentPack(questIndex);
        QuestInfo = new RunningQuest { CurrentQuest = quest, QuestIndexInPack = questIndex, StepIndex = stepIndex };
        LastQuestOfSetStar = new RunningQuestIndex(Groups.CurrentPack, questIndex);
        _onQuestMode = onQuestMode;
        Director.ChangeGameMode(StoryBoardManager.Modes.Quest);
    }

    internal void QuestHasEnded()
    {
        if (!IsInQuest)
        {
            Log.Info("StarBug >> Call QuestHasEnded twice ");
            return;
        }

        var (quest, index) = (QuestInfo.CurrentQuest!, QuestInfo.QuestIndexInPack);
        LastQuestOfSetStar = LastQuestOfSetStar with { IsEnd = true };
        OnQuestEnd?.Invoke();
        Log.Info($"PlayedQuest >> Quest has ended! - {Story.PausedQuest.QuestIndexInPack} - {index} ");
        TempItems.Run(PropsIndex);
        After(ModuleCameraHandler.DurationForBlackScreen, RestoreKeptSkeletons);
        if (IsEventQuest)
            (QuestInfo, IsEventQuest) = (_questInfoBackup, false);
        else
            Complete(quest, index);
        Director.ChangeGameMode(StoryBoardManager.Modes.Idle);
        Log.Info("StarBug >> Quest has ended!");
    }

    protected override void OnWake()
    {
        Director.OnModeChange += ApplyNewMode;
        Node.Add(TempItems);
    }

    protected override void OnStart()
    {
        GameManager.Instance.LoadCurrentGroup();
        Downloads.DownloadAsset();
    }

    private void ApplyNewMode()
    {
        if (!Director.IsQuestMode())
            return;
        Managers.CharactersManager.DisableAllCharacterInQuestMode();
        (var play, _onQuestMode) = (_onQuestMode, null);
        if (play is null)
            return;
        TempItems.Place(QuestInfo.CurrentQuest!.Props, PropsIndex);
        play();
    }

    /// <summary>Everything here is saved in one frame, so that quitting cannot keep the charge and lose the result.</summary>
    private void Complete(Quest quest, int index)
    {
        Progress.MnagingQuestEndedStars(index);
        if (Story.PausedQuest.QuestIndexInPack == index)
            Timers.ClearFixableSettingAfterEndingPack();
        SendProgress(ProgressionEventType.Complete, index);
        QuestProgress.AddEndedQuestToList(index);
        quest.StatesList.ForEach(QuestStateMachines.Save);
        After(ModuleCameraHandler.DurationForBlackScreen,
            () => quest.StatesList.ForEach(setup => QuestStateMachines.RunStateMachine(setup)));
        var isLast = Progress.IsAllQuestInCurrentPackCompleted();
        Story.DoneQuest =
            new DoneQuest { DoneQuestDetail = quest, QuestIndex = index, IsThisLastQuestInPack = isLast, IsThisQuestShow = false };
        if (isLast)
            PackHasEnded();
        ProfileHelper.SaveStoryMode();
    }

    private void PackHasEnded()
    {
        Log.Info("PackHasEnded");
        Story.CurrentPack++;
        Log.Info($"load quests >> currentpack profile = {Story.CurrentPack} >> currentpack = {Groups.CurrentPack}"
            + $" QuestsDB.Count = {Groups.GetAllPacksCount()}");
        Story.StartedQuestsInThisPack.Clear();
        Timers.ClearFixableSettingAfterEndingPack();
        Managers.ItemTimerManager.IsTimerSelectable = false;
        Groups.EnterPack();
    }

    private void RestoreKeptSkeletons()
    {
        foreach (var kept in NotDestroyedSkeletons)
        {
            kept.NotDestroyedSkeletonObj.Destroy();
            Managers.ObjectsManager.FindElement<ModuleItemHandler>(kept.OrginalObjectID)?.Visiblize(true);
        }

        NotDestroyedSkeletons.Clear();
    }

    private static void SendProgress(ProgressionEventType type, int questIndex) => GameManager.Instance.AnalyticsManager
        .SendProgressionEvent(type, "Palace", $"Pack {Story.CurrentPack + 1}", $"Quest {questIndex + 1}", Wallet.StarsCount);
}
