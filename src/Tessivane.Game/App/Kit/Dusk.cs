using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A lapis light, brightest in the middle, that keeps a black <see cref="Shade"/> from looking dead. It fades with it.</summary>
public sealed class Dusk : Picture
{
    public Dusk() : base("ui/dusk", Fit.Stretch) => this.Filling();
}
