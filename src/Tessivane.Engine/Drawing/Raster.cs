using SkiaSharp;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Drawing;

/// <summary>A source painted at one density, and its place in a texture.</summary>
internal sealed class Raster(IRasterSource source, float density, bool grey)
{
    private const int PixelsPerBand = 100_000;

    /// <summary>
    /// Held outside the managed heap, and given back as soon as they are on the GPU: a large picture's pixels would otherwise wait
    /// there as garbage until the next full collection.
    /// </summary>
    private unsafe byte* _pixels;

    public IRasterSource Source { get; } = source;

    public int Width { get; } = Math.Max(1, (int)MathF.Round(source.Size.X * density));

    public int Height { get; } = Math.Max(1, (int)MathF.Round(source.Size.Y * density));

    public TexturePage? Page { get; private set; }

    /// <summary>In texture coordinates, y down.</summary>
    public Rect Area { get; private set; }

    public bool IsQueued { get; set; }

    /// <summary>The latest frame that drew it or expects to.</summary>
    public long LastUsed { get; set; }

    /// <summary>The first and the latest frame of the current run of frames in which this density was wanted.</summary>
    public (long Since, long Last) Wanted { get; set; }

    public Exception? Failure { get; private set; }

    public bool IsReady => Page is { IsDisposed: false };

    /// <summary>The pixels' size while they are held, from painting until they are on the GPU.</summary>
    public int ByteCount => (Width + 2) * (Height + 2) * 4;

    /// <summary>Whether it has pixels to place, which a failure to take them leaves it without.</summary>
    public unsafe bool IsPainted => _pixels is not null;

    /// <summary>
    /// Paints the pixels, a large picture in bands side by side. Runs on any thread, often one of the pool's, where a failure
    /// would end the process: it is kept in <see cref="Failure"/> instead, for the game's thread to log, and the picture is
    /// placed as far as it was painted.
    /// </summary>
    public unsafe void Paint()
    {
        Failure = null;
        try
        {
            _pixels = (byte*)SystemPages.Take((nuint)ByteCount);
            var bands = Math.Clamp(Width * Height / PixelsPerBand, 1, Environment.ProcessorCount);
            if (bands == 1)
                PaintRows(0, Height);
            else
                Parallel.For(0, bands, band => PaintRows(Height * band / bands, Height * (band + 1) / bands));
            RepeatEdges(new Span<uint>(_pixels, ByteCount / 4), Width + 2, Height + 2);
        }
        catch (Exception error)
        {
            Failure = error;
        }
    }

    public unsafe void Upload(TexturePage page, int x, int y)
    {
        page.Texture.Write(x, y, Width + 2, Height + 2, new ReadOnlySpan<byte>(_pixels, ByteCount));
        SystemPages.Give(_pixels, (nuint)ByteCount);
        _pixels = null;
        (Page, IsQueued) = (page, false);
        Area = new Rect(new Vector2(x + 1, y + 1) / page.Size, new Vector2(Width, Height) / page.Size);
    }

    /// <summary>Gives back the pixels of a picture that will not be placed.</summary>
    public unsafe void Forget()
    {
        SystemPages.Give(_pixels, (nuint)ByteCount);
        _pixels = null;
        IsQueued = false;
    }

    private unsafe void PaintRows(int top, int bottom)
    {
        var rowBytes = (Width + 2) * 4;
        var start = _pixels + (top + 1) * rowBytes + 4;
        using var surface =
            SKSurface.Create(new SKImageInfo(Width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)start, rowBytes);
        surface.Canvas.Translate(0, -top);
        PaintOn(surface.Canvas);
    }

    private void PaintOn(SKCanvas canvas)
    {
        canvas.Clear();
        using var filter = grey ? new SKPaint { ColorFilter = SvgPainter.Greyscale } : null;
        if (filter is not null)
            canvas.SaveLayer(filter);
        canvas.Scale(Width / Source.Size.X, Height / Source.Size.Y);
        try
        {
            Source.Paint(canvas);
        }
        catch (Exception error)
        {
            Failure = error;
        }

        canvas.RestoreToCount(0);
    }

    /// <summary>A border that repeats the outermost pixels keeps filtering from bleeding, and tiles from showing seams.</summary>
    private static void RepeatEdges(Span<uint> pixels, int width, int height)
    {
        for (var y = 1; y < height - 1; y++)
        {
            var row = pixels.Slice(y * width, width);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice((height - 2) * width, width).CopyTo(pixels[((height - 1) * width)..]);
    }
}
