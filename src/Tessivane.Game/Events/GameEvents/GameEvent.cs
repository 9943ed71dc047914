namespace Tessivane;

/// <summary>The game's side of an event that the server lists.</summary>
public abstract class GameEvent
{
    public required string EventName { get; init; }

    /// <summary>True before its start as well.</summary>
    public static bool IsAvailableNow(GameEventData eventData) =>
        Clock.UtcNow.Ticks < eventData.startDate + eventData.daysActive * TimeSpan.TicksPerDay;

    public abstract bool IsDone(GameEventData eventData);

    public bool IsActive(GameEventData eventData)
    {
        Log.Warning($"GameEvent IsActive? name: {eventData.eventName}, dev: {eventData.dev}, is available: {IsAvailableNow(eventData)}");
        return !IsDone(eventData) && (!eventData.dev || LaunchOptions.Current.DeveloperMode) && IsAvailableNow(eventData);
    }
}
