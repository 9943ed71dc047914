namespace Tessivane;

public sealed record ModuleTimeline
{
    public TimelineAsset? TimeLineAsset { get; init; }
    public TimelineWrapMode TimelineWrapMode { get; init; } = TimelineWrapMode.None;

    /// <summary>The objects that play the timeline's roles, in their order.</summary>
    public List<TimelineTrackKey> TimelineTrackAssetKey { get; init; } = [];
}
