using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;

namespace Tessivane.Game.App.PlayerProfile;

/// <summary>How the story's quest packs fall into content groups.</summary>
public sealed record StoryGameConfig
{
    public const string Address = "story/StoryGameConfig";

    public static StoryGameConfig Current => Stores.Content.Load<StoryGameConfig>(Address);

    /// <summary>The last pack that may be played after a forced update.</summary>
    public int LastPackAfterForceUpdate { get; init; } = 246;

    /// <summary>The last level that may be played after a forced update.</summary>
    public int LastLevelAfterForceUpdate { get; init; } = 450;

    /// <summary>The packs of each content group.</summary>
    public PackStartEnd[] EndPackNumberInGroups { get; init; } =
    [
        new(1, 246), new(247, 297), new(298, 347), new(348, 395), new(396, 417), new(418, 442), new(443, 470), new(471, 496),
        new(497, 522), new(523, 545), new(546, 569), new(570, 589), new(590, 622), new(623, 660), new(661, 688), new(689, 711),
    ];

    public int GetGroupFromPack(int currentPack) => Math.Max(0, Array.FindIndex(EndPackNumberInGroups, range => range.Holds(currentPack)));

    public int GetFirstPackNumber(int currentPack)
    {
        if (Array.Find(EndPackNumberInGroups, range => range.Holds(currentPack)) is not { Start: var first })
            return 0;
        Log.Warning($"GetFirstPackNumber - Current pack: {currentPack}, found first pack: {first}");
        return first;
    }
}
