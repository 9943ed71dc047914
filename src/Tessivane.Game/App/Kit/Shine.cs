using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>Slowly turning rays, to put behind a prize.</summary>
public sealed class Shine : Picture
{
    public Shine(float size, float secondsPerTurn = 20) : base("economy/rays") =>
        this.Sized(size).Pinned(Anchors.Center).Add(new Spin(-360 / secondsPerTurn));
}
