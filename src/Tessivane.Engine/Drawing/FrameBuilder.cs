using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Drawing;

/// <summary>Turns the running host's scenes into a draw list. Once its textures are painted, it allocates nothing.</summary>
public sealed class FrameBuilder : IDisposable
{
    /// <summary>How long the back of the frame has to stand still before it is drawn once into a picture and reused.</summary>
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
    private (Node? Node, Look Look, Vector2 ScreenSize, bool Taken) _freeze;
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
        var (first, freezer) = FindFreezer(_stage.Entries);
        var look = freezer is null ? default : LookOf(freezer) with { Below = FadingBelow(_stage.Entries[..first]) };
        var still = freezer is not null && (freezer, look, Screen.Size) == (_freeze.Node, _freeze.Look, _freeze.ScreenSize);
        var taking = still && !_freeze.Taken;
        _freeze = (freezer, look, Screen.Size, still);
        if (!(still && DrawFrozen(first, freezer!, taking)))
            DrawFrom(0);
        if (_cache.PaintsMuchNow)
            host.Audio.PutOffMixingAhead();
        _cache.EndFrame();
        host.Audio.PicturesPainting = _cache.IsPainting || _cache.PaintedMuchWithin(Host.StepsPerSecond);
        _memory.End(_list, _list.Background, Screen.Size);
        if (freezer is null)
            KeepStillBack();
        else
            _stillEntries = 0;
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

    /// <summary>False, with nothing drawn, if the node that freezes turns out to show nothing.</summary>
    private bool DrawFrozen(int first, Node freezer, bool taking)
    {
        _painter.Freeze(freezer, taking);
        DrawFrom(taking ? 0 : first);
        if (_painter.IsFreezing)
        {
            _freeze = default;
            _painter.Freeze(null, taking: false);
            _list.Clear();
            return false;
        }

        _list.Backdrop = taking ? Backdrop.Take : Backdrop.Show;
        return true;
    }

    private void DrawFrom(int first)
    {
        _memory.Begin();
        var entries = _stage.Entries;
        for (var i = first; i < entries.Length; i++)
        {
            _memory.Enter(entries[i].Node, _list.QuadCount);
            Draw(_painter, entries[i].Node, _stage.StateOf(entries[i]));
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

    /// <summary>The last node drawn that freezes what is below it, if it is at least half opaque, and the entry that holds it.</summary>
    private static (int Entry, Node? Freezer) FindFreezer(ReadOnlySpan<Stage.Entry> entries)
    {
        for (var i = entries.Length - 1; i > 0; i--)
        {
            if (LastFreezerIn(entries[i].Node) is { } freezer && Opacity(freezer) >= 0.5f)
                return (i, freezer);
        }

        return (0, null);
    }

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

    /// <summary>
    /// What tells that the node which freezes has moved or faded: a page's backdrop that slides in with its page is the same node
    /// from frame to frame, and a picture of it taken on the way would stay behind the page.
    /// </summary>
    private static Look LookOf(Node freezer) => new(Opacity(freezer), freezer.WorldMatrix, (freezer as Widget)?.Bounds ?? default);

    /// <summary>
    /// The opacities of the dimmings on the pages below, added up: one that fades in under a still page, such as the rewards' under an
    /// opened chest, would otherwise stay out of the picture taken of them.
    /// </summary>
    private static float FadingBelow(ReadOnlySpan<Stage.Entry> entries)
    {
        var sum = 0f;
        foreach (var entry in entries)
        {
            if (entry.Node is Canvas)
                sum += FreezersOpacity(entry.Node);
        }

        return sum;
    }

    private static float FreezersOpacity(Node node)
    {
        if (!node.Active || !node.Visible)
            return 0;

        var sum = node.FreezesBelow ? Opacity(node) : 0;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not Canvas)
                sum += FreezersOpacity(node.Children[i]);
        }

        return sum;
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

    private readonly record struct Look(float Alpha, Matrix3x2 Placement, Rect Bounds, float Below = 0);
}
