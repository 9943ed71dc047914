using Tessivane.Engine.Drawing;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Ui;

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
        if (HolesBox() is not { } box)
        {
            painter.Fill(Bounds, Color);
            return;
        }

        // Away from the holes the shade is a plain fill; the mask, which costs two more passes over every pixel it covers, is
        // needed only in the box around them.
        painter.Fill(new Rect(Bounds.X, Bounds.Y, Bounds.Width, box.Y - Bounds.Y), Color);
        painter.Fill(new Rect(Bounds.X, box.Top, Bounds.Width, Bounds.Top - box.Top), Color);
        painter.Fill(new Rect(Bounds.X, box.Y, box.X - Bounds.X, box.Height), Color);
        painter.Fill(new Rect(box.Right, box.Y, Bounds.Right - box.Right, box.Height), Color);

        var own = painter.State;
        painter.Blend = Blend.SetMask;
        painter.UseBlank();
        painter.Quad(box, Rect.Unit, Color);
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
        painter.Fill(box, Color.WithAlpha(1));
        (painter.State, painter.Blend) = (own, Blend.Normal);
    }

    /// <summary>The upright box around every open hole, within the shade; none when no hole is open or none reaches the shade.</summary>
    private Rect? HolesBox()
    {
        Rect? box = null;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Hole { Active: true } hole)
            {
                var around = hole.Bounds.Transformed(hole.LocalMatrix);
                box = box is { } union ? Rect.Between(Vector2.Min(union.Min, around.Min), Vector2.Max(union.Max, around.Max)) : around;
            }
        }

        return box is { } found && Bounds.Intersect(found) is { Width: > 0, Height: > 0 } inside ? inside : null;
    }
}
