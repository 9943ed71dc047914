/*
 * Splits a line into a queue of words and a table of options, both used up as they are read.
 * Callers take what they know in their own order, then RejectLeftovers turns anything untouched
 * into an error, which is how misspelt options are caught.
 */
using System.Globalization;
using Tessivane.Engine.Audio.Synthesis.Sources;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>One line of a recipe: a command, plain words and <c>name=value</c> options. Faults are format exceptions.</summary>
internal sealed class RecipeLine
{
    private readonly Queue<string> words = new();
    private readonly Dictionary<string, string> options = [];

    public RecipeLine(string text)
    {
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first = splits, so a value may hold another.
            if (token.Split('=', 2) is not [var name, var value])
                words.Enqueue(token);
            else if (!options.TryAdd(name, value))
                throw new FormatException($"'{name}' is given twice");
        }
    }

    /// <summary>
    /// NaN parses but fails both comparisons, so it is rejected like a number out of range.
    /// </summary>
    public static double Number(string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new FormatException(FormattableString.Invariant($"'{text}' is not a number from {min} to {max}"));

    public string Word() => words.TryDequeue(out var word) ? word : throw new FormatException("the line ends too soon");

    public double Value(double min, double max) => Number(Word(), min, max);

    /// <summary>
    /// Words leave the queue only while the result is enumerated, so that must happen before
    /// RejectLeftovers.
    /// </summary>
    public IEnumerable<string> RemainingWords()
    {
        while (words.Count > 0)
            yield return words.Dequeue();
    }

    /// <summary>
    /// The fallback is returned without a range check.
    /// </summary>
    public double Option(string name, double fallback, double min, double max) =>
        options.Remove(name, out var text) ? Number(text, min, max) : fallback;

    /// <summary>An option that lists frequencies, each in hertz or as a note.</summary>
    public Glide? Frequencies(string name) => options.Remove(name, out var text)
        ? new Glide([.. text.Split(',').Select(part => Pitch.Hertz(part) ?? Number(part, 10, 16000))])
        : null;

    public void RejectLeftovers()
    {
        if (words.Concat(options.Keys).FirstOrDefault() is { } leftover)
            throw new FormatException($"'{leftover}' means nothing here");
    }
}
