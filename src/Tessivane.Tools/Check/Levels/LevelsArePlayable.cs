/*
 * Loads the levels by number and puts each through all the level rules, which are discovered once
 * per instance. FaultsOf takes a reader rather than a level, so that a failure to read becomes a
 * fault as well.
 */
using Tessivane.Models;
using Tessivane.Tools.Playtest;


namespace Tessivane.Tools.Check.Levels;

/// <summary>The levels are numbered without a gap, and each can be read and keeps every <see cref="ILevelRule"/>.</summary>
internal sealed class LevelsArePlayable : IContentRule
{
    private readonly List<ILevelRule> rules = Discovery.All<ILevelRule>();

    public IEnumerable<string> Faults(string contentFolder)
    {
        var folder = new LevelFolder(contentFolder);
        // With levels 1, 2 and 4, number 3 is asked for too. Without levels the count is 0 and
        // nothing is read.
        return Enumerable.Range(1, folder.Numbers.LastOrDefault()).SelectMany(number => FaultsOf(() => folder.Load(number)));
    }

    public List<string> FaultsOf(Func<Level> read)
    {
        try
        {
            var level = read();
            // The list is filled inside the try, so an exception from a lazy rule is caught too.
            return [.. rules.SelectMany(rule => rule.Faults(level)).Distinct().Select(fault => $"{Level.PathOf(level.Name)}: {fault}")];
        }
        catch (BoardContentException error)
        {
            return [error.Message];
        }
    }
}
