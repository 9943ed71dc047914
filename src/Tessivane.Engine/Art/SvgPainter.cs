using SkiaSharp;
using Svg.Skia;

namespace Tessivane.Engine;

/// <summary>Turns SVG into Skia's drawing commands.</summary>
public static class SvgPainter
{
    public static readonly SKColorFilter Greyscale = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    internal static SKPicture Record(SvgSource source, string key)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(source.Read(key).ToString()) ?? throw new ContentException(SvgSource.FileOf(key), "draws nothing");

        // A copy of the commands lets the much larger document model go.
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect));
        return recorder.EndRecording();
    }
}
