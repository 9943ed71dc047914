using System.Text.Json.Serialization;

namespace Tessivane.Game.Quests.Model;

public sealed record ModuleTimeline
{
    /// <summary>It is content of its own, and is not copied into a save.</summary>
    [JsonIgnore]
    public TimelineAsset? TimeLineAsset { get; init; }
    public TimelineWrapMode TimelineWrapMode { get; init; } = TimelineWrapMode.None;

    /// <summary>The objects that play the timeline's roles, in their order.</summary>
    public List<TimelineTrackKey> TimelineTrackAssetKey { get; init; } = [];
}
