using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Tessivane.Protocol;

/// <summary>Masks offensive words. The game uses it on what it shows, and the server on the names that it accepts.</summary>
public sealed partial class WordFilter(IEnumerable<string> words)
{
    public const string ListPath = "server/offensive-words.txt";
    private const string Mask = "***";

    private readonly FrozenSet<string> offensiveWords = words.Select(Normalize).Where(word => word.Length > 0).ToFrozenSet();

    public static WordFilter Load(string contentFolder) =>
        new(File.ReadLines(Path.Combine(contentFolder, ListPath)).Select(line => line.Trim()).Where(line => !line.StartsWith('#')));

    /// <summary>Masks every listed word and turns each run of white space into one space. True when a word was masked.</summary>
    public bool TryFilterMessage(ref string message)
    {
        var pieces = WhiteSpace().Split(message);
        message = string.Join(' ', pieces.Select(piece => IsListed(piece) ? Mask : piece));
        return pieces.Any(IsListed);
    }

    public bool IsOffensive(string text) => TryFilterMessage(ref text);

    private bool IsListed(string piece) => offensiveWords.Contains(Normalize(piece));

    // Decoration goes before the skeleton, which would read a digit inside a word as the letter that it looks like.
    private static string Normalize(string word) =>
        RepeatedLetter().Replace(LookAlikes.Skeleton(Decoration().Replace(LookAlikes.Letters(word), "").Replace("؟", "")), "$1");

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();

    [GeneratedRegex(@"[^A-Za-z\u0600-\u06FF\s]")]
    private static partial Regex Decoration();

    [GeneratedRegex(@"(\p{L})\1+")]
    private static partial Regex RepeatedLetter();
}
