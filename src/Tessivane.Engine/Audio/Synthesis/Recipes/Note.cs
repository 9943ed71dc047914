/*
 * Parses one word of a score into a note by a single pattern whose named groups become the
 * record's fields.
 */
using System.Text.RegularExpressions;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>One written note, chord, drum stroke or (with no names) rest.</summary>
internal sealed partial record Note(string[] Names, string? Grace, double Steps, double Force, bool Tremolo)
{
    private const string Name = $"(?:{Pitch.Pattern}|tom|bak|tik)";

    public static Note Parse(string text)
    {
        if (Written().Match(text) is not { Success: true, Groups: var parts })
            throw new FormatException($"'{text}' is neither a note nor a phrase");

        var marks = parts["marks"].Value;
        return new Note(
            [.. parts["name"].Captures.Select(capture => capture.Value)],
            parts["grace"].Success ? parts["grace"].Value : null,
            parts["steps"].Success ? RecipeLine.Number(parts["steps"].Value, 0.1, 256) : 1,
            marks.Contains('!') ? 1.3 : marks.Contains('?') ? 0.5 : 1,
            marks.Contains('~'));
    }

    /// <summary>
    /// C4&gt;E4+G4:2~! gives grace C4, names E4 and G4, 2 steps, force 1.3 and tremolo, while -
    /// alone gives no names and 1 step. The steps group also matches text such as 1.2.3, which
    /// Number then rejects.
    /// </summary>
    [GeneratedRegex($@"^(?:-|(?:(?<grace>{Name})>)?(?<name>{Name})(?:\+(?<name>{Name}))*)(?::(?<steps>[\d.]+))?(?<marks>[~!?]*)$")]
    private static partial Regex Written();
}
