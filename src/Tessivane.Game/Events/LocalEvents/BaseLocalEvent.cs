using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.LocalEvents;

/// <summary>An event that runs without the server. It is made anew for each scene, and keeps its state in the wallet.</summary>
public abstract class BaseLocalEvent(LocalEventSciptableObject definition) : Component
{
    private bool _isTriggered;

    public event Action? OnEventTriggered;
    public event Action? OnEventCompleted;

    public LocalEventId EventID => definition.EventID;
    public string EventTitle => definition.EventPersianName;
    public bool IsCompleted { get; private set; }

    /// <summary>Those for which the scene has a place, so perhaps none.</summary>
    public List<LocalEventButton> EventBtns { get; } = [];

    protected static WalletProfile Wallet => ProfileHelper.Profile.Wallet;
    protected static bool IsInLevel => ManagersSingleton.Managers is null;

    public T? Button<T>() where T : LocalEventButton => (T?)EventBtns.Find(static button => button is T);

    public void Trigger()
    {
        if (_isTriggered)
        {
            Log.Warning($"{EventID} has already been triggered");
            return;
        }

        _isTriggered = true;
        Log.Info($"Event Triggered: {EventID}");
        OnEventTriggered?.Invoke();
        RunEvent();
    }

    public void CompleteEvent()
    {
        IsCompleted = true;
        Log.Info($"Event Completed: {EventID}");
        OnEventCompleted?.Invoke();
    }

    /// <summary>Brings its pages and buttons in line with the wallet.</summary>
    public virtual void UpdateEvent() { }

    /// <summary>Takes away the player's progress in it.</summary>
    public abstract void ResetEvent();

    /// <summary>A button for this place. It stays hidden until the event shows it.</summary>
    protected internal abstract LocalEventButton CreateButton(LocalEventBtnParent place);

    protected abstract void RunEvent();

    protected override void OnDestroy() => StopCountdown();

    protected static T AddPage<T>(T page) where T : EventPage => page.AddTo(LocalEventsHandler.Pages);

    protected void StartCountdown(DateTime end, Action<string>? show, Action onEnd) =>
        TimerManager.Instance.StartTimer(EventID.ToString(), end, 1, show, onEnd);

    protected void StopCountdown() => TimerManager.Release(EventID.ToString());

    protected void RemoveButtons()
    {
        EventBtns.ForEach(button => button.Destroy());
        EventBtns.Clear();
    }

    protected void Report(params string[] parts) => GameManager.Instance.AnalyticsManager.SendDesignEvent(EventID.ToString(), parts);
}
