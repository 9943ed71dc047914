using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Ui;

/// <summary>Layout settings that read well inside a tree of collection initializers.</summary>
public static class WidgetExtensions
{
    public static T Sized<T>(this T widget, float width, float height) where T : Widget =>
        widget.Set(w => w.Size = new Vector2(width, height));

    public static T Sized<T>(this T widget, float side) where T : Widget => widget.Sized(side, side);

    public static T Wide<T>(this T widget, float width) where T : Widget => widget.Set(w => w.Width = width);

    public static T Tall<T>(this T widget, float height) where T : Widget => widget.Set(w => w.Height = height);

    public static T Padded<T>(this T widget, Insets padding) where T : Widget => widget.Set(w => w.Padding = padding);

    public static T Padded<T>(this T widget, float vertical, float horizontal) where T : Widget =>
        widget.Padded(new Insets(vertical, horizontal));

    public static T Backed<T>(this T widget, string art) where T : Widget => widget.Set(w => w.Background = art);

    public static T Growing<T>(this T widget, float share = 1) where T : Widget => widget.Set(w => w.Grow = share);

    public static T Blocking<T>(this T widget) where T : Widget => widget.Set(w => w.BlocksTouches = true);

    /// <summary>Floats it inside a corner, an edge or the middle of its parent, then moves it by x and y.</summary>
    public static T Anchored<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget =>
        widget.Pinned(anchor, x, y).Set(w => w.Pivot = anchor);

    /// <summary>Floats it with its middle on a point of its parent, as a badge sits on a corner.</summary>
    public static T Pinned<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget =>
        widget.At(x, y).Set(w => (w.AnchorMin, w.AnchorMax, w.Floating) = (anchor, anchor, true));

    /// <summary>Floats it over the whole of its parent.</summary>
    public static T Filling<T>(this T widget, Insets margin = default) where T : Widget =>
        widget.Set(w => (w.AnchorMin, w.AnchorMax, w.Margin, w.Floating) = (Vector2.Zero, Vector2.One, margin, true));

    /// <summary>Stretches it across its parent or its column, keeping its own height.</summary>
    public static T FullWidth<T>(this T widget, float margin = 0) where T : Widget =>
        widget.Set(
            w => (w.AnchorMin, w.AnchorMax, w.Margin) = (w.AnchorMin with { X = 0 }, w.AnchorMax with { X = 1 }, new Insets(0, margin)));
}
