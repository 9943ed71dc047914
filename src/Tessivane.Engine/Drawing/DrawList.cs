using System.Runtime.InteropServices;

namespace Tessivane.Engine;

/// <summary>One frame as quads, back to front. Each quad is four vertices going round it.</summary>
public sealed class DrawList
{
    private readonly List<(Raster Raster, Blend Blend, Rect Clip)> _quads = [];
    private Vertex[] _vertices = new Vertex[4096];
    private int _backdropQuads;

    public Color Background { get; internal set; }

    public List<DrawBatch> Batches { get; } = [];

    public int QuadCount => _quads.Count;

    public Backdrop Backdrop { get; internal set; }

    /// <summary>
    /// It draws exactly what the draw list built before it drew, so a window that shows that one need not draw or present this one.
    /// </summary>
    public bool IsRepeat { get; internal set; }

    /// <summary>How many of the batches draw what the picture shows: with <see cref="Backdrop.Show"/> they are not drawn again.</summary>
    public int BackdropBatches { get; private set; }

    /// <summary>The first 4 × <see cref="QuadCount"/> are in use.</summary>
    public Vertex[] Vertices => _vertices;

    internal void Clear()
    {
        _quads.Clear();
        Batches.Clear();
        (Backdrop, _backdropQuads, IsRepeat) = (Backdrop.None, 0, false);
    }

    internal ReadOnlySpan<(Raster Raster, Blend Blend, Rect Clip)> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>The quads added so far are what the backdrop picture shows.</summary>
    internal void EndBackdrop() => _backdropQuads = _quads.Count;

    /// <summary>The first quads, up to this one, are what the backdrop picture shows.</summary>
    internal void EndBackdrop(Backdrop backdrop, int quads) => (Backdrop, _backdropQuads) = (backdrop, quads);

    /// <summary>Adds a quad and returns its vertices to fill in, with texture coordinates across the raster, y up.</summary>
    internal Span<Vertex> Add(Raster raster, Blend blend, Rect clip)
    {
        _quads.Add((raster, blend, clip));
        if (_vertices.Length < _quads.Count * 4)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        return _vertices.AsSpan((_quads.Count - 1) * 4, 4);
    }

    /// <summary>Once every raster has its place in a texture: turns the vertices y down and groups the quads.</summary>
    internal void Finish(float screenHeight)
    {
        for (var i = 0; i < _quads.Count; i++)
        {
            var (raster, blend, clip) = _quads[i];
            foreach (ref var vertex in _vertices.AsSpan(i * 4, 4))
            {
                vertex.Position = new Vector2(vertex.Position.X, screenHeight - vertex.Position.Y);
                vertex.Uv = raster.Area.Min + new Vector2(vertex.Uv.X, 1 - vertex.Uv.Y) * raster.Area.Size;
            }

            if (i == _backdropQuads)
                BackdropBatches = Batches.Count;
            var texture = raster.Page!.Texture;
            if (Batches is [.., var last] && last.Texture == texture && last.Blend == blend && last.Clip == clip && i != _backdropQuads)
                Batches[^1] = last with { QuadCount = last.QuadCount + 1 };
            else
                Batches.Add(new DrawBatch(texture, blend, clip, i, 1));
        }

        if (_backdropQuads == _quads.Count)
            BackdropBatches = Batches.Count;
    }
}
