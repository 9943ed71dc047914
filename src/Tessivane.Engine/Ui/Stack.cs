/*
 * Lays children out along one axis, 0 for x and 1 for y, from the right or the top unless
 * Reversed. MeasureContent and ArrangeFlow both take their sizes from MeasureChildren, which
 * shares out spare room by Grow or takes missing room from the children that shrink. Every setting
 * goes through Change, so a new value discards the measured layout.
 */
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Ui;

/// <summary>Children one after another, with a gap between them.</summary>
public abstract class Stack : Widget
{
    private readonly int _axis;

    private protected Stack(int axis, float gap, Align across, Align along) => (_axis, Gap, Across, Along) = (axis, gap, across, along);

    public float Gap { get; set => Change(ref field, value); }

    public Align Across { get; set => Change(ref field, value); }

    public Align Along { get; set => Change(ref field, value); }

    /// <summary>Runs left to right, or bottom to top.</summary>
    public bool Reversed { get; set => Change(ref field, value); }

    private protected override Vector2 MeasureContent(float? width, float? height)
    {
        var size = Vector2.Zero;
        var sizes = MeasureChildren(width, height);
        size[_axis] = LengthOf(sizes);
        // DefaultIfEmpty gives an empty stack a breadth of 0, where Max alone would throw.
        size[1 - _axis] = sizes.Select(child => child.Size[1 - _axis]).DefaultIfEmpty().Max();
        return size;
    }

    private protected override void ArrangeFlow(Rect content)
    {
        var sizes = MeasureChildren(content.Width, content.Height);
        var spare = content.Size[_axis] - LengthOf(sizes);
        // Stretch puts the spare room between the children: 100 spare among three adds 50 to each
        // gap. A lone child has no gap to widen and is centred.
        var spread = Along == Align.Stretch && sizes.Count > 1;
        var used = spread ? 0 : spare * Fraction(Along);
        foreach (var (child, size) in sizes)
        {
            var min = content.Max - size;
            min[_axis] = Reversed ? content.Min[_axis] + used : min[_axis] - used;
            min[1 - _axis] -= (content.Size[1 - _axis] - size[1 - _axis]) * Fraction(Across);
            child.Place(new Rect(min, size));
            used += size[_axis] + Gap + (spread ? spare / (sizes.Count - 1) : 0);
        }
    }

    private List<(Widget Child, Vector2 Size)> MeasureChildren(float? width, float? height)
    {
        var (length, breadth) = _axis == 0 ? (width, height) : (height, width);
        var children = Children.OfType<Widget>().Where(child => child.IsInFlow).ToList();
        // When the length is known, a growing child starts from 0, so its content has no say in
        // its share.
        var sizes = children.ConvertAll(child => (Child: child, Size: Measure(child, child.Grow > 0 && length is not null ? 0 : null)));
        if (length - LengthOf(sizes) is not { } spare)
            return sizes;

        var shares = children.Sum(ShareOf);
        // A spare 90 over Grow 1 and 2 gives 30 and 60; 40 too little takes 20 from each of two
        // that shrink. When shares is 0, every item is returned before the division.
        return sizes.ConvertAll(item => ShareOf(item.Child) == 0
            ? item
            : (item.Child, Measure(item.Child, Math.Max(0, item.Size[_axis] + spare * ShareOf(item.Child) / shares))));

        float ShareOf(Widget child) => spare >= 0 ? child.Grow : child.Shrinks ? 1 : 0;

        Vector2 Measure(Widget child, float? along)
        {
            var stretches = Across == Align.Stretch || child.AnchorMin[1 - _axis] < child.AnchorMax[1 - _axis];
            var across = stretches ? breadth - child.Margin.Size[1 - _axis] : null;
            return _axis == 0 ? child.Measure(along, across) : child.Measure(across, along);
        }
    }

    private float LengthOf(List<(Widget Child, Vector2 Size)> sizes) =>
        sizes.Sum(child => child.Size[_axis]) + Gap * Math.Max(0, sizes.Count - 1);

    private static float Fraction(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };
}
