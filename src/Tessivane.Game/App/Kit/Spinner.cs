using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A tile rosette that turns a quarter every half second while it is shown.</summary>
public sealed class Spinner : Picture
{
    public Spinner(float size = 160) : base("ui/spinner") => this.Sized(size).Add(new Spin(-180));
}
