using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>Cream plaster in a tiled frame, holding a column.</summary>
public class Panel : Column
{
    public Panel(float gap = 24, Hue hue = Hue.Teal) : base(gap) => this.Backed(hue.Art("panel")).Padded(72).Blocking();
}
