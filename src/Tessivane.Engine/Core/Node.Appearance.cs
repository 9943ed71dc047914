using Tessivane.Engine.Drawing;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Core;

public partial class Node
{
    /// <summary>An invisible node and all under it are not drawn or touched, but they step and keep their room.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>When false, touches pass through this node and all under it.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>
    /// For a node that covers the whole screen, such as the dimming behind a page: while it shows, and it and what lies below it draw
    /// the same from frame to frame, they are drawn once into a picture, which is shown in their place. A still page over a still
    /// house then costs one screen of drawing in place of many; what moves under it is drawn as it moves.
    /// </summary>
    public bool FreezesBelow { get; set; }

    /// <summary>
    /// This node and all under it are laid out, and their pictures painted in the background at the size they are seen at, but
    /// nothing of them shows and touches pass through. For what is about to appear, so that its first frame has nothing to prepare.
    /// </summary>
    public bool Rehearsing { get; set; }

    /// <summary>The colour of what this node itself draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colours of this node and all under it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The opacity of this node and all under it.</summary>
    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    /// <summary>How far this node and all under it are faded to greyscale, 0 to 1.</summary>
    public float Grey { get; set; }

    /// <summary>Adds light in place of covering, for this node and all under it.</summary>
    public bool Additive { get; set; }

    /// <summary>The world's first sorting key; the parent's when not set.</summary>
    public int? Layer { get; set; }

    /// <summary>The world's second sorting key, added to the parent's. Canvases are sorted by it too.</summary>
    public int Order { get; set; }

    /// <summary>
    /// A mask: only what lies inside, in the space of <see cref="WorldPosition"/>, is drawn of this node and all under it.
    /// </summary>
    public Rect? ClipRect { get; set; }

    public int EffectiveLayer => Layer ?? Parent?.EffectiveLayer ?? 0;

    public int EffectiveOrder => Order + (Parent?.EffectiveOrder ?? 0);

    /// <summary>How the world's sorting treats this node.</summary>
    internal virtual Sorting Sorting => Sorting.None;

    /// <summary>Draws the node itself, in its own space.</summary>
    internal virtual void Draw(Painter painter) { }

    internal virtual void DrawChildren(Painter painter)
    {
        foreach (var child in _children)
            painter.DrawTree(child);
    }
}
