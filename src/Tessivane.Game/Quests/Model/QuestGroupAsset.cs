namespace Tessivane.Game.Quests.Model;

/// <summary>A stretch of the story that is loaded, and downloaded, as one.</summary>
public sealed class QuestGroupAsset
{
    /// <summary>The packs, in play order.</summary>
    public List<QuestPack> QuestsDB { get; init; } = [];

    /// <summary>The story-wide number, from 1, of the first pack.</summary>
    public int FirstPackNumber { get; init; } = 1;

    public int GroupNumber { get; init; }
}
