using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>The tail of a speech balloon, to add to a widget that is <see cref="Surfaces.InBalloon"/>.</summary>
public static class BalloonTail
{
    private const string Art = "ui/balloon-tail";

    public static Picture Down(float x = 0, float y = -3) => new Picture(Art).Pinned(Anchors.Bottom, x, y);

    public static Picture Right() => new Picture(Art).Rotated(90).Pinned(Anchors.Right, 3);

    public static Picture Left() => new Picture(Art).Rotated(-90).Pinned(Anchors.Left, -3);
}
