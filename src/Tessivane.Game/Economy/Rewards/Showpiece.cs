/*
 * Stacks rays, an illustration and glints in one box, in that order, so that the picture covers
 * the rays.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;

namespace Tessivane.Game.Economy.Rewards;

/// <summary>An illustration before turning rays, with glints about it.</summary>
public sealed class Showpiece : Widget
{
    public Showpiece(string art, float width = 640, float height = 520)
    {
        this.Sized(width, height);
        Add(new Shine(height * 1.3f).Colored(Palette.Saffron));
        Picture = Add(new Picture(art).Sized(width, height));
        // Size is read here, so the box must be sized first; the default 640 by 520 gives an area
        // of 544 by 442.
        Add(new Particles(Celebration.Twinkle with { Area = Size * 0.85f, Rate = 5 }));
    }

    public Picture Picture { get; }
}
