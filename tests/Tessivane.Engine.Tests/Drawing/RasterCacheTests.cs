using System.Diagnostics;
using SkiaSharp;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Drawing;

namespace Tessivane.Engine.Tests.Drawing;

public sealed class RasterCacheTests : IGraphicsDevice
{
    private readonly Lock _lock = new();
    private readonly HashSet<int> _held = [];
    private readonly List<int> _placed = [];
    private readonly ManualResetEventSlim _gate = new(initialState: true);
    private int _mostHeld;
    private long _textureBytes;
    private long _mostTextureBytes;
    private int _uploads;

    [Fact]
    public void A_frame_that_needs_many_large_pictures_places_them_all_in_that_frame_without_holding_all_their_pixels_at_once()
    {
        var sources = Enumerable.Range(0, 12).Select(index => new Square(this, 1000 + index)).ToList();
        using var cache = new RasterCache(this);
        cache.BeginFrame(1);
        var rasters = sources.Select(source => cache.Get(source, 1, 1, grey: false)).ToList();
        cache.EndFrame();

        Assert.All(rasters, raster => Assert.True(raster.IsReady));
        Assert.Equal(sources.Select(source => source.Side), _placed.Order());
        // Each has four million bytes of pixels, and the whole frame fifty.
        Assert.InRange(_mostHeld, 1, 4);
    }

    [Fact]
    public void Pictures_wanted_sharper_are_painted_in_the_background_a_few_at_a_time_and_all_placed_in_the_end()
    {
        var sources = Enumerable.Range(0, 12).Select(index => new Square(this, 400 + index)).ToList();
        using var cache = new RasterCache(this);
        Frame(1);
        _placed.Clear();

        // Twice as sharp, each has over two and a half million bytes of pixels.
        _gate.Reset();
        for (var frame = 0; frame < 10 || Held() < 2; frame++)
            Frame(2);
        Thread.Sleep(100);
        Frame(2);
        var held = Held();
        _gate.Set();
        while (cache.IsPainting || _placed.Count < sources.Count)
            Frame(2);

        Assert.Equal(2, held);
        Assert.Equal(sources.Select(source => 2 * source.Side), _placed.Order());

        void Frame(float density)
        {
            cache.BeginFrame(1);
            sources.ForEach(source => cache.Get(source, density, density, grey: false));
            cache.EndFrame();
        }
    }

    [Fact]
    public void Pictures_wanted_sharper_wait_while_the_background_may_not_paint()
    {
        var source = new Square(this, 300);
        using var cache = new RasterCache(this);
        Frame(1);
        cache.MayPaintInBackground = false;
        for (var frame = 0; frame < 30; frame++)
            Frame(2);
        Assert.False(cache.IsPainting);
        Assert.Equal([300], _placed);

        cache.MayPaintInBackground = true;
        while (_placed.Count < 2)
            Frame(2);
        Assert.Equal([300, 600], _placed);

        void Frame(float density)
        {
            cache.BeginFrame(1);
            cache.Get(source, density, density, grey: false);
            cache.EndFrame();
        }
    }

    [Fact]
    public void A_picture_painted_in_the_background_for_a_density_the_window_has_left_is_never_placed()
    {
        var source = new Square(this, 300);
        using var cache = new RasterCache(this);
        Frame(1, source);
        _gate.Reset();
        while (Held() == 0)
            Frame(1, source, wanted: 2);

        // The window takes a new density and keeps it while the sharper picture for the old one is still being painted.
        for (var frame = 0; frame < 10; frame++)
            Frame(1.5f);
        _gate.Set();
        while (cache.IsPainting)
            Frame(1.5f);

        Assert.Equal([300], _placed);
        Assert.Equal(0, _textureBytes);

        void Frame(float window, Square? shown = null, float wanted = 1)
        {
            cache.BeginFrame(window);
            if (shown is not null)
                cache.Get(shown, wanted, wanted, grey: false);
            cache.EndFrame();
        }
    }

    [Fact]
    public async Task A_frame_that_needs_exactly_what_the_background_is_painting_waits_for_it_and_places_it_once()
    {
        var source = new Square(this, 300);
        using var cache = new RasterCache(this);
        Show(cache, [source]);
        _gate.Reset();
        while (Held() == 0)
        {
            cache.BeginFrame(1);
            cache.Get(source, 2, 2, grey: false);
            cache.EndFrame();
        }

        var opener = Task.Delay(200).ContinueWith(_ => _gate.Set(), TaskScheduler.Default);
        cache.Exact = true;
        cache.BeginFrame(1);
        var raster = cache.Get(source, 2, 2, grey: false);
        cache.EndFrame();

        Assert.True(raster.IsReady);
        Assert.Equal([300, 600], _placed);
        // The painting goes on as the gate opens, which may be before the task that opened it has ended.
        await opener;
    }

    [Fact]
    public void A_picture_whose_painting_fails_in_the_background_is_placed_as_far_as_it_was_painted()
    {
        var source = new BrokenOffThread(this, 300, Environment.CurrentManagedThreadId);
        using var cache = new RasterCache(this);
        // A frame's own pictures may be painted on any thread too.
        Frame(1);
        source.Armed = true;
        for (var frame = 0; frame < 1000 && _placed.Count < 2; frame++)
            Frame(2);

        Assert.False(cache.IsPainting);
        Assert.Equal([300, 600], _placed);

        void Frame(float density)
        {
            cache.BeginFrame(1);
            cache.Get(source, density, density, grey: false);
            cache.EndFrame();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_new_scene_makes_room_among_the_textures_of_the_last_before_it_adds_its_own()
    {
        // Each on a page of its own of over four million bytes; the two scenes together are well over the budget.
        var (last, next) = (Squares(1000, 12), Squares(1100, 12));
        using var cache = new RasterCache(this);
        Show(cache, last);
        Show(cache, []);
        Show(cache, []);
        Show(cache, next);

        Assert.All(next, source => Assert.True(cache.Get(source, 1, 1, grey: false).IsReady));
        Assert.InRange(_mostTextureBytes, 1, TextureAtlas.Budget);
    }

    [Fact]
    public void Over_budget_with_every_page_in_sight_and_none_sparse_nothing_moves()
    {
        var sources = Shared();
        using var cache = new RasterCache(this);
        for (var frame = 0; frame < 10; frame++)
            Show(cache, sources);

        Assert.True(_textureBytes > TextureAtlas.Budget);
        Assert.Equal(sources.Count, _uploads);
        Assert.False(cache.IsPainting);
    }

    [Fact]
    public void Over_budget_with_every_page_in_sight_what_is_in_sight_on_sparse_pages_moves_until_the_textures_fit()
    {
        var sources = Shared();
        using var cache = new RasterCache(this);
        Show(cache, sources);
        Assert.True(_textureBytes > TextureAtlas.Budget);
        var inSight = sources.GroupBy(source => cache.Get(source, 1, 1, grey: false).Page).Select(page => page.First()).ToList();
        var firstUploads = _uploads;
        for (var clock = Stopwatch.StartNew(); (_textureBytes > TextureAtlas.Budget || cache.IsPainting) && clock.Elapsed.TotalSeconds < 60;)
            Show(cache, inSight);

        Assert.InRange(_textureBytes, 1, TextureAtlas.Budget);
        Assert.All(inSight, source => Assert.True(cache.Get(source, 1, 1, grey: false).IsReady));
        Assert.InRange(_uploads - firstUploads, 1, inSight.Count);
    }

    public ITexture CreateTexture(int width, int height)
    {
        lock (_lock)
        {
            _textureBytes += 4L * width * height;
            _mostTextureBytes = Math.Max(_mostTextureBytes, _textureBytes);
        }

        return new Texture(this, 4L * width * height);
    }

    /// <summary>Each small enough for a shared page and, largest first, two to four hundred a page; over the budget together.</summary>
    private List<Square> Shared() => [.. Squares(300, 100).AsEnumerable().Reverse()];

    private List<Square> Squares(int firstSide, int count) =>
        [.. Enumerable.Range(0, count).Select(index => new Square(this, firstSide + index))];

    private static void Show(RasterCache cache, IEnumerable<Square> sources)
    {
        cache.BeginFrame(1);
        foreach (var source in sources)
            cache.Get(source, 1, 1, grey: false);
        cache.EndFrame();
    }

    private int Held()
    {
        lock (_lock)
            return _held.Count;
    }

    private void Painting(int width)
    {
        lock (_lock)
        {
            _held.Add(width);
            _mostHeld = Math.Max(_mostHeld, _held.Count);
        }
    }

    private void Placed(int width)
    {
        lock (_lock)
        {
            Assert.True(_held.Remove(width));
            _placed.Add(width);
            _uploads++;
        }
    }

    /// <summary>Told apart by its side, and so by the width of its pixels at any density.</summary>
    private sealed record Square(RasterCacheTests Test, int Side) : IRasterSource
    {
        public Vector2 Size => new(Side);

        public bool IsShortLived => false;

        /// <summary>A large picture is painted in bands, each of which comes here. Held at the gate while it is shut.</summary>
        public void Paint(SKCanvas canvas)
        {
            Test.Painting((int)MathF.Round(Side * canvas.TotalMatrix.ScaleX));
            Test._gate.Wait();
            canvas.Clear(SKColors.White);
        }
    }

    /// <summary>
    /// Fails outside its own painting, as the painter's work around it may, once armed and painted off the thread that made it:
    /// twice as sharp, in the background.
    /// </summary>
    private sealed record BrokenOffThread(RasterCacheTests Test, int Side, int Thread) : IRasterSource
    {
        public bool Armed { get; set; }

        public Vector2 Size => !Armed || Environment.CurrentManagedThreadId == Thread ? new(Side) : Broken();

        public bool IsShortLived => false;

        public void Paint(SKCanvas canvas) => Test.Painting((int)MathF.Round(Side * canvas.TotalMatrix.ScaleX));

        private Vector2 Broken()
        {
            Test.Painting(2 * Side);
            throw new InvalidOperationException("The painter failed.");
        }
    }

    private sealed record Texture(RasterCacheTests Test, long Bytes) : ITexture
    {
        /// <summary>The painted pixels with a border of one pixel all round.</summary>
        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) => Test.Placed(width - 2);

        public void Dispose()
        {
            lock (Test._lock)
                Test._textureBytes -= Bytes;
        }
    }
}
