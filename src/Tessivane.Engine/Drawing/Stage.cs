/*
 * Flattens the node trees under the director's roots into one list of entries and sorts it into
 * drawing order. Collect refills the entries and a parallel list of paint states, so it has to run
 * before either is read, and StateOf then finds an entry's state by its sequence number.
 */
using System.Runtime.InteropServices;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Drawing;

/// <summary>Everything visible, sorted back to front: the world by layer, order and depth, then the canvases by order.</summary>
internal sealed class Stage
{
    private readonly List<Entry> _entries = [];
    private readonly List<PaintState> _states = [];

    /// <summary>
    /// A view of the list's own storage, so it must not be held across the next Collect.
    /// </summary>
    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(_entries);

    public PaintState StateOf(in Entry entry) => _states[entry.Sequence];

    /// <param name="withWorld">Without it only the canvases are collected, which is much quicker.</param>
    public void Collect(bool withWorld = true)
    {
        _entries.Clear();
        _states.Clear();
        var world = PaintState.Root(Camera.MainWorldToScreenMatrix);
        foreach (var root in Host.Current.Director.Roots)
        {
            if (withWorld)
                Visit(root, world, 0, 0, 0);
            else if (root is { Active: true, Visible: true })
                VisitCanvasesUnder(root);
        }

        // Only the entries move; the states stay in visiting order, which is what Sequence
        // indexes.
        CollectionsMarshal.AsSpan(_entries).Sort();
    }

    private void Visit(Node node, in PaintState outer, int layer, int order, float z)
    {
        if (!node.Active || !node.Visible)
            return;

        // A canvas starts afresh, whatever it is nested in. Elsewhere order and z add up down the
        // tree, so order 3 under order 2 sorts as 5, while a node's own layer replaces the
        // inherited one.
        var state = (node is Canvas ? PaintState.Root(Screen.CanvasToScreenMatrix) : outer).Enter(node);
        (layer, order, z) = node is Canvas ? (int.MaxValue, node.Order, 0) : (node.Layer ?? layer, order + node.Order, z + node.Z);
        if (node.Sorting != Sorting.None || node.Get<Collider>() is not null)
        {
            _entries.Add(new Entry(node, layer, order, z, _states.Count));
            _states.Add(state);
        }

        if (node.Sorting == Sorting.Group)
        {
            // The group's single entry covers its descendants, except canvases, which still need
            // entries of their own.
            VisitCanvasesUnder(node);
            return;
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], state, layer, order, z);
    }

    private void VisitCanvasesUnder(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is Canvas canvas)
                Visit(canvas, default, 0, 0, 0);
            else if (node.Children[i] is { Active: true, Visible: true } child)
                VisitCanvasesUnder(child);
        }
    }

    public readonly record struct Entry(Node Node, int Layer, int Order, float Z, int Sequence) : IComparable<Entry>
    {
        /// <summary>
        /// Larger z comes first, so 5 is drawn behind 2. Sequence settles ties in tree order, since
        /// the span sort is unstable.
        /// </summary>
        public int CompareTo(Entry other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Sequence.CompareTo(other.Sequence);
    }
}
