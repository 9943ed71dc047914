using System.Text.RegularExpressions;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

internal static partial class Pitch
{
    /// <summary>A letter, then flat (b), koron (k), sori (s) or sharp (#), then the octave.</summary>
    public const string Pattern = "([A-G])([bks#]?)([1-7])";

    /// <summary>The frequency of a note such as <c>Ek4</c>; none when the text is not a note.</summary>
    public static double? Hertz(string name)
    {
        if (Whole().Match(name) is not { Success: true, Groups: var parts })
            return null;

        var accidental = parts[2].Value switch { "b" => -1, "k" => -0.5, "s" => 0.5, "#" => 1, _ => 0 };
        var aboveA4 = "C D EF G A B".IndexOf(name[0]) - 9 + accidental + 12 * (name[^1] - '4');
        return 440 * Math.Pow(2, aboveA4 / 12);
    }

    [GeneratedRegex($"^{Pattern}$")]
    private static partial Regex Whole();
}
