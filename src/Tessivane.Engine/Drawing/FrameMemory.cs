using System.Runtime.InteropServices;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Drawing;

/// <summary>
/// Remembers what the last frame drew, entry by entry, to tell how much of the next one draws exactly the same, and for how many
/// frames each entry has done so.
/// </summary>
internal sealed class FrameMemory
{
    /// <summary>Where more of the screen than this changes, drawing it place by place costs about as much as drawing it whole.</summary>
    private const float MostChanged = 0.6f;

    private readonly List<(Node Node, int FirstQuad)> _entries = [];
    private readonly List<(Node Node, int FirstQuad)> _last = [];
    private readonly List<(Raster Raster, TexturePage? Page, Rect Area, Blend Blend, Rect Clip)> _lastQuads = [];
    private readonly List<int> _steady = [];
    private Vertex[] _lastVertices = new Vertex[4096];
    private (Color Background, Vector2 ScreenSize) _lastScreen;

    public int EntryCount => _entries.Count;

    /// <summary>Every entry drew what it drew the frame before.</summary>
    public bool IsRepeat { get; private set; }

    public void Begin() => _entries.Clear();

    public void Enter(Node node, int firstQuad) => _entries.Add((node, firstQuad));

    /// <summary>Call once the frame's rasters are placed.</summary>
    public void End(DrawList list, Color background, Vector2 screenSize)
    {
        var sameScreen = (background, screenSize) == _lastScreen;
        var same = sameScreen ? SameEntries(list) : 0;
        IsRepeat = same == _entries.Count && same == _last.Count;
        CollectionsMarshal.SetCount(_steady, Math.Max(_steady.Count, _entries.Count));
        for (var i = 0; i < _entries.Count; i++)
            _steady[i] = i < same ? _steady[i] + 1 : 0;
        list.ChangesAll = !(sameScreen && FindChanges(list, same, MostChanged * screenSize.X * screenSize.Y));
        Remember(list, background, screenSize);
    }

    /// <summary>
    /// Whether the frame's first quads draw exactly what the first as many drew in the last frame, on the same screen. Call before
    /// <see cref="End"/>, once the frame's rasters are placed.
    /// </summary>
    public bool StartsAsLast(DrawList list, int quads, Color background, Vector2 screenSize) =>
        (background, screenSize) == _lastScreen && quads <= list.QuadCount && quads <= _lastQuads.Count && AreSameQuads(list, 0, 0, quads);

    /// <summary>How many of the first entries have drawn the same for at least this many frames in a row.</summary>
    public int SteadyEntries(int frames)
    {
        var count = 0;
        while (count < _entries.Count && _steady[count] >= frames)
            count++;
        return count;
    }

    public int FirstQuadOf(int entry, DrawList list) => entry < _entries.Count ? _entries[entry].FirstQuad : list.QuadCount;

    /// <summary>The pixels that the quads of the first entries cover, counting overlaps as often as they are drawn.</summary>
    public float PixelsOf(int entries, DrawList list)
    {
        var pixels = 0f;
        var vertices = list.Vertices;
        for (var quad = 0; quad < FirstQuadOf(entries, list); quad++)
        {
            var (a, b, c, d) = (vertices[quad * 4].Position, vertices[quad * 4 + 1].Position, vertices[quad * 4 + 2].Position,
                vertices[quad * 4 + 3].Position);
            pixels += MathF.Abs((c.X - a.X) * (d.Y - b.Y) - (d.X - b.X) * (c.Y - a.Y)) / 2;
        }

        return pixels;
    }

    private int SameEntries(DrawList list)
    {
        var same = 0;
        while (same < _entries.Count && same < _last.Count && IsSame(same, list))
            same++;
        return same;
    }

    /// <summary>
    /// Gives the list the places where the entries after the first that are the same draw otherwise: each quad that moved or changed,
    /// where it was and where it is, or all of an entry that draws more or fewer quads. False if the entries themselves are not the same,
    /// or the places cover more pixels than the most.
    /// </summary>
    private bool FindChanges(DrawList list, int same, float most)
    {
        if (_entries.Count != _last.Count)
            return false;

        for (var entry = same; entry < _entries.Count; entry++)
        {
            if (_entries[entry].Node != _last[entry].Node)
                return false;

            var (first, lastFirst) = (_entries[entry].FirstQuad, _last[entry].FirstQuad);
            var (count, lastCount) = (FirstQuadOf(entry + 1, list) - first, LastEndOf(entry) - lastFirst);
            for (var i = 0; i < Math.Max(count, lastCount); i++)
            {
                if (count == lastCount && IsSameQuad(list, first + i, lastFirst + i))
                    continue;
                if (i < count)
                    list.AddChange(Area(list.Vertices, first + i, list.Quads[first + i].Clip));
                if (i < lastCount)
                    list.AddChange(Area(_lastVertices, lastFirst + i, _lastQuads[lastFirst + i].Clip));
                if (list.ChangedPixels > most)
                    return false;
            }
        }

        return true;
    }

    /// <summary>The box around a quad, inside its mask.</summary>
    private static Rect Area(Vertex[] vertices, int quad, Rect clip)
    {
        var corners = vertices.AsSpan(quad * 4, 4);
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return Rect.Between(min, max).Intersect(clip);
    }

    private bool IsSameQuad(DrawList list, int quad, int lastQuad)
    {
        var (raster, blend, clip) = list.Quads[quad];
        return (raster, raster.Page, raster.Area, blend, clip) == _lastQuads[lastQuad]
            && MemoryMarshal.AsBytes(list.Vertices.AsSpan(quad * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(_lastVertices.AsSpan(lastQuad * 4, 4)));
    }

    private int LastEndOf(int entry) => entry + 1 < _last.Count ? _last[entry + 1].FirstQuad : _lastQuads.Count;

    private bool IsSame(int entry, DrawList list)
    {
        var (first, lastFirst) = (_entries[entry].FirstQuad, _last[entry].FirstQuad);
        var count = FirstQuadOf(entry + 1, list) - first;
        var lastCount = LastEndOf(entry) - lastFirst;
        return _entries[entry].Node == _last[entry].Node && count == lastCount && AreSameQuads(list, first, lastFirst, count);
    }

    private bool AreSameQuads(DrawList list, int first, int lastFirst, int count)
    {
        var quads = list.Quads;
        for (var i = 0; i < count; i++)
        {
            var (raster, blend, clip) = quads[first + i];
            if ((raster, raster.Page, raster.Area, blend, clip) != _lastQuads[lastFirst + i])
                return false;
        }

        return MemoryMarshal.AsBytes(list.Vertices.AsSpan(first * 4, count * 4))
            .SequenceEqual(MemoryMarshal.AsBytes(_lastVertices.AsSpan(lastFirst * 4, count * 4)));
    }

    private void Remember(DrawList list, Color background, Vector2 screenSize)
    {
        _lastScreen = (background, screenSize);
        _last.Clear();
        _last.AddRange(_entries);
        _lastQuads.Clear();
        foreach (var (raster, blend, clip) in list.Quads)
            _lastQuads.Add((raster, raster.Page, raster.Area, blend, clip));
        if (_lastVertices.Length < list.Vertices.Length)
            _lastVertices = new Vertex[list.Vertices.Length];
        list.Vertices.AsSpan(0, list.QuadCount * 4).CopyTo(_lastVertices);
    }
}
