using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Drawing;

/// <summary>Turns the running host's scenes into a draw list. Once its textures are painted, it allocates nothing.</summary>
public sealed class FrameBuilder : IDisposable
{
    /// <summary>
    /// How long the back of the frame, or what a node that freezes it lies over, has to stand still before it is drawn once into a
    /// picture and reused.
    /// </summary>
    private const int SteadyFrames = 10;

    /// <summary>
    /// Showing the picture costs about as much as filling the screen once, so a part that covers less is simply drawn.
    /// Screens of quads, overlaps counted.
    /// </summary>
    private const float FillWorthAPicture = 1.5f;

    private readonly DrawList _list = new();
    private readonly DrawList _whole = new();
    private readonly FrameMemory _memory = new();
    private readonly Stage _stage = new();
    private readonly RasterCache _cache;
    private readonly Painter _painter;
    private readonly Painter _wholePainter;
    private (Node? Freezer, int Quads, int Frames, bool Taken) _frozen;
    private int _stillEntries;

    /// <param name="exact">Paint everything at its present size before drawing it, however long that takes.</param>
    public FrameBuilder(IGraphicsDevice device, bool exact = false)
    {
        _cache = new RasterCache(device) { Exact = exact };
        _painter = new Painter(_list, _cache);
        _wholePainter = new Painter(_whole, _cache);
    }

    /// <summary>
    /// Whether pictures are still being painted in the background. Until they are all placed, a frame may take memory for them.
    /// </summary>
    public bool IsPainting => _cache.IsPainting;

    public DrawList Build()
    {
        _list.Clear();
        _list.Background = Camera.Main?.Background ?? Color.Black;
        var host = Host.Current;
        _cache.LowQuality = host.LowQuality;
        _cache.MayPaintInBackground = !host.Audio.IsMixingAhead;
        _cache.BeginFrame(Screen.PixelsPerCanvasUnit);
        _stage.Collect();
        var (freezer, entry) = FindFreezer(_stage.Entries);
        var hides = freezer is not null && CoversWindow(freezer, _stage.Entries[entry]);
        _painter.Mark(freezer, hides);
        DrawAll(hides ? entry : 0);
        if (_cache.PaintsMuchNow)
            host.Audio.PutOffMixingAhead();
        _cache.EndFrame();
        host.Audio.PicturesPainting = _cache.IsPainting || _cache.PaintedMuchWithin(Host.StepsPerSecond);
        var frozen = _painter.MarkedQuads;
        var still = frozen > 0 && (freezer, frozen) == (_frozen.Freezer, _frozen.Quads)
            && _memory.StartsAsLast(_list, frozen, _list.Background, Screen.Size);
        _memory.End(_list, _list.Background, Screen.Size);
        if (KeepFrozen(freezer, frozen, still))
            _stillEntries = 0;
        else
            KeepStillBack();
        _list.IsRepeat = _memory.IsRepeat && _list.Backdrop != Backdrop.Take;
        _list.Finish(Screen.Size.Y);
        return _list;
    }

    /// <summary>
    /// The scenes as they are now, every node drawn, with no picture of a part that stands still and nothing taken from the frames
    /// before: what <see cref="Build"/> would give on its first frame, to hold a window's picture against. The pictures are those
    /// the window's frames use, and the next <see cref="Build"/> still follows on from the one before it.
    /// </summary>
    public DrawList BuildWhole()
    {
        _whole.Clear();
        _whole.Background = Camera.Main?.Background ?? Color.Black;
        _cache.BeginFrame(Screen.PixelsPerCanvasUnit);
        _stage.Collect();
        foreach (var entry in _stage.Entries)
            Draw(_wholePainter, entry.Node, _stage.StateOf(entry));
        _cache.EndFrame();
        _whole.Finish(Screen.Size.Y);
        return _whole;
    }

    public void Dispose() => _cache.Dispose();

    /// <summary>
    /// Shows what a node that freezes lies over, such as the house under a page's dimming, and the node itself, as one picture taken of
    /// them once they have drawn the same for a while, for as long as they go on doing so. Anything that moves there, such as a
    /// stroller, a page sliding in with its backdrop or a dimming fading on a page below, is drawn as it moves, and taken again once
    /// it stands still. False if there is no such picture in this frame.
    /// </summary>
    /// <param name="quads">The quads up to and including the node's own.</param>
    /// <param name="still">They draw what they drew in the last frame.</param>
    private bool KeepFrozen(Node? freezer, int quads, bool still)
    {
        _frozen = still ? _frozen with { Frames = _frozen.Frames + 1 } : (freezer, quads, 0, false);
        if (!still || (!_frozen.Taken && _frozen.Frames < SteadyFrames))
            return false;

        _list.EndBackdrop(_frozen.Taken ? Backdrop.Show : Backdrop.Take, quads);
        _frozen.Taken = true;
        return true;
    }

    /// <param name="first">The entries before it lie wholly under one that hides them, and are not drawn.</param>
    private void DrawAll(int first)
    {
        _memory.Begin();
        foreach (var entry in _stage.Entries[first..])
        {
            _memory.Enter(entry.Node, _list.QuadCount);
            Draw(_painter, entry.Node, _stage.StateOf(entry));
        }
    }

    /// <summary>
    /// Shows the entries at the back that have stood still for a while, such as the house behind its strolling people, as one picture
    /// taken of them, taken again as soon as one of them moves or a larger part stands still.
    /// </summary>
    private void KeepStillBack()
    {
        var steady = _memory.SteadyEntries(SteadyFrames);
        var screen = Screen.Size.X * Screen.Size.Y;
        if (_stillEntries > 0 && steady >= _stillEntries
            && _memory.PixelsOf(steady, _list) - _memory.PixelsOf(_stillEntries, _list) < FillWorthAPicture * screen)
        {
            _list.EndBackdrop(Backdrop.Show, _memory.FirstQuadOf(_stillEntries, _list));
        }
        else if (steady > 0 && _memory.PixelsOf(steady, _list) >= FillWorthAPicture * screen)
        {
            _stillEntries = steady;
            _list.EndBackdrop(Backdrop.Take, _memory.FirstQuadOf(steady, _list));
        }
        else
        {
            _stillEntries = 0;
        }
    }

    /// <summary>The last node drawn that freezes what is below it, if it is at least half opaque, and the entry that draws it.</summary>
    private static (Node? Freezer, int Entry) FindFreezer(ReadOnlySpan<Stage.Entry> entries)
    {
        for (var i = entries.Length - 1; i > 0; i--)
        {
            if (LastFreezerIn(entries[i].Node) is { } freezer && Opacity(freezer) >= 0.5f)
                return (freezer, i);
        }

        return (null, 0);
    }

    /// <summary>
    /// Whether the node, drawn by this entry, leaves nothing drawn before it to be seen: it is opaque, at full opacity, unmasked and
    /// square to the window, and it covers the whole of it.
    /// </summary>
    private bool CoversWindow(Node node, in Stage.Entry entry)
    {
        if (node is not Widget { Opaque: true, Color.A: >= 1 } cover)
            return false;

        var state = StateOf(cover, entry.Node, _stage.StateOf(entry));
        var (matrix, window) = (state.Matrix, new Rect(Vector2.Zero, Screen.Size));
        return state is { Tint.A: >= 1, Additive: false, Rehearsing: false } && matrix.M12 == 0 && matrix.M21 == 0
            && Covers(state.Clip, window) && Covers(cover.Bounds.Transformed(matrix), window);
    }

    private static PaintState StateOf(Node node, Node entry, in PaintState entered) =>
        node == entry ? entered : StateOf(node.Parent!, entry, entered).Enter(node);

    private static bool Covers(Rect outer, Rect inner) => outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right
        && outer.Top >= inner.Top;

    private static Node? LastFreezerIn(Node node)
    {
        if (!node.Active || !node.Visible)
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is not Canvas && LastFreezerIn(node.Children[i]) is { } freezer)
                return freezer;
        }

        return node.FreezesBelow ? node : null;
    }

    private static float Opacity(Node node)
    {
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent)
            alpha *= above.Tint.A;
        return alpha;
    }

    private static void Draw(Painter painter, Node node, in PaintState state)
    {
        if (node.Sorting == Sorting.Group)
        {
            painter.DrawEntered(node, state);
        }
        else if (!state.ShowsNothing)
        {
            painter.State = state;
            node.Draw(painter);
        }
    }
}
