using System.Text;

namespace Tessivane.Protocol;

/// <summary>
/// The one form in which texts that a reader sees as the same are equal. Clan names are kept apart by it, and the word filter
/// reads words through it, in the game and on the server alike.
/// </summary>
public static class LookAlikes
{
    /// <summary>
    /// The letters as they are read: compatibility forms, such as the Arabic presentation forms, and a letter written with a
    /// combining mark composed to the plain letters; the Persian letters folded; and no zero-width non-joiners or joiners,
    /// which only change how letters join.
    /// </summary>
    public static string Letters(string text) =>
        PersianLetters.Fold(text.Normalize(NormalizationForm.FormKC)).Replace("\u200C", "").Replace("\u200D", "");

    /// <summary>
    /// Each letter taken as the one that it passes for, such as a Cyrillic «а» in a Latin name, then in lower case. The letters
    /// keep their case until then, since a capital may pass for another letter than its small one does.
    /// </summary>
    public static string Skeleton(string letters) => Confusables.Skeleton(letters).ToLowerInvariant();

    /// <summary>Both, in that order.</summary>
    public static string Fold(string text) => Skeleton(Letters(text));
}
