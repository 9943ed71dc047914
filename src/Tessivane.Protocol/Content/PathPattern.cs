/*
 * Translates a content pattern into an anchored regex and a starting folder. The constructor fills
 * ranges while it builds the regex, and Matches then checks each captured number against them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessivane.Protocol.Content;

/// <summary>A content path in which "*" stands for part of a name, "**" for any depth and "{301..450}" for those numbers.</summary>
internal sealed partial class PathPattern
{
    private readonly Regex regex;
    /// <summary>
    /// One entry per capturing group of the regex, in the same order.
    /// </summary>
    private readonly List<(long First, long Last)> ranges = [];

    public PathPattern(string pattern)
    {
        // Replace calls Translate from left to right, which also fills ranges.
        regex = new Regex($@"\A{Token().Replace(pattern, Translate)}\z");
        // The added "*" makes the search succeed without a wildcard: "a/b{1..9}.json" gives "a/b",
        // so Folder is "a/".
        var fixedPart = pattern[..(pattern + "*").IndexOfAny(['*', '{'])];
        Folder = fixedPart[..(fixedPart.LastIndexOf('/') + 1)];
    }

    /// <summary>The deepest folder that holds every match.</summary>
    public string Folder { get; }

    /// <summary>
    /// Skips group 0, the whole match, so that numbers and ranges pair up.
    /// </summary>
    public bool Matches(string path) =>
        regex.Match(path) is { Success: true } match
        && ranges.Zip(match.Groups.Values.Skip(1).Select(Number), (range, n) => range.First <= n && n <= range.Last).All(within => within);

    private string Translate(Match token)
    {
        // These groups do not capture, since an extra capture would shift the pairing in Matches.
        if (!token.Groups[1].Success)
            return token.Value switch { "**/" => "(?:.*/)?", "**" => ".*", "*" => "[^/]*", var text => Regex.Escape(text) };
        ranges.Add((Number(token.Groups[1]), Number(token.Groups[2])));
        return "([0-9]{1,9})";
    }

    private static long Number(Group digits) => long.Parse(digits.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\{([0-9]{1,9})\.\.([0-9]{1,9})\}|\*\*/?|.")]
    private static partial Regex Token();
}
