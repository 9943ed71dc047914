/*
 * Draws one piece of art in the padded rectangle of a widget. Draw picks one of three routes:
 * repeated tiles, sliced art through SlicedDrawing, or plain art, which may end in a sweep around
 * the centre. Both the Art key and Show replace _art through Change, so that new art is measured
 * anew, while fit, fill and roundness are read at each draw and leave the layout alone.
 */
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Ui;

/// <summary>Art as a widget. Given only a width or only a height, it keeps its proportions.</summary>
public class Picture : Widget, IHasArt
{
    private Art? _art;

    public Picture(string? art = null, Fit fit = Fit.Contain) => (Art, Fit) = (art, fit);

    public string? Art
    {
        get;
        set
        {
            if (field != value)
                Change(ref _art, ArtLibrary.Resolve(field = value));
        }
    }

    public Fit Fit { get; set; }

    /// <summary>How much of it shows, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>
    /// Sliced art given Around shows whole, and tiles ignore a partial fill from any side.
    /// </summary>
    public FillFrom FillFrom { get; set; }

    /// <summary>Cuts the corners: 0 leaves them square and 1 makes a square picture a disc.</summary>
    public float Roundness { get; set; }

    /// <summary>Shows art that has no key in the library.</summary>
    public void Show(Art art)
    {
        // The key goes first: cleared afterwards, it would overwrite the art just shown.
        Art = null;
        Change(ref _art, art);
    }

    internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        var area = Bounds.Inset(Padding);
        if (_art is null || FillAmount <= 0 || !painter.IsOnScreen(area))
            return;

        if (Fit == Fit.Tile)
            DrawTiled(painter, _art, area);
        else if (_art.Slice is not null)
            SlicedDrawing.Draw(painter, _art, PartOf(area, FilledPart()), Color);
        else
            DrawPlain(painter, _art, area);
    }

    private protected override Vector2 MeasureContent(float? width, float? height)
    {
        var natural = _art?.Size ?? Vector2.Zero;
        // Plain art of 200 by 100 given a width of 100 wants 100 by 50; sliced art keeps its
        // natural size.
        return _art is { Slice: null } ? natural * (width / natural.X ?? height / natural.Y ?? 1) : natural;
    }

    private void DrawPlain(Painter painter, Art art, Rect area)
    {
        var source = RoundedArt.Of(art, Roundness);
        var ratio = area.Size / art.Size;
        // Cover shows only the middle of the art: a square picture in an area twice as wide as
        // high keeps its full width and the middle half of its height.
        var uv = Fit == Fit.Cover ? Rect.Around(Anchors.Center, ratio / Math.Max(ratio.X, ratio.Y)) : Rect.Unit;
        if (Fit == Fit.Contain)
            area = Rect.Around(area.Center, art.Size * Math.Min(ratio.X, ratio.Y));

        if (FillFrom == FillFrom.Around && FillAmount < 1)
            DrawSweep(painter, source, area);
        else
            painter.Image(source, PartOf(area, FilledPart()), Color, PartOf(uv, FilledPart()));
    }

    private void DrawSweep(Painter painter, IRasterSource source, Rect area)
    {
        painter.Use(source, area.Size / source.Size);
        for (var eighth = 0; eighth < FillAmount * 8; eighth++)
        {
            // The corners of the square fall on the ends of eighths, so each piece has a straight
            // outer edge. A fill of 0.3 takes two full eighths and a piece from 0.25 to 0.3.
            var (from, to) = (OnEdge(eighth / 8f), OnEdge(Math.Min(FillAmount, (eighth + 1) / 8f)));
            painter.Quad(
                [area.Center, area.Min + from * area.Size, area.Min + to * area.Size, area.Center],
                [Anchors.Center, from, to, Anchors.Center],
                Color);
        }

        // Turns run clockwise from the top centre: 0 gives (0.5, 1) and 1/8 the corner (1, 1).
        static Vector2 OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return Anchors.Center + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }

    private void DrawTiled(Painter painter, Art art, Rect area)
    {
        painter.Use(art, Vector2.One);
        for (var y = area.Y; y < area.Top; y += art.Size.Y)
        {
            for (var x = area.X; x < area.Right; x += art.Size.X)
            {
                // The last tile is cut, and its art with it: art 64 wide in an area of 150 ends
                // with 22/64 of itself.
                var tile = new Rect(new Vector2(x, y), art.Size).Intersect(area);
                painter.Quad(tile, new Rect(Vector2.Zero, tile.Size / art.Size), Color);
            }
        }
    }

    private Rect FilledPart()
    {
        var fill = Math.Min(1, FillAmount);
        return FillFrom switch
        {
            FillFrom.Right => new Rect(1 - fill, 0, fill, 1),
            FillFrom.Left => new Rect(0, 0, fill, 1),
            FillFrom.Bottom => new Rect(0, 0, 1, fill),
            FillFrom.Top => new Rect(0, 1 - fill, 1, fill),
            _ => Rect.Unit,
        };
    }

    private static Rect PartOf(Rect whole, Rect part) => new(whole.Min + part.Min * whole.Size, part.Size * whole.Size);
}
