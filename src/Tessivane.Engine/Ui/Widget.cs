using Tessivane.Engine.Artwork;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Ui;

/// <summary>
/// A rectangle of the interface, in art units, drawn with its children in tree order. Without a set size it wraps its content.
/// Layout is worked out when it is next asked for, so sizes and positions are right as soon as a tree is built.
/// A widget hung under a world node is part of the world, sorted as one.
/// </summary>
public class Widget : Node
{
    private float? _width;
    private float? _height;
    private Art? _background;
    private (float? Width, float? Height, Vector2 Size)? _measured;
    private bool _arranged;
    private Vector2 _size;
    private Vector2 _origin;

    public float Width
    {
        get => Size.X;
        set => Change(ref _width, value);
    }

    public float Height
    {
        get => Size.Y;
        set => Change(ref _height, value);
    }

    public Vector2 Size
    {
        get
        {
            EnsurePlaced();
            return _size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>With <see cref="AnchorMax"/>, where in the parent it hangs. It stretches along an axis on which the two differ.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchors.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>The point that sits on the anchor, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>Room kept free around it when it hangs on its anchors.</summary>
    public Insets Margin { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>
    /// A floating widget hangs on its parent's full rectangle: it takes no place in a row and adds nothing to the parent's size.
    /// </summary>
    public bool Floating { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Gives up room when its row or column is too short for everything in it.</summary>
    public bool Shrinks { get; set => Change(ref field, value); }

    /// <summary>Art stretched behind the content, in <see cref="Node.Color"/>.</summary>
    public string? Background
    {
        get => _background?.Key;
        set => _background = ArtLibrary.Resolve(value);
    }

    /// <summary>Whether a touch on the rectangle stops here. A widget that handles pointer events always stops it.</summary>
    public bool BlocksTouches { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Leaves no pixel of its rectangle see-through, as a scene's backdrop does. One that also freezes what is below it hides all
    /// that is drawn before it, which is then not drawn at all, while it covers the whole window at full opacity.
    /// </summary>
    public bool Opaque { get; init; }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Bounds => new(-Pivot * Size, _size);

    /// <summary>In pixels.</summary>
    public Rect ScreenBounds => Rect.Between(LocalToScreen(Bounds.Min), LocalToScreen(Bounds.Max));

    internal override Sorting Sorting => Sorting.Group;

    internal override bool HoldsArtUnits => true;

    internal override Matrix3x2 LocalMatrix
    {
        get
        {
            EnsurePlaced();
            return Compose(_origin + Position, this is Canvas ? Scale : Scale * ArtUnit);
        }
    }

    internal bool IsInFlow => Active && !Floating && this is not Canvas;

    /// <summary>The size it wants, given any side that its parent fixes.</summary>
    internal Vector2 Measure(float? width = null, float? height = null)
    {
        (width, height) = (width ?? _width, height ?? _height);
        if (width is { } w && height is { } h)
            return new Vector2(w, h);
        if (_measured is { } known && known.Width == width && known.Height == height)
            return known.Size;

        var content = Vector2.Max(MinSize, MeasureContent(width - Padding.Size.X, height - Padding.Size.Y) + Padding.Size);
        var size = new Vector2(width ?? content.X, height ?? content.Y);
        _measured = (width, height, size);
        return size;
    }

    /// <summary>Gives the widget its rectangle, in its parent's space.</summary>
    internal void Place(Rect slot)
    {
        _arranged &= slot.Size == _size;
        (_size, _origin) = (slot.Size, slot.Min + Pivot * slot.Size);
    }

    /// <summary>Whether a point of its own space counts as touching it.</summary>
    internal virtual bool Covers(Vector2 point) => Bounds.Contains(point);

    internal override void Draw(Painter painter)
    {
        if (_background is not null)
            SlicedDrawing.Draw(painter, _background, Bounds, Color);
    }

    internal override void DrawChildren(Painter painter)
    {
        if (ClipsChildren)
            painter.State = painter.State with { Clip = painter.State.Clip.Intersect(Bounds.Transformed(painter.State.Matrix)) };
        base.DrawChildren(painter);
    }

    private protected virtual Vector2 MeasureContent(float? width, float? height)
    {
        var size = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsInFlow: true } child)
                size = Vector2.Max(size, child.Measure(child.AnchorMin.X < child.AnchorMax.X ? width : null));
        }

        return size;
    }

    /// <summary>Places the children that are in the flow inside the padded rectangle.</summary>
    private protected virtual void ArrangeFlow(Rect content)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsInFlow: true } child)
                child.PlaceByAnchors(content);
        }
    }

    private protected override void OnChildrenChanged() => InvalidateLayout();

    private protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget is Canvas ? null : widget.Parent as Widget)
            (widget._measured, widget._arranged) = (null, false);
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        InvalidateLayout();
    }

    private void EnsurePlaced()
    {
        if (this is Canvas)
            Place(Rect.Around(Vector2.Zero, Screen.CanvasSize));
        else if (Parent is Widget parent)
            parent.EnsureArranged();
        else
            PlaceByAnchors(default);
    }

    private void EnsureArranged()
    {
        var bounds = Bounds;
        if (_arranged)
            return;

        _arranged = true;
        ArrangeFlow(bounds.Inset(Padding));
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsInFlow: false } child and not Canvas)
                child.PlaceByAnchors(child.Floating ? bounds : bounds.Inset(Padding));
        }
    }

    private void PlaceByAnchors(Rect parent)
    {
        var inner = new Rect(parent.Min + AnchorMin * parent.Size, (AnchorMax - AnchorMin) * parent.Size).Inset(Margin);
        var (wide, tall) = (AnchorMin.X < AnchorMax.X, AnchorMin.Y < AnchorMax.Y);
        var size = Measure(wide ? inner.Width : null, tall ? inner.Height : null);
        Place(new Rect(inner.Min + Pivot * (inner.Size - size), size));
    }
}
