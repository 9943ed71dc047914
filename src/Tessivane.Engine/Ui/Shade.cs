namespace Tessivane.Engine;

/// <summary>Flat colour over its whole parent, which stops touches. Any <see cref="Hole"/> among its children is cut out of it.</summary>
public class Shade : Widget
{
    public Shade(Color color)
    {
        Color = color;
        this.Filling().Blocking();
    }

    internal override bool Covers(Vector2 point) => base.Covers(point) && !Children.OfType<Hole>().Any(hole =>
        hole is { Active: true, LetsTouchesThrough: true } && hole.Covers(Vector2.Transform(point, hole.LocalMatrix.Inverted())));

    internal override void Draw(Painter painter)
    {
        if (!HasHoles())
        {
            painter.Fill(Bounds, Color);
            return;
        }

        var own = painter.State;
        painter.Blend = Blend.SetMask;
        painter.UseBlank();
        painter.Quad(Bounds, Rect.Unit, Color);
        painter.Blend = Blend.CutMask;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Hole { Active: true } hole)
            {
                painter.State = (own with { Tint = Color.White }).Enter(hole);
                hole.DrawShape(painter);
            }
        }

        (painter.State, painter.Blend) = (own with { Tint = Color.White }, Blend.ThroughMask);
        painter.Fill(Bounds, Color.WithAlpha(1));
        (painter.State, painter.Blend) = (own, Blend.Normal);
    }

    private bool HasHoles()
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Hole { Active: true })
                return true;
        }

        return false;
    }
}
