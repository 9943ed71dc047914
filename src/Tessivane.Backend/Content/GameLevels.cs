using System.Globalization;
using System.Text.RegularExpressions;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Content;

/// <summary>How many levels the game has, by the level files of the content folder, which the server also hands out.</summary>
internal sealed partial class GameLevels(int last)
{
    // A content folder without levels, which only a test would give, says nothing of the game's.
    private const int Unknown = Require.MaxLevel;

    /// <summary>The highest level that a player can have: once the last level is won, the next is one beyond it.</summary>
    public int Highest => last == 0 ? Unknown : last + 1;

    public static GameLevels Load(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "levels");
        var numbers = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "Level*.json").Select(file => LevelFile().Match(Path.GetFileName(file)))
            : [];
        return new(numbers.Where(match => match.Success).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(0).Max());
    }

    public int RequirePlayerLevel(int level) => Require.Range(level, 0, Highest, "level");

    [GeneratedRegex(@"^Level([1-9][0-9]{0,5})\.json$")]
    private static partial Regex LevelFile();
}
