/*
 * Collects the stage's entries and tests them from last to first, turning the screen point into
 * each node's own space. Within a group the children are tried before their parent, the last child
 * first, and the first hit wins. The stage is refilled by each pass, so its entries hold only for
 * the pass that collected them.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Inputs;

/// <summary>Finds what is under a point of the screen.</summary>
internal sealed class Picker
{
    private readonly Stage _stage = new();

    /// <summary>
    /// The pass with the world runs only when the one without it found nothing.
    /// </summary>
    public Node? Pick(Vector2 point) => Pick(point, withWorld: false) ?? Pick(point, withWorld: true);

    private Node? Pick(Vector2 point, bool withWorld)
    {
        _stage.Collect(withWorld);
        for (var i = _stage.Entries.Length - 1; i >= 0; i--)
        {
            var entry = _stage.Entries[i];
            var state = _stage.StateOf(entry);
            if (IsReachable(entry.Node) && PickIn(entry.Node, state.Matrix, point, entry.Node.Sorting == Sorting.Group) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>
    /// One untouchable or rehearsing ancestor puts the whole branch out of reach.
    /// </summary>
    private static bool IsReachable(Node? node) => node is null || (node is { Touchable: true, Rehearsing: false } && IsReachable(node.Parent));

    private static Node? PickIn(Node node, Matrix3x2 matrix, Vector2 point, bool withChildren)
    {
        // A matrix without an inverse, such as a scale of zero, covers no point.
        if (!Matrix3x2.Invert(matrix, out var inverse))
            return null;

        var local = Vector2.Transform(point, inverse);
        // Returns before the children are tried, so parts of them outside the window cannot be
        // touched.
        if (node is Widget { ClipsChildren: true } window && !window.Bounds.Contains(local))
            return null;

        for (var i = node.Children.Count - 1; withChildren && i >= 0; i--)
        {
            if (node.Children[i] is { Active: true, Visible: true, Touchable: true, Rehearsing: false } child and not Canvas
                && PickIn(child, child.LocalMatrix * matrix, point, withChildren) is { } hit)
                return hit;
        }

        var touched = node is Widget widget
            ? (widget.BlocksTouches || Handles(widget)) && widget.Covers(local)
            : node.Get<Collider>() is { IsLive: true } collider && collider.Contains(local);
        return touched ? node : null;
    }

    private static bool Handles(Node node) =>
        node.Get<IPressHandler>() is not null || node.Get<IClickHandler>() is not null || node.Get<IDragHandler>() is not null;
}
