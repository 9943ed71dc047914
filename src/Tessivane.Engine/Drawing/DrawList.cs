using System.Runtime.InteropServices;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Drawing;

/// <summary>One frame as quads, back to front. Each quad is four vertices going round it.</summary>
public sealed class DrawList
{
    /// <summary>More places than this are joined, so that a frame drawn place by place makes few calls.</summary>
    private const int MostChanges = 6;

    private readonly List<(Raster Raster, Blend Blend, Rect Clip)> _quads = [];
    private readonly List<Rect> _changes = [];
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

    /// <summary>
    /// The places, in whole pixels from the bottom left corner, where this frame draws otherwise than the one built before it, unless
    /// <see cref="ChangesAll"/>. Outside them it draws the same pixels, so a window that keeps the picture of that frame need only
    /// draw these again. They do not overlap.
    /// </summary>
    public IReadOnlyList<Rect> Changes => _changes;

    /// <summary>Anything may have changed: the screen, its colour, what is drawn at all, or most of the screen.</summary>
    public bool ChangesAll { get; internal set; }

    /// <summary>The pixels that <see cref="Changes"/> cover.</summary>
    internal float ChangedPixels { get; private set; }

    /// <summary>How many of the batches draw what the picture shows: with <see cref="Backdrop.Show"/> they are not drawn again.</summary>
    public int BackdropBatches { get; private set; }

    /// <summary>The first 4 × <see cref="QuadCount"/> are in use.</summary>
    public Vertex[] Vertices => _vertices;

    internal void Clear()
    {
        _quads.Clear();
        Batches.Clear();
        _changes.Clear();
        (Backdrop, _backdropQuads, IsRepeat, ChangesAll, ChangedPixels) = (Backdrop.None, 0, false, true, 0);
    }

    internal ReadOnlySpan<(Raster Raster, Blend Blend, Rect Clip)> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>Forgets the quads added so far in this frame, which something opaque drawn next hides.</summary>
    internal void DropQuads() => _quads.Clear();

    /// <summary>The first quads, up to this one, are what the backdrop picture shows.</summary>
    internal void EndBackdrop(Backdrop backdrop, int quads) => (Backdrop, _backdropQuads) = (backdrop, quads);

    /// <summary>Adds a place that changed, joined with those it touches; past the most, with the one that grows least by it.</summary>
    internal void AddChange(Rect area)
    {
        var (min, max) = (Vector2.Max(Vector2.Zero, Floor(area.Min) - Vector2.One), Ceiling(area.Max) + Vector2.One);
        if (max.X <= min.X || max.Y <= min.Y)
            return;

        var place = Rect.Between(min, max);
        for (var i = 0; i < _changes.Count; i++)
        {
            if (Touches(_changes[i], place))
            {
                place = Joined(place, _changes[i]);
                _changes.RemoveAt(i);
                i = -1;
            }
            else if (i == _changes.Count - 1 && _changes.Count == MostChanges)
            {
                var nearest = Nearest(place);
                place = Joined(place, _changes[nearest]);
                _changes.RemoveAt(nearest);
                i = -1;
            }
        }

        _changes.Add(place);
        ChangedPixels = 0;
        foreach (var change in _changes)
            ChangedPixels += change.Width * change.Height;
    }

    /// <summary>Adds a quad and returns its vertices to fill in, with texture coordinates across the raster, y up.</summary>
    internal Span<Vertex> Add(Raster raster, Blend blend, Rect clip)
    {
        _quads.Add((raster, blend, clip));
        if (_vertices.Length < _quads.Count * 4)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        return _vertices.AsSpan((_quads.Count - 1) * 4, 4);
    }

    private static bool Touches(Rect a, Rect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Top && b.Y <= a.Top;

    private static Rect Joined(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static Vector2 Floor(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    private static Vector2 Ceiling(Vector2 point) => new(MathF.Ceiling(point.X), MathF.Ceiling(point.Y));

    private int Nearest(Rect place)
    {
        var (nearest, growth) = (0, float.MaxValue);
        for (var i = 0; i < _changes.Count; i++)
        {
            var joined = Joined(place, _changes[i]);
            var grows = joined.Width * joined.Height - _changes[i].Width * _changes[i].Height;
            if (grows < growth)
                (nearest, growth) = (i, grows);
        }

        return nearest;
    }

    /// <summary>Once every raster has its place in a texture: turns the vertices y down and groups the quads.</summary>
    internal void Finish(float screenHeight)
    {
        for (var i = 0; i < _quads.Count; i++)
        {
            var (raster, blend, clip) = _quads[i];
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref var vertex in _vertices.AsSpan(i * 4, 4))
            {
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
                vertex.Position = new Vector2(vertex.Position.X, screenHeight - vertex.Position.Y);
                vertex.Uv = raster.Area.Min + new Vector2(vertex.Uv.X, 1 - vertex.Uv.Y) * raster.Area.Size;
            }

            if (i == _backdropQuads)
                BackdropBatches = Batches.Count;
            var texture = raster.Page!.Texture;
            if (Batches is [.., var last] && last.Texture == texture && last.Blend == blend && last.Clip == clip && i != _backdropQuads)
                Batches[^1] = last with { QuadCount = last.QuadCount + 1, Area = Joined(last.Area, Rect.Between(min, max)) };
            else
                Batches.Add(new DrawBatch(texture, blend, clip, i, 1, Rect.Between(min, max)));
        }

        if (_backdropQuads == _quads.Count)
            BackdropBatches = Batches.Count;
    }
}
