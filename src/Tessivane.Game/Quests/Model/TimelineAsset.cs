using Tessivane.Engine.Animation;

namespace Tessivane.Game.Quests.Model;

/// <summary>A keyframed moment of the story, from <c>content/story/timelines/</c>.</summary>
/// <param name="Clip">Its tracks name roles and props. An event is "sound KEY", "sparkle ROLE" or "ROLE CLIP".</param>
public sealed record TimelineAsset(Clip Clip)
{
    public const string Folder = "story/timelines/";

    public string Name { get; init; } = "";

    /// <summary>The parts that a quest gives to characters or items.</summary>
    public string[] Roles { get; init; } = [];

    /// <summary>Pictures that exist while it plays, by the name that its tracks use. They start where the first role stands.</summary>
    public Dictionary<string, string> Props { get; init; } = [];
}
