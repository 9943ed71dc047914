using SkiaSharp;
using Svg.Skia;

namespace Tessivane.Engine;

/// <summary>Draws SVG art with Skia.</summary>
public static class SvgPainter
{
    private static readonly SKColorFilter Greyscale = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>Stretches the art over <paramref name="area"/>.</summary>
    public static void Paint(SvgSource source, string key, SKCanvas canvas, SKRect area, bool grey = false)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(source.Read(key).ToString()) ?? throw new ContentException(SvgSource.FileOf(key), "draws nothing");
        using var paint = grey ? new SKPaint { ColorFilter = Greyscale } : null;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / picture.CullRect.Width, area.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture, paint);
        canvas.Restore();
    }
}
