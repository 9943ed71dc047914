namespace Tessivane.Protocol;

/// <summary>Text as a Persian reader compares it.</summary>
public static class PersianLetters
{
    private const char ArabicKaf = '\u0643';
    private const char ArabicYeh = '\u064A';
    private const char Kashida = '\u0640';

    /// <summary>
    /// Reads the Arabic keyboard's kaf and yeh as the Persian letters, and drops the stretching kashida and the short-vowel
    /// marks, none of which a reader sees as another word.
    /// </summary>
    public static string Fold(string text)
    {
        if (!text.Any(IsFolded))
            return text;
        return string.Concat(text.Where(letter => letter != Kashida && !IsVowelMark(letter)).Select(letter => letter switch
        {
            ArabicKaf => '\u06A9',
            ArabicYeh => '\u06CC',
            _ => letter,
        }));
    }

    private static bool IsFolded(char letter) => letter is ArabicKaf or ArabicYeh or Kashida || IsVowelMark(letter);

    private static bool IsVowelMark(char letter) => letter is >= '\u064B' and <= '\u065F';
}
