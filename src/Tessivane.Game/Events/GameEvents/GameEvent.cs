using System.Text.Json.Serialization;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.GameEvents;

/// <summary>The game's side of an event that the server lists, downloaded as "events/NAME-event".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(GameEventButler), "butler")]
[JsonDerivedType(typeof(GameEventQuest), "quest")]
public abstract class GameEvent
{
    /// <summary>The name in the server's record.</summary>
    public required string EventName { get; init; }

    /// <summary>The art of its button.</summary>
    public string Icon { get; init; } = "";

    /// <summary>The art of its page.</summary>
    public string Illustration { get; init; } = "";

    public static string AddressOf(string eventName) => $"events/{eventName}-event";

    /// <summary>True before its start as well.</summary>
    public static bool IsAvailableNow(GameEventData eventData) => eventData.UntilEnd > TimeSpan.Zero;

    public static bool HasStarted(GameEventData eventData) => eventData.UntilStart <= TimeSpan.Zero && IsAvailableNow(eventData);

    /// <summary>Whether the player may enter it now.</summary>
    public abstract GameEventResult CanRun(GameEventData eventData);

    /// <summary>Prepares the home for it.</summary>
    public virtual void Init(GameEventData data) { }

    public abstract bool IsDone(GameEventData eventData);

    public abstract EventPage CreatePage(GameEventData eventData);

    public bool IsActive(GameEventData eventData)
    {
        Log.Warning($"GameEvent IsActive? name: {eventData.eventName}, dev: {eventData.dev}, is available: {IsAvailableNow(eventData)}");
        return !IsDone(eventData) && (!eventData.dev || LaunchOptions.Current.DeveloperMode) && IsAvailableNow(eventData);
    }
}
