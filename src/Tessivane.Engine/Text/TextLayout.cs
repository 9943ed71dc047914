using SkiaSharp;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Maths;
using Topten.RichTextKit;

namespace Tessivane.Engine.Text;

/// <summary>A text laid out in lines. Positions are from the top left corner of its <see cref="Box"/>, y down.</summary>
internal sealed class TextLayout : IRasterSource
{
    /// <summary>The font's lines leave more room below than above, so text would sit high on a button.</summary>
    private const float OpticalShift = 0.07f;

    private readonly TextBlock _block;
    private readonly TextRequest _request;
    private readonly float _left;

    public TextLayout(TextBlock block, TextRequest request)
    {
        (_block, _request) = (block, request);
        var runs = block.Lines.SelectMany(line => line.Runs).Where(run => run.RunKind != FontRunKind.TrailingWhitespace).ToList();
        _left = runs.Count == 0 ? 0 : runs.Min(run => run.XCoord);
        Box =
            new Vector2(runs.Count == 0 ? 0 : runs.Max(run => run.XCoord + run.Width) - _left, Math.Max(block.MeasuredHeight, LineHeight));
        IsCut = runs.Exists(run => run.RunKind == FontRunKind.Ellipsis);
    }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Box { get; }

    /// <summary>What is painted beyond the box on every side: outline, shadow and tall letters.</summary>
    public float Overhang => MathF.Ceiling(FontSize * (_request.Style.Outline + _request.Style.Drop + 0.15f));

    public float LineHeight => FontSize * _request.Style.LineHeight;

    public bool IsCut { get; }

    public int Length => _block.Length;

    public IEnumerable<string> Lines =>
        _block.Lines.Select(
            line => string.Concat(_block.CodePoints.SubSlice(line.Start, line.Length).Select(char.ConvertFromUtf32)).Trim());

    Vector2 IRasterSource.Size => Box + new Vector2(2 * Overhang);

    bool IRasterSource.IsShortLived => true;

    public float FontSize => _request.Style.Size * _request.Scale;

    public static SKColor ToSkia(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    /// <summary>The middle of the caret that stands before a code point.</summary>
    public Vector2 CaretAt(int index)
    {
        if (Length == 0)
            return new Vector2(0, LineHeight / 2);

        var caret = _block.GetCaretInfo(new CaretPosition(Math.Min(index, Length)));
        return new Vector2(caret.CaretXCoord - _left, caret.CaretRectangle.MidY);
    }

    public int IndexAt(Vector2 point) => Length == 0 ? 0 : Math.Max(0, _block.HitTest(point.X + _left, point.Y).ClosestCodePointIndex);

    public void Paint(SKCanvas canvas)
    {
        var style = _request.Style;
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * style.Outline * FontSize };
        canvas.Translate(Overhang - _left, Overhang + FontSize * OpticalShift);
        var runs = _block.Lines.SelectMany(line => line.Runs).Select(run => (Glyphs: GlyphsOf(run), run.Style.TextColor))
            .Where(run => run.Glyphs is not null).ToList();

        // Every outline goes under every letter, or the joins between letters would show.
        if (style.Outline > 0)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.StrokeAndFill, ToSkia(style.OutlineColor));
            foreach (var drop in new[] { 0, style.Drop / 2, style.Drop }.Distinct())
                runs.ForEach(run => canvas.DrawText(run.Glyphs, 0, drop * FontSize, paint));
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (glyphs, color) in runs)
        {
            paint.Color = color;
            canvas.DrawText(glyphs, 0, 0, paint);
            glyphs!.Dispose();
        }
    }

    private SKTextBlob? GlyphsOf(FontRun run)
    {
        var shown = Enumerable.Range(0, run.Glyphs.Length).Where(i => run.Clusters[i] < (_request.Revealed ?? int.MaxValue)).ToList();
        if (shown.Count == 0 || run.RunKind == FontRunKind.TrailingWhitespace)
            return null;

        using var font =
            new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. shown.Select(i => run.Glyphs[i])], font, [.. shown.Select(i => run.GlyphPositions[i])]);
        return builder.Build();
    }
}
