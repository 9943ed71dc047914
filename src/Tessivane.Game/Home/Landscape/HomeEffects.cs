/*
 * Throws a burst of particles over a world area and plays a sound with it. Dust and Sparkle differ
 * just in the style they hand to Burst, which sizes the burst, centres it and hangs it on the
 * managers' node, not on the thing that caused it.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Home.Landscape;

/// <summary>Dust and sparkle over an area of the home world; more of them for a larger area.</summary>
public static class HomeEffects
{
    private static readonly ParticleStyle DustStyle = new("fx/smoke")
    {
        Life = new(0.6f, 1.1f),
        Speed = new(120, 420),
        Direction = new(-10, 190),
        Size = new(150, 280),
        EndScale = 1.7f,
        Spin = new(-50, 50),
        Drag = 2.5f,
        Fade = (0.1f, 0.7f),
        Colors = [Palette.Cream.WithAlpha(0.85f), Color.Rgb(0xEBCB9F).WithAlpha(0.85f)],
    };

    private static readonly ParticleStyle SparkleStyle = new("economy/sparkle", "fx/star", "economy/sparkle")
    {
        Life = new(0.7f, 1.4f),
        Speed = new(100, 520),
        Direction = new(30, 150),
        Size = new(60, 140),
        Spin = new(-140, 140),
        Gravity = 160,
        Drag = 1.8f,
        Fade = (0.15f, 0.4f),
        Colors = [Color.White, Color.Rgb(0xFFE27A)],
    };

    public static void Dust(Rect area, string? sound) => Burst(DustStyle, area, sound);

    public static void Sparkle(Rect area, string? sound) => Burst(SparkleStyle, area, sound);

    private static void Burst(ParticleStyle style, Rect area, string? sound)
    {
        // A 6 by 10 area gives 60 / 3 = 20 particles; a 4 by 4 one gives 5.3, raised to 14, and
        // 300 square units are held at 70.
        var count = (int)Math.Clamp(area.Width * area.Height / 3, 14, 70);
        // The with expression copies the shared style, which stays unchanged. The size goes from
        // world units to art units.
        var burst =
            new Particles(style with { Burst = count, Area = area.Size * 0.7f * Node.ArtUnitsPerWorldUnit }) { Layer = HomeLayers.Effects };
        HomeWorld.Managers.Node.Add(burst.At(area.Center));
        AudioManager.Play(sound);
    }
}
