using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Economy.Timers;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Tutorial;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Timers;

/// <summary>The countdown of a timed repair: a bubble at the item, which turns into a button that lets the quest go on.</summary>
public sealed class ItemTimerManager : Node
{
    private readonly TimerBubble _bubble = new();
    private bool _isRestoreTimerFromProfile;
    private bool _isHiddenByQuest;

    public ItemTimerManager()
    {
        Layer = HomeLayers.Signs;
        TimerHandler = new TimerHandler(new StoryStorage(ResumeRepair));
        Add(_bubble.Inactive());
        _bubble.Tapped = FingerUp;
    }

    /// <summary>What finishing the timer does to the item.</summary>
    public Action? OnTimerComplete { get; set; }

    /// <summary>The countdown has run out or been paid for.</summary>
    public Action? OnTimerTerminationTimeEnd { get; set; }

    /// <summary>Raised by the buttons that pay for the rest of the wait.</summary>
    public Action? OnPayForTimer { get; set; }

    public TimerHandler TimerHandler { get; }

    /// <summary>The bubble in pixels while it shows, for what must not cover it.</summary>
    public Rect? BubbleOnScreen => _bubble.IsActiveInTree ? _bubble.Face.ScreenBounds : null;

    /// <summary>The repair ends in a choice of design.</summary>
    public bool IsTimerSelectable { get; set; }

    public bool CountDownEnabled { get; private set; }
    public bool DoneEnabled { get; private set; }
    public int CostOfFixing { get; private set; }

    private static ModuleItemHandler? RepairedItem =>
        Managers.ObjectsManager.FindElement<ModuleItemHandler>(Story.Fixable.FixableItem.RepairedItemID);

    public void Run(int seconds, Vector3 position, int cost)
    {
        (CostOfFixing, WorldPosition, TimerHandler.OnTimerComplete) = (cost, position.AsVector2(), CountDownHasEnded);
        HandleUI(countdown: true, done: false);
        if (_isRestoreTimerFromProfile)
        {
            TimerHandler.Length = seconds;
            Log.Info($"Timer >> Run fro profile >> {TimerHandler.CalculateRemainingTime()}");
            TimerHandler.Resume();
        }
        else
        {
            Log.Info("Timer >> Run");
            TimerHandler.RunTimer(seconds);
            TimerHandler.Save();
            HomeWorld.Quests.Timers.SaveQuestToContinueLater();
            ManageNotification(seconds);
        }

        UIStoryTutorial.Instance?.StartTimerTutorial(position);
    }

    public void FingerUp()
    {
        if (Pages.OpenPagesCount() > 1 || Input.IsOverUi)
            return;
        if (Managers.TouchManager.CanTimerContinueButtonBeClicked())
            TimerCompleted();
        else if (Managers.TouchManager.CanTimerCountDownBeClicked())
            Pages.Open<TimerMenuUiPage>();
    }

    /// <summary>Pays for the rest of the wait, or sends the player to the shop.</summary>
    public void EndTimer()
    {
        if (!CountDownEnabled)
            return;
        if (ProfileHelper.SetCoins(CostOfFixing, add: false, updateUI: true))
        {
            PayedForTimer();
            return;
        }

        ShopManager.Instance.CartType = "ItemTimer";
        GameManager.Instance.OnCoinBuyClicked();
        Log.Info("No money");
    }

    /// <summary>Applies the repair and lets its quest go on.</summary>
    public void TimerCompleted()
    {
        if (!DoneEnabled)
            return;
        Log.Info("TimerBug >> TimerCompleted");
        Story.Fixable.FixableItem.IsOn = false;
        ManageNotification(null);
        HandleUI(countdown: false, done: false);
        Managers.CameraMove.SetletCameraMoveByTouchFalse();
        OnTimerComplete?.Invoke();
        Pages.Open<RunningQuestUiPage>();
        HomeWorld.Quests.Timers.AssignVariablesToContinueQuest(Story.PausedQuest, IsTimerSelectable ? RepairedItem : null);
    }

    /// <summary>Drops the repair without applying it.</summary>
    internal void Abandon()
    {
        TimerHandler.OnTimerComplete = null;
        TimerHandler.Kill();
        HandleUI(countdown: false, done: false);
    }

    protected override void OnWake() => Director.OnModeChange += ApplyNewMode;

    protected override void OnEnable() => OnPayForTimer += EndTimer;

    protected override void OnDisable() => OnPayForTimer -= EndTimer;

    /// <summary>The timer restores a saved repair as it wakes, and the repair's item must be in the registry by then.</summary>
    protected override void OnStart()
    {
        Add(TimerHandler).AddLabel(_bubble.Time, TimerFormat.Hours, TimerFormat.Minutes, TimerFormat.Seconds);
        UIStoryTutorial.Instance?.AddToTutorialObjects(TutorialTags.TimerBox, _bubble.Face);
    }

    private void ResumeRepair()
    {
        if (RepairedItem is not { } item || Story.PausedQuest.CurrentModule is not { } module)
        {
            Log.Warning("LoadTimer, itemModule is null: True");
            return;
        }

        _isRestoreTimerFromProfile = true;
        item.RunTimerItemAgain(module);
        _isRestoreTimerFromProfile = false;
    }

    /// <summary>Killing the countdown completes it, which shows the done button.</summary>
    private void PayedForTimer()
    {
        AudioManager.Play("ui/purchase");
        TimerHandler.Kill();
    }

    private void CountDownHasEnded()
    {
        HandleUI(countdown: false, done: true);
        OnTimerTerminationTimeEnd?.Invoke();
    }

    private void ApplyNewMode()
    {
        _isHiddenByQuest = Director.IsQuestMode();
        HandleUI(CountDownEnabled, DoneEnabled);
    }

    private void HandleUI(bool countdown, bool done)
    {
        Log.Info($"Timer >> ItemTimerManager >> HandleUI and {countdown} - {done}");
        (CountDownEnabled, DoneEnabled) = (countdown, done);
        _bubble.IsDone = done;
        _bubble.Active = (countdown || done) && !_isHiddenByQuest;
    }

    private static void ManageNotification(int? seconds)
    {
        var (id, texts) = (Story.NotificationIds.TimerNotificationID, StorySettings.Current);
        NotificationManager.Instance.CancelSchedule(ref id);
        Story.NotificationIds.TimerNotificationID = seconds is { } wait
            ? NotificationManager.Instance.ScheduleNotification(
                texts.TimerNotificationTitle, texts.TimerNotificationContent, MinutesToCover(wait))
            : id;
        ProfileHelper.SaveStoryMode();
    }

    // The reminder says that the repair is done, so it may come late by part of a minute but never early.
    private static int MinutesToCover(int seconds) => (seconds + 59) / 60;
}
