using Tessivane.Engine.Drawing;

namespace Tessivane.Engine.Ui;

/// <summary>An opening, in the shape of its art, in the <see cref="Shade"/> that it is a child of.</summary>
public class Hole(string art) : Picture(art, Fit.Stretch)
{
    public bool LetsTouchesThrough { get; set; }

    internal override void Draw(Painter painter) { }

    internal void DrawShape(Painter painter) => base.Draw(painter);
}
