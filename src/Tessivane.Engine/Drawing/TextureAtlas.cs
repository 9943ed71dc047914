namespace Tessivane.Engine.Drawing;

/// <summary>
/// The textures in use. Over budget, the page that has gone unseen longest is given up; its rasters are painted again on demand.
/// </summary>
internal sealed class TextureAtlas(IGraphicsDevice device) : IDisposable
{
    private const int PageSide = 1024;
    private const int LargestShared = 400 * 400;
    private const long ShortLivedBudget = 16L << 20;

    /// <summary>A software GPU keeps its textures in the game's own memory, so this is memory as well.</summary>
    internal const long Budget = 64L << 20;

    /// <summary>
    /// A shared page with less than this share of what was placed on it in sight is worth emptying, when all pages are in sight. Of
    /// what was placed, rather than of the page, since rasters a third of a page wide leave a third of it empty wherever they go.
    /// </summary>
    private const float SparseShare = 0.5f;

    private readonly List<TexturePage> _pages = [];

    public void Place(Raster raster, long frame)
    {
        var shortLived = raster.Source.IsShortLived;
        var shared = raster.Width * raster.Height <= LargestShared && Math.Max(raster.Width, raster.Height) <= PageSide - 2;
        if (!shared || !_pages.Any(page => page.IsShared && !page.IsEmptying && page.IsShortLived == shortLived && page.TryPlace(raster)))
        {
            var (width, height) = shared ? (PageSide, PageSide) : (raster.Width + 2, raster.Height + 2);
            // Pages out of sight make room first, so that a new scene's pictures do not join the last scene's for a frame.
            Trim(_pages, Budget - 4L * width * height, frame);
            _pages.Add(new TexturePage(device, width, height, shortLived, shared));
            _pages[^1].TryPlace(raster);
        }

        raster.Page!.Use(raster, frame);
    }

    /// <summary>Call between frames, when no draw list points at a page.</summary>
    public void Trim(long frame)
    {
        Trim(_pages.Where(page => page.IsShortLived), ShortLivedBudget, frame);
        Trim(_pages, Budget, frame);
    }

    /// <summary>
    /// Over budget with every page in sight, a shared page of which little is in sight holds memory for the rest, which may never
    /// be seen again. This gives the sparsest such page, by what was in sight in the frame before this one. It allocates nothing.
    /// </summary>
    /// <remarks>The newest shared page of each kind is being filled, so it is never the one.</remarks>
    public TexturePage? Sparsest(long frame)
    {
        var (bytes, fillingShortLived, filling) = (0L, default(TexturePage), default(TexturePage));
        foreach (var page in _pages)
        {
            bytes += page.Bytes;
            if (page.IsShared && page.IsShortLived)
                fillingShortLived = page;
            else if (page.IsShared)
                filling = page;
        }

        if (bytes <= Budget)
            return null;

        var (sparsest, least) = (default(TexturePage), SparseShare);
        foreach (var page in _pages)
        {
            var share = page.BytesInSight(frame - 1) / (float)page.PlacedBytes;
            var candidate = page.IsShared && !page.IsEmptying && page.LastUsed >= frame - 1 && page != filling && page != fillingShortLived;
            if (candidate && share < least)
                (sparsest, least) = (page, share);
        }

        return sparsest;
    }

    public void Dispose()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
    }

    /// <summary>A page that is on screen stays whatever the budget, or it would be painted again in every frame.</summary>
    private void Trim(IEnumerable<TexturePage> pages, long budget, long frame)
    {
        while (pages.Sum(page => page.Bytes) > budget && pages.MinBy(page => page.LastUsed) is { } oldest && oldest.LastUsed < frame - 1)
        {
            _pages.Remove(oldest);
            oldest.Dispose();
        }
    }
}
