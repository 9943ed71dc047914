/*
 * Splits marked-up text into runs of one colour and size for TextEngine to shape. Colours and
 * sizes have separate stacks, so their tags may cross each other without harm.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Text;

/// <summary>
/// Reads <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=40&gt;</c> (or <c>=80%</c>) spans. Anything else stays as it is written.
/// </summary>
internal static partial class Markup
{
    public static IEnumerable<(string Text, Color Color, float Size)> Spans(string text, Color color, float size)
    {
        var colors = new Stack<Color>([color]);
        var sizes = new Stack<float>([size]);
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            // The text before a tag takes the style in force so far; it is empty between adjacent
            // tags, and TextEngine skips such runs.
            yield return (text[start..tag.Index], colors.Peek(), sizes.Peek());
            start = tag.Index + tag.Length;
            // A group that took no part in the match is empty and fails to parse, which leads on
            // to the next case.
            if (Color.TryParse(tag.Groups["color"].ValueSpan, out var spanColor))
                colors.Push(spanColor);
            else if (float.TryParse(tag.Groups["size"].ValueSpan, CultureInfo.InvariantCulture, out var number))
                sizes.Push(tag.Value.Contains('%') ? size * number / 100 : number);
            else if (tag.Value == "</color>" && colors.Count > 1)
                colors.Pop();
            else if (tag.Value == "</size>" && sizes.Count > 1)
                sizes.Pop();
        }

        yield return (text[start..], colors.Peek(), sizes.Peek());
    }

    [GeneratedRegex("<color=(?<color>#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)>|<size=(?<size>[1-9][0-9]{0,2})%?>|</color>|</size>")]
    private static partial Regex Tag();
}
