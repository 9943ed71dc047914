using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.Artwork;

/// <summary>Turns SVG into Skia's drawing commands.</summary>
public static class SvgPainter
{
    private static readonly ByteAllowance LargerPaintings = new(6L << 20);

    public static readonly SKColorFilter Greyscale = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>How to paint a file over (0, 0) to <paramref name="size"/>, from any thread.</summary>
    internal static Action<SKCanvas> Record(SvgSource source, string key, Vector2 size)
    {
        var document = Drawing(source, key);
        var oversamples = size.X < Screen.ReferenceSize.X && MayHaveSlantedPattern(document);
        var drawing = document.ToString();
        var flattened = source.Prepared?.Find(key, drawing) is { } prepared ? SKData.CreateCopy(prepared) : null;
        if (flattened is null)
        {
            var picture = Parse(key, drawing, size);
            if (Flatten(picture, size) is not { } made)
                return canvas => Paint(canvas, picture, oversamples);
            picture.Dispose();
            flattened = made;
        }

        // A large picture is painted in bands side by side, and may be painted at two densities at once. Each reading back a copy
        // of its own, the bands of the largest backgrounds held some 40 MB more for a moment than one copy that they share.
        var unfolded = new SharedWhileUsed<SKPicture>(() => SKPicture.Deserialize(flattened));
        return canvas => unfolded.Use(live => Paint(canvas, live, oversamples));
    }

    /// <summary>Records the file, for the game to read back rather than parse it; false for one that must be parsed.</summary>
    internal static bool Prepare(SvgSource source, string key, Vector2 size, PreparedArt into)
    {
        var drawing = Drawing(source, key).ToString();
        using var picture = Parse(key, drawing, size);
        using var flattened = Flatten(picture, size);
        if (flattened is null)
            return false;
        into.Keep(key, drawing, flattened.AsSpan());
        return true;
    }

    /// <summary>The file as it is parsed: self-contained, and with opacity folded into paint where that looks the same.</summary>
    internal static XElement Drawing(SvgSource source, string key)
    {
        var document = source.Read(key);
        FoldOpacity(document);
        return document;
    }

    private static SKPicture Parse(string key, string drawing, Vector2 size)
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(drawing) ?? throw new ContentException(SvgSource.FileOf(key), "draws nothing");
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(size.X, size.Y));
        recording.Scale(size.X / parsed.CullRect.Width, size.Y / parsed.CullRect.Height);
        parsed.Playback(recording);
        return recorder.EndRecording();
    }

    /// <summary>
    /// A copy of the commands lets the much larger document model go. It is kept flattened, a quarter of the size of a live
    /// picture, and read back for painting, which takes a small fraction of the painting's own time. A few drawings, such as some
    /// gradients, do not survive flattening: those keep their live picture.
    /// </summary>
    private static SKData? Flatten(SKPicture picture, Vector2 size)
    {
        var flattened = picture.Serialize();
        using var unfolded = SKPicture.Deserialize(flattened);
        var (live, read) = (Thumbnail(picture, size), Thumbnail(unfolded, size));
        var difference = 0L;
        for (var i = 0; i < live.Length; i++)
            difference += Math.Abs(live[i] - read[i]);
        if (difference <= live.Length / 50)
            return flattened;
        flattened.Dispose();
        return null;
    }

    private static void Paint(SKCanvas canvas, SKPicture picture, bool oversamples)
    {
        if (oversamples)
            PaintOversampled(canvas, picture);
        else
            canvas.DrawPicture(picture);
    }

    private static byte[] Thumbnail(SKPicture picture, Vector2 size)
    {
        const int Side = 48;
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / size.X, Side / size.Y);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    private static bool MayHaveSlantedPattern(XElement document) =>
        document.Descendants().Any(element => element.Name.LocalName == "pattern")
        && document.Descendants().Attributes().Any(attribute => attribute.Value.Contains("matrix("));

    /// <summary>Patterns are sampled without smoothing, so a slanted one comes out jagged unless it is painted larger first.</summary>
    /// <remarks>
    /// The larger painting holds four times the area's pixels for a moment, and the bands of a picture and the pictures of a
    /// scene are painted side by side: held at once, they would take tens of megabytes at the very moment a scene opens. Their
    /// pixels are pages of their own, given back whole, and only so many are held at a time.
    /// </remarks>
    private static unsafe void PaintOversampled(SKCanvas canvas, SKPicture picture)
    {
        var area = canvas.DeviceClipBounds;
        var info = new SKImageInfo(area.Width * 2, area.Height * 2);
        var bytes = info.BytesSize64;
        LargerPaintings.Hold(bytes);
        void* pixels = null;
        try
        {
            pixels = SystemPages.Take((nuint)bytes);
            using (var large = SKSurface.Create(info, (nint)pixels, info.RowBytes))
            {
                large.Canvas.Scale(2);
                large.Canvas.Translate(-area.Left, -area.Top);
                large.Canvas.DrawPicture(picture, canvas.TotalMatrix);
            }

            using var image = SKImage.FromPixels(info, (nint)pixels, info.RowBytes);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ResetMatrix();
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear));
        }
        finally
        {
            SystemPages.Give(pixels, (nuint)bytes);
            LargerPaintings.Release(bytes);
        }
    }

    /// <summary>
    /// A translucent element is painted on a layer of its own, as large as the picture. A shape with only a fill or only a stroke
    /// looks the same with translucent paint, which is many times quicker.
    /// </summary>
    private static void FoldOpacity(XElement document)
    {
        var byId = document.Descendants().Attributes("id").ToLookup(id => $"#{id.Value}", id => id.Parent!);
        foreach (var opacity in document.Descendants().Attributes("opacity").ToList())
        {
            var element = opacity.Parent!;
            var used = byId[(string?)element.Attribute("href") ?? ""].FirstOrDefault();
            if (!IsSinglePaintShape([.. used is null ? [] : new[] { used }, .. element.AncestorsAndSelf()]))
                continue;

            opacity.Remove();
            element.Add(new XAttribute("fill-opacity", opacity.Value), new XAttribute("stroke-opacity", opacity.Value));
        }
    }

    /// <param name="lineage">The shape, then everything that it inherits from.</param>
    private static bool IsSinglePaintShape(XElement[] lineage)
    {
        return lineage[0].Name.LocalName is "path" or "rect" or "circle" or "ellipse" or "polygon" or "line"
            && (Inherited("fill") == "none" || Inherited("stroke") is null or "none")
            && (Inherited("fill-opacity") ?? Inherited("stroke-opacity")) is null;

        string? Inherited(string name) => lineage.Attributes(name).FirstOrDefault()?.Value;
    }
}
