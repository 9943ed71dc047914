using Tessivane.Engine.Artwork;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Engine.Drawing;

/// <summary>What a node draws with. Coordinates are the node's own.</summary>
internal sealed class Painter(DrawList list, RasterCache cache)
{
    private Raster? _coloured;
    private Raster? _grey;
    private Node? _marked;
    private bool _hidesBelow;

    public PaintState State { get; set; }

    public Blend Blend { get; set; }

    /// <summary>Draws a node and all under it in tree order.</summary>
    public void DrawTree(Node node)
    {
        if (!node.Active || !node.Visible || node is Canvas)
            return;

        var outer = State;
        DrawEntered(node, outer.Enter(node));
        State = outer;
    }

    public void DrawEntered(Node node, in PaintState state)
    {
        if (state.ShowsNothing)
            return;

        if (node == _marked && _hidesBelow)
            list.DropQuads();
        State = state;
        node.Draw(this);
        node.DrawChildren(this);
        if (node == _marked)
            MarkedQuads = list.QuadCount;
    }

    /// <summary>From now on, <see cref="MarkedQuads"/> waits for this node and all under it to have been drawn.</summary>
    /// <param name="hidesBelow">The node hides all drawn before it, which is taken out of the list when it comes.</param>
    public void Mark(Node? node, bool hidesBelow = false) => (_marked, _hidesBelow, MarkedQuads) = (node, hidesBelow, -1);

    /// <summary>How many quads there were once the node given to <see cref="Mark"/> had been drawn; −1 until it has been.</summary>
    public int MarkedQuads { get; private set; } = -1;

    public bool IsOnScreen(Rect area) => area.Transformed(State.Matrix).Overlaps(State.Clip);

    /// <summary>Stretches a source, or the part of it that <paramref name="uv"/> names, over an area.</summary>
    public void Image(IRasterSource source, Rect area, Color color, Rect? uv = null)
    {
        var part = uv ?? Rect.Unit;
        if (color.A <= 0 || area.Width == 0 || area.Height == 0)
            return;

        var (onScreen, scale) = (area.Transformed(State.Matrix), Vector2.Abs(area.Size / (part.Size * source.Size)));
        if (State.Rehearsing)
        {
            Use(source, scale);
        }
        else if (onScreen.Overlaps(State.Clip))
        {
            Use(source, scale);
            Quad(area, part, color);
        }
        else if (!source.IsShortLived && onScreen.Overlaps(State.Clip.Inset(-State.Clip.Height / 2)))
        {
            cache.Foresee(source, DensityOf(scale));
        }
    }

    public void Fill(Rect area, Color color)
    {
        if (color.A <= 0)
            return;

        UseBlank();
        Quad(area, Rect.Unit, color);
    }

    /// <summary>Chooses the source of the quads that follow.</summary>
    /// <param name="scale">The length of one of the source's units in the node's space.</param>
    public void Use(IRasterSource source, Vector2 scale)
    {
        var density = DensityOf(scale);
        if (State.Rehearsing)
        {
            cache.Rehearse(source, density / State.Shrink, grey: State.Grey > 0);
            (_coloured, _grey) = (null, null);
            return;
        }

        _coloured = State.Grey < 1 ? cache.Get(source, density, density / State.Shrink, grey: false) : null;
        _grey = State.Grey > 0 ? cache.Get(source, density, density / State.Shrink, grey: true) : null;
    }

    public void UseBlank() => (_coloured, _grey) = (State.Rehearsing ? null : cache.Get(Blank.Instance, 1, 1, grey: false), null);

    public void Quad(Rect area, Rect uv, Color color) => Quad(
        [area.Min, new Vector2(area.Right, area.Y), area.Max, new Vector2(area.X, area.Top)],
        [uv.Min, new Vector2(uv.Right, uv.Y), uv.Max, new Vector2(uv.X, uv.Top)],
        color);

    public void Quad(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color)
    {
        color *= State.Tint;
        if (_coloured is not null)
            Emit(_coloured, corners, uvs, color);
        if (_grey is not null)
            Emit(_grey, corners, uvs, color.WithAlpha(color.A * State.Grey));
    }

    /// <summary>Moves a still, upright image onto whole pixels, which keeps small text crisp.</summary>
    public Rect SnappedToPixels(Rect area)
    {
        var matrix = State.Matrix;
        if (matrix.M12 != 0 || Math.Abs(matrix.M11 - Screen.PixelsPerCanvasUnit) > 0.001f || matrix.M22 != matrix.M11)
            return area;

        var corner = Vector2.Transform(area.Min, matrix);
        return new Rect(area.Min + (Vector2.Round(corner) - corner) / matrix.M11, Vector2.Round(area.Size * matrix.M11) / matrix.M11);
    }

    /// <summary>A beam stretched along its length needs no more pixels for that.</summary>
    private float DensityOf(Vector2 scale)
    {
        var stretch = State.Matrix.Stretch() * scale;
        return Math.Min(Math.Max(stretch.X, stretch.Y), 2 * Math.Min(stretch.X, stretch.Y));
    }

    private void Emit(Raster raster, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        var packed = (uint)(Color.ToByte(color.R * alpha) | Color.ToByte(color.G * alpha) << 8 | Color.ToByte(color.B * alpha) << 16
            | (State.Additive ? 0 : Color.ToByte(alpha)) << 24);
        var vertices = list.Add(raster, Blend, State.Clip);
        for (var i = 0; i < 4; i++)
            vertices[i] = new Vertex(Vector2.Transform(corners[i], State.Matrix), packed, uvs[i]);
    }
}
