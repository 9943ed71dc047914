using System.Diagnostics.CodeAnalysis;
using Tessivane.Engine.Logging;
using Tessivane.Game.Events.GameEvents;

namespace Tessivane.Game.Server;

/// <summary>The events that the server lists: their records, the assets loaded for them, and those that run now.</summary>
public class GameEventRegistry
{
    public List<GameEventData> AllGameEventsData { get; set; } = [];
    public Dictionary<string, GameEvent> AllGameEventAssets { get; set; } = [];

    /// <summary>An event stays here after it has ended; ask <see cref="GameEvent.IsActive"/> where that matters.</summary>
    public List<GameEvent> RunningGameEvents { get; set; } = [];

    public GameEventData? GetGameEventDataByType(GameEventType type) => AllGameEventsData.Find(data => data.eventType == type);

    public GameEventData? GetGameEventDataByName(string eventName) => AllGameEventsData.Find(data => data.eventName == eventName);

    /// <summary>First starts the event, if it has become active.</summary>
    public GameEvent? GetRunningGameEventByName(string eventName)
    {
        if (AllGameEventAssets.TryGetValue(eventName, out var asset)
            && AllGameEventsData.Exists(data => data.eventName == eventName && asset.IsActive(data))
            && !RunningGameEvents.Contains(asset))
        {
            RunningGameEvents.Add(asset);
        }

        return RunningGameEvents.Find(running => running.EventName == eventName);
    }

    public GameEventData? GetActiveGameEventDataByType(GameEventType type) =>
        AllGameEventsData.Find(data => data.eventType == type && GetRunningGameEventByName(data.eventName)?.IsActive(data) == true);

    /// <param name="savedButlerLevel">That of the level being played.</param>
    public bool TryGetActiveButlerEventWithRewards(int savedButlerLevel, [NotNullWhen(true)] out GameEventData? data)
    {
        Log.Warning($"TryGetActiveButlerEventWithRewards - {RunningGameEvents.Count}");
        foreach (var record in RunningGameEvents.Select(running => GetGameEventDataByName(running.EventName)).OfType<GameEventData>())
        {
            Log.Warning($"event type: {record.eventType} - {savedButlerLevel}");
            if (record.eventType == GameEventType.Butler && savedButlerLevel > 0)
            {
                data = record;
                return true;
            }
        }

        data = null;
        return false;
    }
}
