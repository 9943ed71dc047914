namespace Tessivane.Game.Quests.Script;

/// <summary>The table of contents of a quest group.</summary>
/// <param name="Scripts">The script files, in play order, as paths under the content folder.</param>
public sealed record QuestGroupFile(string[] Scripts)
{
    public int GroupNumber { get; init; }

    /// <summary>The story-wide number, from 1, of the first pack.</summary>
    public int FirstPackNumber { get; init; } = 1;
}
