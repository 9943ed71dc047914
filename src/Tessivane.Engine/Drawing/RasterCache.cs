using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Drawing;

/// <summary>
/// Keeps each source painted at the densities it is seen at. Densities come in steps, one of which is exactly the canvas's.
/// What has never been painted is painted before the frame is drawn; what is only at the wrong density is drawn from the nearest
/// one and, if it stays that size, painted again in the background.
/// </summary>
internal sealed class RasterCache(IGraphicsDevice device) : IDisposable
{
    private const int StepsPerOctave = 3;
    private const int LowestStep = -15;
    private const int HighestStep = 12;
    private const int StepCount = HighestStep - LowestStep + 1;
    private const int FramesToSettle = 6;
    private const float LongestSide = 4000;
    private const float LowQualityLongestSide = 1300;

    /// <summary>
    /// How many bytes of pixels are painted before they are placed, in a frame: a scene's first frames need dozens of pictures, and
    /// their pixels all held at once would be a peak of the game's memory. A larger picture is painted alone.
    /// </summary>
    private const long BytesPaintedAtOnce = 16L << 20;

    /// <summary>
    /// The same in the background, where nothing waits for the pictures: a closer look at the house paints its largest pieces
    /// again, sharper, and painting takes as much again as the pixels while it runs. What the background has no room for yet is
    /// asked for again in the next frame that still wants it.
    /// </summary>
    private const long BytesPaintedInBackground = 6L << 20;

    /// <summary>Of pictures painted for one frame, as a scene's first or a page's first do: much for the game's memory.</summary>
    private const long ManyBytes = 1 << 20;

    private readonly ConditionalWeakTable<IRasterSource, Raster?[]> _rasters = [];
    private readonly TextureAtlas _atlas = new(device);
    private readonly List<Raster> _neededNow = [];
    private readonly ConcurrentQueue<Raster> _painted = new();

    /// <summary>Pulsed as a picture painted in the background is queued, for a frame that cannot be drawn without it.</summary>
    private readonly object _paintedSignal = new();
    private float _baseDensity;
    private (float Density, long Since) _window;
    private long _frame = FramesToSettle;
    private bool _grew;
    private int _inBackground;

    private long _lastPaintedMuch = long.MinValue / 2;

    /// <summary>A shared page whose rasters in sight are being painted again onto others, so that it can go.</summary>
    private TexturePage? _emptying;

    /// <summary>A frame after a page was emptied, when it has gone out of sight, so that it can be given up even if nothing grows.</summary>
    private long _trimAfterEmptying = -1;

    /// <summary>Of what is being painted in the background or is still to be placed. Kept on the game's thread.</summary>
    private long _bytesInBackground;

    /// <summary>
    /// Of the pictures placed since the allocator was last asked to give back what it holds free: painting frees as much as it
    /// paints, in pixels and in the painter's own work, and a texture given up for new ones frees its own.
    /// </summary>
    private long _bytesSinceGivenBack;

    /// <summary>Never draws from a stand-in density. For pictures of a single frame.</summary>
    public bool Exact { get; set; }

    public bool LowQuality { get; set; }

    /// <summary>Whether pictures may start being painted in the background now; set for each frame.</summary>
    public bool MayPaintInBackground { get; set; } = true;

    /// <summary>Whether a picture is being painted in the background, or has been and is still to be placed.</summary>
    public bool IsPainting => Volatile.Read(ref _inBackground) > 0;

    /// <summary>Whether a megabyte or more of pictures was painted for one of the last so many frames, this one included.</summary>
    public bool PaintedMuchWithin(int frames) => _frame - _lastPaintedMuch < frames;

    /// <summary>Whether this frame is to paint a megabyte or more of pictures before it is drawn.</summary>
    public bool PaintsMuchNow
    {
        get
        {
            var bytes = 0L;
            foreach (var raster in _neededNow)
                bytes += raster.ByteCount;
            return bytes >= ManyBytes;
        }
    }

    public void BeginFrame(float pixelsPerCanvasUnit)
    {
        _frame++;
        FollowWindow(pixelsPerCanvasUnit);
        if (_grew || _frame == _trimAfterEmptying)
            _atlas.Trim(_frame);
        _grew = false;
        EmptySparsePage();
        if (_bytesSinceGivenBack >= BytesPaintedAtOnce)
        {
            _bytesSinceGivenBack = 0;
            LargeGarbage.GiveBackFreed();
        }
        while (_painted.TryDequeue(out var raster))
            PlacePainted(raster);
    }

    /// <param name="density">Pixels to an art unit, as seen now.</param>
    /// <param name="restDensity">The same once nothing is scaled down, which is what a popup growing from nothing will need.</param>
    public Raster Get(IRasterSource source, float density, float restDensity, bool grey)
    {
        var steps = StepsOf(source, grey);
        var wanted = StepOf(source, density);
        var raster = Exact ? null : Nearest(steps, wanted);
        if (raster is null)
            return Need(At(steps, Exact ? wanted : StepOf(source, restDensity), source, grey));

        if (raster != steps[wanted])
            Want(At(steps, wanted, source, grey));
        return Need(raster);
    }

    /// <summary>Has something that is about to come into view painted in the background, unless it is there at some density.</summary>
    public void Foresee(IRasterSource source, float density)
    {
        var steps = StepsOf(source, grey: false);
        if (Nearest(steps, 0) is { } painted)
            Need(painted);
        else if (!Exact)
            Want(At(steps, StepOf(source, density), source, grey: false));
    }

    /// <summary>Has something that is about to be shown at this density painted in the background, grey too if it will be.</summary>
    public void Rehearse(IRasterSource source, float density, bool grey)
    {
        Expect(source, density, grey: false);
        if (grey)
            Expect(source, density, grey: true);
    }

    public void EndFrame()
    {
        if (PaintsMuchNow)
            _lastPaintedMuch = _frame;
        for (var first = 0; first < _neededNow.Count;)
        {
            var (end, bytes) = (first + 1, (long)_neededNow[first].ByteCount);
            for (; end < _neededNow.Count && bytes + _neededNow[end].ByteCount <= BytesPaintedAtOnce; end++)
                bytes += _neededNow[end].ByteCount;
            Parallel.For(first, end, i => _neededNow[i].Paint());
            for (; first < end; first++)
                Place(_neededNow[first]);
        }

        _neededNow.Clear();
    }

    public void Dispose() => _atlas.Dispose();

    private void FollowWindow(float density)
    {
        if (density != _window.Density)
            _window = (density, _frame);
        if (density == _baseDensity || !(Exact || _baseDensity == 0 || _frame - _window.Since > FramesToSettle))
            return;

        _baseDensity = density;
        _rasters.Clear();
        _atlas.Dispose();
        _emptying = null;
    }

    private void Expect(IRasterSource source, float density, bool grey)
    {
        var steps = StepsOf(source, grey);
        var raster = At(steps, StepOf(source, density), source, grey);
        if (raster.IsReady)
            Need(raster);
        else if (!Exact)
            Want(raster);
    }

    private Span<Raster?> StepsOf(IRasterSource source, bool grey) =>
        _rasters.GetValue(source, static _ => new Raster?[2 * StepCount]).AsSpan(grey ? StepCount : 0, StepCount);

    private int StepOf(IRasterSource source, float density)
    {
        var largest = (LowQuality ? LowQualityLongestSide : LongestSide) / Math.Max(source.Size.X, source.Size.Y);
        var step = Math.Min(
            MathF.Ceiling(MathF.Log2(density / _baseDensity) * StepsPerOctave - 0.25f),
            MathF.Floor(MathF.Log2(largest / _baseDensity) * StepsPerOctave));
        return (int)Math.Clamp(float.IsNaN(step) ? 0 : step, LowestStep, HighestStep) - LowestStep;
    }

    private Raster At(Span<Raster?> steps, int index, IRasterSource source, bool grey) =>
        steps[index] ??= new Raster(source, _baseDensity * MathF.Pow(2, (float)(index + LowestStep) / StepsPerOctave), grey);

    /// <summary>The closest sharper raster, or else the closest blurrier one.</summary>
    private static Raster? Nearest(Span<Raster?> steps, int wanted)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[wanted + i < steps.Length ? wanted + i : steps.Length - 1 - i] is { IsReady: true } raster)
                return raster;
        }

        return null;
    }

    private Raster Need(Raster raster)
    {
        if (raster.IsReady)
        {
            raster.Page!.Use(raster, _frame);
            if (raster.Page.IsEmptying)
                PaintInBackground(raster);
        }
        else if (!_neededNow.Contains(raster))
        {
            AwaitBackground(raster);
            if (!raster.IsReady)
                _neededNow.Add(raster);
        }

        return raster;
    }

    /// <summary>Rare: the stand-in was given up while this raster was being painted in the background.</summary>
    private void AwaitBackground(Raster raster)
    {
        while (raster.IsQueued)
        {
            while (_painted.TryDequeue(out var painted))
                PlacePainted(painted);
            lock (_paintedSignal)
            {
                if (raster.IsQueued && _painted.IsEmpty)
                    Monitor.Wait(_paintedSignal);
            }
        }
    }

    private void Want(Raster raster)
    {
        raster.Wanted = (raster.Wanted.Last >= _frame - 1 ? raster.Wanted.Since : _frame, _frame);
        if (_frame - raster.Wanted.Since >= FramesToSettle && !_neededNow.Contains(raster))
            PaintInBackground(raster);
    }

    /// <summary>Paints it in the background if there is room for it there now, even if it is on a page already.</summary>
    private void PaintInBackground(Raster raster)
    {
        var roomy = _bytesInBackground == 0 || _bytesInBackground + raster.ByteCount <= BytesPaintedInBackground;
        if (raster.IsQueued || !MayPaintInBackground || !roomy)
            return;

        raster.IsQueued = true;
        Interlocked.Increment(ref _inBackground);
        _bytesInBackground += raster.ByteCount;
        ThreadPool.QueueUserWorkItem(PaintOffThread, raster, preferLocal: false);
    }

    private void PaintOffThread(Raster raster)
    {
        raster.Paint();
        lock (_paintedSignal)
        {
            _painted.Enqueue(raster);
            Monitor.PulseAll(_paintedSignal);
        }
    }

    /// <summary>
    /// Over budget with every page in sight, has what is in sight on the shared page of which least is in sight painted again, in the
    /// background and onto other pages, as each is drawn. Once they are placed the page is out of sight, and it is given up like any
    /// other.
    /// </summary>
    private void EmptySparsePage()
    {
        if (Exact)
            return;
        if (_emptying is { } emptying && (emptying.IsDisposed || emptying.BytesInSight(_frame - 1) == 0))
            (_emptying, _trimAfterEmptying) = (null, _frame + 1);
        if (_emptying is null && _atlas.Sparsest(_frame) is { } sparsest)
            (_emptying = sparsest).IsEmptying = true;
    }

    private void PlacePainted(Raster raster)
    {
        _bytesInBackground -= raster.ByteCount;
        Interlocked.Decrement(ref _inBackground);
        if (raster.IsPainted && !IsKept(raster))
        {
            // Painted for a density that the window has since left: nothing points at it any more.
            raster.Forget();
            return;
        }

        if (raster.IsPainted)
        {
            Place(raster);
            return;
        }

        // No pixels could be had. A stand-in is drawn meanwhile, and it is asked for again while it is still wanted.
        Log.Exception(raster.Failure!);
        raster.IsQueued = false;
    }

    private bool IsKept(Raster raster) => _rasters.TryGetValue(raster.Source, out var steps) && Array.IndexOf(steps, raster) >= 0;

    private void Place(Raster raster)
    {
        // A frame that needs it cannot be drawn without it.
        if (!raster.IsPainted)
            ExceptionDispatchInfo.Throw(raster.Failure!);
        if (raster.Failure is not null)
            Log.Exception(raster.Failure);
        _atlas.Place(raster, _frame);
        _grew = true;
        _bytesSinceGivenBack += raster.ByteCount;
    }
}
