using SkiaSharp;

namespace Tessivane.Engine.Tests;

public sealed class RasterCacheTests : IGraphicsDevice
{
    private readonly Lock _lock = new();
    private readonly HashSet<int> _held = [];
    private readonly List<int> _placed = [];
    private readonly ManualResetEventSlim _gate = new(initialState: true);
    private int _mostHeld;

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
        var sources = Enumerable.Range(0, 12).Select(index => new Square(this, 600 + index)).ToList();
        using var cache = new RasterCache(this);
        Frame(1);
        _placed.Clear();

        // Twice as sharp, each has nearly six million bytes of pixels.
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

    public ITexture CreateTexture(int width, int height) => new Texture(this);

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

    private sealed record Texture(RasterCacheTests Test) : ITexture
    {
        /// <summary>The painted pixels with a border of one pixel all round.</summary>
        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) => Test.Placed(width - 2);

        public void Dispose()
        {
        }
    }
}
