using System.Globalization;
using SkiaSharp;
using Tessivane.Engine.Content;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Artwork;

/// <summary>
/// One SVG picture. Its root element may carry <c>data-slice="top right bottom left"</c>, the borders that keep their shape when
/// it is stretched, and <c>data-repeat="true"</c> to repeat the edges between the corners in place of stretching them.
/// </summary>
public sealed class Art : IRasterSource
{
    private const int LongestImageSide = 4096;

    private readonly Lazy<Action<SKCanvas>> _paint;

    internal Art(SvgSource source, string key)
    {
        var header = source.ReadHeader(key);
        Key = key;
        Size = Numbers(key, header, "viewBox") is [_, _, > 0 and var width, > 0 and var height]
            ? new Vector2(width, height)
            : throw new ContentException(SvgSource.FileOf(key), "the root element needs a viewBox");
        Slice = Numbers(key, header, "data-slice") is [var top, var right, var bottom, var left]
            ? new Insets(top, right, bottom, left)
            : null;
        RepeatsEdges = header.ContainsKey("data-repeat");
        _paint = new Lazy<Action<SKCanvas>>(() => SvgPainter.Record(source, key, Size));
    }

    private Art(string key, SKImage image)
    {
        (Key, Size) = (key, new Vector2(image.Width, image.Height));
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        _paint = new Lazy<Action<SKCanvas>>(canvas => canvas.DrawImage(image, 0, 0, smooth));
    }

    public string Key { get; }

    /// <summary>In art units.</summary>
    public Vector2 Size { get; }

    public Insets? Slice { get; }

    public bool RepeatsEdges { get; }

    bool IRasterSource.IsShortLived => false;

    /// <summary>A PNG, JPEG or WebP file from outside the game.</summary>
    /// <exception cref="InvalidDataException">It is no picture, or too large a one.</exception>
    public static Art FromImage(string key, byte[] file)
    {
        var image = file.Length == 0 ? null : SKImage.FromEncodedData(file);
        return image is { Width: <= LongestImageSide, Height: <= LongestImageSide }
            ? new Art(key, image)
            : throw new InvalidDataException($"{key} is not a picture that can be shown.");
    }

    /// <summary>Parses the file, which is most of the cost of first showing it.</summary>
    public void Prepare() => _ = _paint.Value;

    public void Paint(SKCanvas canvas) => _paint.Value(canvas);

    public byte[] ToPng(int width)
    {
        using var bitmap = new SKBitmap(width, (int)(width * Size.Y / Size.X));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X);
        Paint(canvas);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static float[] Numbers(string key, Dictionary<string, string> header, string attribute) =>
    [
        .. header.GetValueOrDefault(attribute, "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new ContentException(SvgSource.FileOf(key), $"{attribute} holds \"{part}\", which is not a number")),
    ];
}
