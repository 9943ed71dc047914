using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Drawing;

/// <summary>What a node inherits from those above it while the tree is drawn.</summary>
/// <param name="Matrix">From the node's own space to the screen.</param>
/// <param name="Space">From world or canvas space to the screen.</param>
/// <param name="Shrink">How far it and its parents are scaled down, ignoring any that are scaled up.</param>
/// <param name="Rehearsing">Only its pictures are painted, and nothing is drawn.</param>
internal readonly record struct PaintState(
    Matrix3x2 Matrix, Matrix3x2 Space, Color Tint, float Grey, bool Additive, Rect Clip, float Shrink, bool Rehearsing)
{
    public static PaintState Root(Matrix3x2 space) =>
        new(space, space, Color.White, 0, false, new Rect(Vector2.Zero, Screen.Size), 1, false);

    /// <summary>A rehearsal goes on whatever the opacity and the mask: the node will be shown otherwise.</summary>
    public bool ShowsNothing => Shrink < 0.004f || (!Rehearsing && (Tint.A <= 0.002f || Clip.Width <= 0 || Clip.Height <= 0));

    public PaintState Enter(Node node) => new(
        node.LocalMatrix * Matrix,
        Space,
        Tint * node.Tint,
        Math.Max(Grey, node.Grey),
        Additive || node.Additive,
        node.ClipRect is { } mask ? Clip.Intersect(mask.Transformed(Space)) : Clip,
        Shrink * Math.Min(1, Math.Max(Math.Abs(node.Scale.X), Math.Abs(node.Scale.Y))),
        Rehearsing || node.Rehearsing);
}
