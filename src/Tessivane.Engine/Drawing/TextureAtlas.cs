namespace Tessivane.Engine;

/// <summary>
/// The textures in use. Over budget, the page that has gone unseen longest is given up; its rasters are painted again on demand.
/// </summary>
internal sealed class TextureAtlas(IGraphicsDevice device) : IDisposable
{
    private const int PageSide = 1024;
    private const int LargestShared = 400 * 400;
    private const long ShortLivedBudget = 16L << 20;

    /// <summary>A software GPU keeps its textures in the game's own memory, so this is memory as well.</summary>
    private const long Budget = 64L << 20;

    private readonly List<TexturePage> _pages = [];

    public void Place(Raster raster, long frame)
    {
        var shortLived = raster.Source.IsShortLived;
        var shared = raster.Width * raster.Height <= LargestShared && Math.Max(raster.Width, raster.Height) <= PageSide - 2;
        if (!shared || !_pages.Any(page => page.IsShortLived == shortLived && page.TryPlace(raster)))
        {
            var (width, height) = shared ? (PageSide, PageSide) : (raster.Width + 2, raster.Height + 2);
            _pages.Add(new TexturePage(device, width, height, shortLived));
            _pages[^1].TryPlace(raster);
        }

        raster.Page!.LastUsed = frame;
    }

    /// <summary>Call between frames, when no draw list points at a page.</summary>
    public void Trim(long frame)
    {
        Trim(_pages.Where(page => page.IsShortLived), ShortLivedBudget, frame);
        Trim(_pages, Budget, frame);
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
