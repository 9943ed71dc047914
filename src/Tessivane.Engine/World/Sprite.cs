using Tessivane.Engine.Artwork;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.World;

/// <summary>
/// A picture in the world, at its natural size unless <see cref="Size"/> is set. It also works under a widget, outside the layout.
/// </summary>
public class Sprite : Node, IHasArt
{
    private Art? _art;
    private Vector2? _size;

    public Sprite(string? art = null) => Art = art;

    public string? Art
    {
        get;
        set
        {
            if (field != value)
                _art = ArtLibrary.Resolve(field = value);
        }
    }

    /// <summary>In the node's own space, before its scale.</summary>
    public Vector2 Size
    {
        get => _size ?? (_art?.Size ?? default) * ArtUnit;
        set => _size = value;
    }

    /// <summary>The point of the picture that sits on the node, as fractions from its bottom left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Rect Bounds => new(-Pivot * Size, Size);

    internal override Sorting Sorting => Sorting.Single;

    internal override void Draw(Painter painter)
    {
        if (_art is not null)
            painter.Image(_art, Bounds, Color);
    }
}
