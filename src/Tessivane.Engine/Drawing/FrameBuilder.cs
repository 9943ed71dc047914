namespace Tessivane.Engine;

/// <summary>Turns the running host's scenes into a draw list. Once its textures are painted, it allocates nothing.</summary>
public sealed class FrameBuilder : IDisposable
{
    private readonly DrawList _list = new();
    private readonly Stage _stage = new();
    private readonly RasterCache _cache;
    private readonly Painter _painter;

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
        foreach (ref readonly var entry in _stage.Entries)
            Draw(entry.Node, _stage.StateOf(entry));
        _cache.EndFrame();
        _list.Finish(Screen.Size.Y);
        return _list;
    }

    public void Dispose() => _cache.Dispose();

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
