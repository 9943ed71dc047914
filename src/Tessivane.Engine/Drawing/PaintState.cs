namespace Tessivane.Engine;

/// <summary>What a node inherits from those above it while the tree is drawn.</summary>
/// <param name="Matrix">From the node's own space to the screen.</param>
/// <param name="Space">From world or canvas space to the screen.</param>
/// <param name="Shrink">How far it and its parents are scaled down, ignoring any that are scaled up.</param>
internal readonly record struct PaintState(
    Matrix3x2 Matrix, Matrix3x2 Space, Color Tint, float Grey, bool Additive, Rect Clip, float Shrink)
{
    public static PaintState Root(Matrix3x2 space) => new(space, space, Color.White, 0, false, new Rect(Vector2.Zero, Screen.Size), 1);

    public bool ShowsNothing => Tint.A <= 0.002f || Shrink < 0.004f || Clip.Width <= 0 || Clip.Height <= 0;

    public PaintState Enter(Node node) => new(
        node.LocalMatrix * Matrix,
        Space,
        Tint * node.Tint,
        Math.Max(Grey, node.Grey),
        Additive || node.Additive,
        node.ClipRect is { } mask ? Clip.Intersect(mask.Transformed(Space)) : Clip,
        Shrink * Math.Min(1, Math.Max(Math.Abs(node.Scale.X), Math.Abs(node.Scale.Y))));
}
