using Tessivane.Engine.Content;
using Tessivane.Game.Quests.Script;

namespace Tessivane.Game.Quests;

public sealed record StorySettings
{
    public const string Address = "story/settings";

    /// <summary>Later groups are downloaded once more packs than this are finished.</summary>
    public int DownloadFromPack { get; init; } = 100;

    /// <summary>The notification that says a repair is over.</summary>
    public string TimerNotificationTitle { get; init; } = "";

    public string TimerNotificationContent { get; init; } = "";

    /// <summary>Those who speak in dialogues but never stand in the house.</summary>
    public CastMember[] Voices { get; init; } = [];

    public static StorySettings Current => Stores.Content.Load<StorySettings>(Address);
}
