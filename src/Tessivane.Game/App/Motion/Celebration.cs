/*
 * Defines the particle styles for rewards and two helpers that add them to the tree. Starburst and
 * Trail are copies of Sparkle with some values changed, so an edit to Sparkle reaches them
 * wherever they don't override it. ThrowConfetti likewise varies Confetti for each corner, and
 * Burst places any style at a world position.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.App.Motion;

/// <summary>The particles of good news.</summary>
public static class Celebration
{
    /// <summary>
    /// Static fields initialize in the order they are written, so both colour arrays must stay
    /// above the styles that use them, or Colors would be null. For the same reason Sparkle must
    /// precede its copies.
    /// </summary>
    private static readonly Color[] Festive =
        [Palette.Saffron, Palette.Turquoise, Palette.Pomegranate, Palette.Pistachio, Color.Rgb(0xFF7FB2), Color.Rgb(0xA066F0), Color.White];

    private static readonly Color[] Golden = [Palette.Saffron, Color.Rgb(0xFFE680), Color.White];

    /// <summary>One shot of a confetti cannon, straight up.</summary>
    public static readonly ParticleStyle Confetti = new("fx/confetti", "fx/confetti", "fx/petal", "fx/star")
    {
        Burst = 70,
        Life = new(2.2f, 3.6f),
        Speed = new(900, 2900),
        Direction = new(60, 120),
        Size = new(26, 46),
        EndScale = 0.8f,
        Spin = new(-420, 420),
        Gravity = 620,
        Drag = 2.2f,
        Fade = (0, 0.25f),
        Colors = Festive,
    };

    /// <summary>Where something lands.</summary>
    public static readonly ParticleStyle Sparkle = new("fx/spark", "fx/star")
    {
        Burst = 12,
        Speed = new(220, 560),
        Size = new(26, 54),
        Spin = new(-240, 240),
        Drag = 3,
        Colors = Golden,
    };

    /// <summary>Where something great appears.</summary>
    public static readonly ParticleStyle Starburst =
        Sparkle with { Burst = 36, Life = new(0.6f, 1.2f), Speed = new(600, 1700), Size = new(40, 90) };

    /// <summary>Left behind by something in flight.</summary>
    public static readonly ParticleStyle Trail = Sparkle with { Burst = 0, Rate = 50, Speed = new(20, 120), Area = new(50, 50) };

    /// <summary>Glints around a prize.</summary>
    public static readonly ParticleStyle Twinkle = new("fx/spark")
    {
        Rate = 9,
        Life = new(0.7f, 1.2f),
        Speed = new(5, 30),
        Size = new(34, 76),
        Area = new(560, 480),
        Fade = (0.3f, 0.5f),
        Colors = Golden,
    };

    /// <summary>Fires a cannon from each bottom corner of a widget.</summary>
    public static void ThrowConfetti(this Widget over)
    {
        // Positions count from the widget's centre with y upwards, so half the size reaches a
        // corner. The two angle ranges mirror each other about 90 degrees: 180 - 35 = 145 and 180
        // - 80 = 100, so both cannons fire inwards.
        var corner = over.Size / 2;
        over.Add(new Particles(Confetti with { Direction = new(35, 80) }).At(-corner.X, -corner.Y));
        over.Add(new Particles(Confetti with { Direction = new(100, 145) }).At(corner.X, -corner.Y));
    }

    /// <summary>
    /// The position is set after adding, because a world position is worked out through the parent.
    /// </summary>
    public static void Burst(this Node parent, ParticleStyle style, Vector2 worldPosition) =>
        parent.Add(new Particles(style)).WorldPosition = worldPosition;
}
