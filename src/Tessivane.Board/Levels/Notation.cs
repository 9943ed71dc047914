namespace Tessivane.Models;

/// <summary>
/// Reads the words of a level's rows: parts joined by <c>+</c>, each a symbol or an asset's name, perhaps with <c>:argument</c>.
/// </summary>
internal sealed class Notation(string path, BoardAssets assets, IReadOnlyDictionary<string, string> key)
{
    private const string Nothing = ".";

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public List<(BoardAsset Asset, string Argument)> Parse(string word, string place) => [.. Expand(word, "", place, [])];

    /// <summary>The words of a set of rows, which must be as large as the board.</summary>
    public string[][] Rows(string name, string[] rows, BoardGrid grid)
    {
        var words = Array.ConvertAll(rows, Words);
        if (words.Length != grid.Height)
            throw Fault(name, $"has {words.Length} rows, not {grid.Height}");
        if (Array.FindIndex(words, row => row.Length != grid.Width) is >= 0 and var bad)
            throw Fault($"{name}, row {bad + 1}", $"has {words[bad].Length} cells, not {grid.Width}");
        return words;
    }

    public BoardContentException Fault(string place, string fault) => new(path, $"{place}: {fault}");

    private IEnumerable<(BoardAsset, string)> Expand(string word, string inherited, string place, string[] expanding) =>
        word.Split('+').Where(part => part != Nothing).SelectMany(part =>
        {
            var halves = part.Split(':', 2);
            var (name, argument) = (halves[0], halves.Length > 1 ? halves[1] : inherited);
            if (!expanding.Contains(name) && (key.TryGetValue(name, out var meaning) || assets.Symbols.TryGetValue(name, out meaning)))
                return Expand(meaning, argument, place, [.. expanding, name]);
            return [(assets.Things.GetValueOrDefault(name) ?? throw Fault(place, $"nothing is called '{name}'"), argument)];
        });
}
