using System.Globalization;

namespace Tessivane.Protocol;

/// <summary>What a clan's or a player's name must be to show in everyone's lists as itself. The game and the server ask alike.</summary>
public static class NameRules
{
    /// <summary>
    /// Shorter than <paramref name="shortest"/> without the white space around it, or nothing that would show at all: only white
    /// space and invisible format characters, such as zero-width non-joiners.
    /// </summary>
    public static bool IsTooShort(string name, int shortest) =>
        name.Trim().Length < shortest
        || name.All(letter => char.IsWhiteSpace(letter) || char.GetUnicodeCategory(letter) == UnicodeCategory.Format);

    /// <summary>
    /// The name holds a control that reorders the text around it (an embedding, override or isolate), with which it can pass
    /// for another name or turn the row that shows it around.
    /// </summary>
    public static bool HasDirectionControl(string name) => name.Any(letter => letter is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069');
}
