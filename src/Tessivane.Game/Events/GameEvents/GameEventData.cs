using Tessivane.Engine.Timing;
using Tessivane.Game.App.Storage;

namespace Tessivane.Game.Events.GameEvents;

/// <summary>One event as the server lists it. The names are the keys of that JSON and of the wallet's copy.</summary>
public sealed record GameEventData
{
    public string eventName { get; init; } = "";

    /// <summary>A test event, active only in developer mode.</summary>
    public bool dev { get; init; }

    public string farsiName { get; init; } = "";

    /// <summary>UTC ticks.</summary>
    public long startDate { get; init; }

    public int daysActive { get; init; }
    public bool hasAssetsForDownload { get; init; }
    public int levelRequirement { get; init; }
    public GameEventType eventType { get; init; }
    public string description { get; init; } = "";
    public string extraData { get; init; } = "";
    public string rewards { get; init; } = "";

    public TimeSpan UntilStart => TimeSpan.FromTicks(startDate - Clock.UtcNow.Ticks);
    public TimeSpan UntilEnd => UntilStart + TimeSpan.FromDays(daysActive);

    /// <summary>Nothing, when the text cannot be read.</summary>
    public GameEventReward ParseEventReward() => StorageManager.FromJson<GameEventReward>(rewards) ?? new();

    public QuestExtraData ParseQuestExtraData() => StorageManager.FromJson<QuestExtraData>(extraData) ?? new();
}
