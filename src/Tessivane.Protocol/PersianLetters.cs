namespace Tessivane.Protocol;

/// <summary>Text as a Persian reader compares it.</summary>
public static class PersianLetters
{
    private const char ArabicKaf = '\u0643';
    private const char ArabicYeh = '\u064A';
    private const char Kashida = '\u0640';

    /// <summary>Reads the Arabic keyboard's kaf and yeh as the Persian letters.</summary>
    public static string FoldLetters(string text) => text.Replace(ArabicYeh, '\u06CC').Replace(ArabicKaf, '\u06A9');

    /// <summary>
    /// Folds the letters, and drops the stretching kashida and the short-vowel marks, none of which a reader sees as another
    /// word.
    /// </summary>
    public static string Fold(string text) =>
        FoldLetters(text.Any(IsDropped) ? string.Concat(text.Where(letter => !IsDropped(letter))) : text);

    /// <summary>The kashida or a short-vowel mark, which <see cref="Fold"/> drops.</summary>
    public static bool IsDropped(char letter) => letter is Kashida or >= '\u064B' and <= '\u065F';
}
