namespace Tessivane.Engine;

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

    public long LastUsed { get; set; }

    public bool IsDisposed { get; private set; }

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
        return true;
    }

    public void Dispose()
    {
        IsDisposed = true;
        Texture.Dispose();
    }
}
