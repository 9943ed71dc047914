namespace Tessivane.Engine;

/// <summary>Turns the running host's scenes into a draw list. Once its textures are painted, it allocates nothing.</summary>
public sealed class FrameBuilder : IDisposable
{
    private readonly DrawList _list = new();
    private readonly Stage _stage = new();
    private readonly RasterCache _cache;
    private readonly Painter _painter;
    private (Node? Node, float Alpha, Vector2 ScreenSize, bool Taken) _freeze;

    /// <param name="exact">Paint everything at its present size before drawing it, however long that takes.</param>
    public FrameBuilder(IGraphicsDevice device, bool exact = false)
    {
        _cache = new RasterCache(device) { Exact = exact };
        _painter = new Painter(_list, _cache);
    }

    /// <summary>
    /// Whether pictures are still being painted in the background. Until they are all placed, a frame may take memory for them.
    /// </summary>
    public bool IsPainting => _cache.IsPainting;

    public DrawList Build()
    {
        _list.Clear();
        _list.Background = Camera.Main?.Background ?? Color.Black;
        _cache.LowQuality = Host.Current.LowQuality;
        _cache.BeginFrame(Screen.PixelsPerCanvasUnit);
        _stage.Collect();
        var (first, freezer) = FindFreezer(_stage.Entries);
        var still = freezer is not null && (freezer, Opacity(freezer), Screen.Size) == (_freeze.Node, _freeze.Alpha, _freeze.ScreenSize);
        var taking = still && !_freeze.Taken;
        _freeze = (freezer, freezer is null ? 0 : Opacity(freezer), Screen.Size, still);
        if (!(still && DrawFrozen(first, freezer!, taking)))
            DrawFrom(0);
        _cache.EndFrame();
        _list.Finish(Screen.Size.Y);
        return _list;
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
        var entries = _stage.Entries;
        for (var i = first; i < entries.Length; i++)
            Draw(entries[i].Node, _stage.StateOf(entries[i]));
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

    private static float Opacity(Node node)
    {
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent)
            alpha *= above.Tint.A;
        return alpha;
    }

    private void Draw(Node node, in PaintState state)
    {
        if (node.Sorting == Sorting.Group)
        {
            _painter.DrawEntered(node, state);
        }
        else if (!state.ShowsNothing)
        {
            _painter.State = state;
            node.Draw(_painter);
        }
    }
}
