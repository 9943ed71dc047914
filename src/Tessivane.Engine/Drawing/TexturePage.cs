namespace Tessivane.Engine.Drawing;

/// <summary>A texture that is filled shelf by shelf and given up whole.</summary>
/// <param name="shared">Whether it takes many small rasters, rather than one large one.</param>
internal sealed class TexturePage(IGraphicsDevice device, int width, int height, bool shortLived, bool shared) : IDisposable
{
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _top;

    public ITexture Texture { get; } = device.CreateTexture(width, height);

    public Vector2 Size { get; } = new(width, height);

    public long Bytes { get; } = 4L * width * height;

    public bool IsShortLived { get; } = shortLived;

    public bool IsShared { get; } = shared;

    /// <summary>Whether what is in sight on it is painted again elsewhere, so that it can be given up. Nothing more goes on it.</summary>
    public bool IsEmptying { get; set; }

    private (long Frame, long Bytes) _inSight;

    /// <summary>The latest frame that drew from it. Set through <see cref="Use"/>.</summary>
    public long LastUsed { get; private set; }

    /// <summary>Of the rasters placed on it, borders included, whether they are still on it or not.</summary>
    public long PlacedBytes { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Of the rasters on it that a frame drew or expects to draw, borders included; kept for the latest frame only.</summary>
    public long BytesInSight(long frame) => _inSight.Frame == frame ? _inSight.Bytes : 0;

    /// <summary>Notes that this frame draws from it, and the raster that it draws if that is the first time in the frame.</summary>
    public void Use(Raster raster, long frame)
    {
        LastUsed = frame;
        if (raster.LastUsed == frame)
            return;
        raster.LastUsed = frame;
        _inSight = (frame, (_inSight.Frame == frame ? _inSight.Bytes : 0) + raster.ByteCount);
    }

    public bool TryPlace(Raster raster)
    {
        var (wide, high) = (raster.Width + 2, raster.Height + 2);
        var index = _shelves.FindIndex(shelf => shelf.Height >= high && shelf.Height <= high * 1.4f && shelf.Used + wide <= width);
        if (index < 0)
        {
            if (wide > width || _top + high > height)
                return false;

            index = _shelves.Count;
            _shelves.Add((_top, high, 0));
            _top += high;
        }

        var (y, shelfHeight, x) = _shelves[index];
        _shelves[index] = (y, shelfHeight, x + wide);
        raster.Upload(this, x, y);
        PlacedBytes += raster.ByteCount;
        return true;
    }

    public void Dispose()
    {
        IsDisposed = true;
        Texture.Dispose();
    }
}
