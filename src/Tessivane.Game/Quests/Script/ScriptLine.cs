/*
 * Splits a line into words and an optional text, and lets readers remove the words they
 * understand. Flags and options are found wherever they stand, while Next takes the first word
 * left, so a flag that may stand in front has to be taken out before it. ExpectEnd comes last and
 * faults the first word that was not used.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessivane.Engine.Content;

namespace Tessivane.Game.Quests.Script;

/// <summary>One line of a script: words, which are used up as they are read, and the text after the first colon.</summary>
internal sealed partial class ScriptLine
{
    private readonly List<string> _words;

    public ScriptLine(string file, int number, string text)
    {
        (File, Number) = (file, number);
        // The first colon alone splits, so "anna: wait: now" has the text "wait: now"; after a
        // leading ">" the whole rest is text, colons included.
        var parts = text.StartsWith('>') ? [">", text[1..]] : text.Split(':', 2);
        _words = [.. Word().Matches(parts[0]).Select(word => word.Value.Replace(" ", ""))];
        Text = parts.Length > 1 ? parts[1].Trim() : null;
    }

    public string File { get; }
    public int Number { get; }
    public string? Text { get; }
    public string Place => $"{File}: line {Number}";

    public ContentException Fault(string fault) => new(File, $"line {Number}: {fault}");

    public string RequireText() => string.IsNullOrEmpty(Text) ? throw Fault("a text is expected after a colon") : Text;

    public string? Peek(int index = 0) => _words.ElementAtOrDefault(index);

    public string Next(string expected)
    {
        var word = Peek() ?? throw Fault($"{expected} is expected");
        _words.RemoveAt(0);
        return word;
    }

    public bool Flag(string name) => _words.Remove(name);

    /// <summary>The word after <paramref name="name"/>, wherever the two stand.</summary>
    public string? Option(string name)
    {
        var index = _words.IndexOf(name);
        if (index < 0)
            return null;
        var value = Peek(index + 1) ?? throw Fault($"\"{name}\" needs a value");
        _words.RemoveRange(index, 2);
        return value;
    }

    public string Required(string name) => Option(name) ?? throw Fault($"\"{name}\" is expected");

    public float? NumberOption(string name) => Option(name) is { } word ? ToNumber(word) : null;

    /// <summary>
    /// The invariant culture keeps "1.5" the same on every machine; NaN and infinity would parse,
    /// so they are refused separately.
    /// </summary>
    public float ToNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault($"\"{word}\" is not a number");

    public void ExpectEnd()
    {
        if (Peek() is { } word)
            throw Fault($"\"{word}\" is not understood here");
    }

    /// <summary>
    /// A bracket stays with its word, commas and all: "sofa(1, 2)" is one word, stored as
    /// "sofa(1,2)", while a comma outside brackets is a word of its own.
    /// </summary>
    [GeneratedRegex(@"[&!,]|(?:[^\s(,]|\([^)]*\))+|\(")]
    private static partial Regex Word();
}
