/*
 * Turns a text request into a finished layout with RichTextKit, and is itself the font mapper that
 * supplies the faces. Layout answers from its cache or else runs Shape, which builds the styled
 * block, then Balanced, which may narrow it. The cache is keyed by the whole request and guarded
 * by one lock, held during shaping too.
 */
using SkiaSharp;
using Tessivane.Engine.Content;
using Topten.RichTextKit;

namespace Tessivane.Engine.Text;

/// <summary>Shapes, orders and wraps text in the game's font, and remembers recent results.</summary>
internal sealed class TextEngine(string fontFolder) : FontMapper
{
    private const int MostRemembered = 400;

    private readonly Dictionary<TextRequest, TextLayout> _recent = [];
    /// <summary>
    /// Every weight is loaded on construction, so a font file that cannot be read fails at once and
    /// not at the first text that uses it.
    /// </summary>
    private readonly Dictionary<int, SKTypeface> _faces = Enum.GetValues<FontWeight>().ToDictionary(
        weight => (int)weight,
        weight => SKTypeface.FromFile(Path.Combine(fontFolder, $"Vazirmatn-RD-{weight}.ttf"))
            ?? throw new ContentException($"fonts/Vazirmatn-RD-{weight}.ttf", "cannot be read"));

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => _faces[style.FontWeight];

    public TextLayout Layout(TextRequest request)
    {
        lock (_recent)
        {
            if (_recent.TryGetValue(request, out var layout))
                return layout;

            // A full cache is emptied whole rather than entry by entry, and texts still in use are
            // shaped again when next asked for.
            if (_recent.Count >= MostRemembered)
                _recent.Clear();
            return _recent[request] = new TextLayout(Balanced(Shape(request), request), request);
        }
    }

    /// <summary>Narrows centred text while that adds no line, so that its last word is not left alone under a long one.</summary>
    private static TextBlock Balanced(TextBlock block, TextRequest request)
    {
        const float Step = 0.93f;
        // Literal text, other alignments and text without a width limit keep the shape they have.
        if (request is not { Literal: false, Style.Align: TextAlign.Center, MaxWidth: not null })
            return block;

        var lines = block.LineCount;
        // Runs while the last line is under half the widest: at 400 wide, a last line of 150 leads
        // to a try at 372. Text with its own line breaks is left as written.
        while (lines > 1 && !block.Truncated && block.Lines[^1].Width < block.MeasuredWidth / 2 && !request.Text.Contains('\n'))
        {
            var fitted = block.MaxWidth;
            block.MaxWidth = block.MeasuredWidth * Step;
            // A narrower width is kept only if the line count holds, nothing is cut off and every
            // later line follows a space, so that no word is split across lines.
            if (block.LineCount == lines && !block.Truncated && block.Lines.Skip(1).All(line => block.CodePoints[line.Start - 1] == ' '))
                continue;

            // The last try failed, so the block returns to the last width that fitted.
            block.MaxWidth = fitted;
            break;
        }

        return block;
    }

    private TextBlock Shape(TextRequest request)
    {
        // Style line heights are divided by this, so a style value of 1.5625 reaches RichTextKit
        // as 1.
        const float FontLineHeight = 1.5625f;
        var style = request.Style;
        var block = new TextBlock
        {
            FontMapper = this,
            BaseDirection = request.LeftToRight ? TextDirection.LTR : TextDirection.RTL,
            MaxWidth = request.MaxWidth,
            MaxLines = request.MaxLines,
            Alignment = style.Align switch
            {
                TextAlign.Right => TextAlignment.Right,
                TextAlign.Left => TextAlignment.Left,
                _ => TextAlignment.Center,
            },
        };

        // Literal text is one run in the base style: its tags show as typed, and its digits are
        // not turned into Persian ones below.
        var spans = request.Literal ? [(request.Text, style.Color, style.Size)] : Markup.Spans(request.Text, style.Color, style.Size);
        foreach (var (text, color, size) in spans.Where(span => span.Item1.Length > 0))
        {
            // Going through runes replaces half of a surrogate pair, which a cut-off text may end in.
            block.AddText(string.Concat((request.Literal ? text : PersianDigits.Apply(text)).EnumerateRunes()), new Style
            {
                FontSize = size * request.Scale,
                FontWeight = (int)style.Weight,
                TextColor = TextLayout.ToSkia(color),
                LineHeight = style.LineHeight / FontLineHeight,
            });
        }

        return block;
    }
}
