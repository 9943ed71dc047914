using System.Globalization;
using System.Text;

namespace Tessivane.Protocol;

/// <summary>What a clan's or a player's name must be to show in everyone's lists as itself. The game and the server ask alike.</summary>
public static class NameRules
{
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char ZeroWidthJoiner = '\u200D';

    /// <summary>Letters that are drawn as nothing at all: the Hangul fillers and the blank Braille pattern.</summary>
    private static readonly HashSet<int> BlankLetters = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    /// <summary>
    /// Shorter than <paramref name="shortest"/> without the white space around it, or nothing that would show at all: only white
    /// space, invisible format characters such as zero-width non-joiners, vowel marks with no letter to sit on, and letters
    /// drawn blank.
    /// </summary>
    public static bool IsTooShort(string name, int shortest) => name.Trim().Length < shortest || name.EnumerateRunes().All(ShowsNothing);

    /// <summary>
    /// The name holds an invisible character that no name needs: a control that reorders the text around it (an embedding,
    /// override, isolate or direction mark), or one that hides between letters, such as a zero-width space. With it a name can
    /// pass for another or turn the row that shows it around. The zero-width non-joiner and joiner, which Persian words use, may
    /// stand between letters.
    /// </summary>
    public static bool HasHiddenControl(string name) => name.EnumerateRunes().Any(IsHiddenFormat);

    /// <summary>
    /// The text without what no one writes in a line of chat or a description: the invisible controls that a name may not hold,
    /// and the other control characters, such as the bell and escape, but for the line break.
    /// </summary>
    public static string WithoutControls(string text) =>
        text.EnumerateRunes().Any(IsStripped) ? string.Concat(text.EnumerateRunes().Where(letter => !IsStripped(letter))) : text;

    /// <summary>The name without the white space, zero-width non-joiners and joiners around it, which join or part no letters there.</summary>
    public static string Trim(string name)
    {
        var (start, end) = (0, name.Length);
        while (start < end && IsPadding(name[start]))
            start++;
        while (end > start && IsPadding(name[end - 1]))
            end--;
        return name[start..end];
    }

    private static bool IsHiddenFormat(Rune letter) =>
        Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format && letter.Value is not (ZeroWidthNonJoiner or ZeroWidthJoiner);

    private static bool IsStripped(Rune letter) => IsHiddenFormat(letter) || (Rune.IsControl(letter) && letter.Value != '\n');

    private static bool IsPadding(char letter) => char.IsWhiteSpace(letter) || letter is ZeroWidthNonJoiner or ZeroWidthJoiner;

    private static bool ShowsNothing(Rune letter) =>
        Rune.IsWhiteSpace(letter)
        || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
        || BlankLetters.Contains(letter.Value);
}
