namespace Tessivane.Protocol;

/// <summary>Text as a Persian reader compares it.</summary>
public static class PersianLetters
{
    private const char ArabicKaf = '\u0643';
    private const char ArabicYeh = '\u064A';
    private const char AlefMaksura = '\u0649';
    private const char AeLetter = '\u06D5';
    private const char Kashida = '\u0640';
    private const char ArabicIndicZero = '\u0660';
    private const char PersianZero = '\u06F0';

    /// <summary>Reads the Arabic keyboard's kaf and yeh as the Persian letters.</summary>
    public static string FoldLetters(string text) => text.Replace(ArabicYeh, '\u06CC').Replace(ArabicKaf, '\u06A9');

    /// <summary>
    /// Folds the letters, reads the final «ى» as «ی», «ە» as «ه» and the Arabic-Indic digits as the Persian ones, and drops the
    /// stretching kashida and the short-vowel marks, none of which a reader sees as another word.
    /// </summary>
    public static string Fold(string text)
    {
        var kept = text.Any(IsDropped) ? string.Concat(text.Where(letter => !IsDropped(letter))) : text;
        return string.Create(kept.Length, FoldLetters(kept), (folded, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                folded[i] = FoldOne(source[i]);
        });
    }

    /// <summary>The kashida or a short-vowel mark.</summary>
    private static bool IsDropped(char letter) => letter is Kashida or >= '\u064B' and <= '\u065F';

    private static char FoldOne(char letter) => letter switch
    {
        AlefMaksura => '\u06CC',
        AeLetter => '\u0647',
        >= ArabicIndicZero and <= '\u0669' => (char)(PersianZero + (letter - ArabicIndicZero)),
        _ => letter,
    };
}
