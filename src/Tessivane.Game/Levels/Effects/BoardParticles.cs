/*
 * Holds the particle styles that the board's effects emit, as shared instances. `BoardEffects`
 * keeps one emitter for each instance it is given, so the styles are fields made once, and `Wake`
 * picks between two of them rather than building its own. `Debris` is the exception: it builds a
 * style from a catalogue material, and the emitter is then kept under the material.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;

namespace Tessivane.Views;

/// <summary>The board's particles. A cell is 100 of their units.</summary>
internal static class BoardParticles
{
    /// <summary>
    /// With no speed it swells in place, from 130 units to 195, or from 1.3 cells to nearly 2.
    /// </summary>
    public static readonly ParticleStyle Flash = new("fx/glow")
    {
        Life = new(0.22f),
        Speed = default,
        Size = new(130),
        EndScale = 1.5f,
        Fade = (0, 0.9f),
        Additive = true,
    };

    /// <summary>
    /// Starts smaller than the flash and grows further, from 50 units to 140.
    /// </summary>
    public static readonly ParticleStyle Ring = new("fx/ring")
    {
        Life = new(0.28f),
        Speed = default,
        Size = new(50),
        EndScale = 2.8f,
        Fade = (0, 0.8f),
        Additive = true,
    };

    public static readonly ParticleStyle Juice = new("fx/droplet", "fx/shard", "fx/petal")
    {
        Life = new(0.4f, 0.65f),
        Speed = new(180, 430),
        Size = new(20, 36),
        EndScale = 0.4f,
        Spin = new(-400, 400),
        Gravity = 1100,
        Drag = 1.5f,
    };

    public static readonly ParticleStyle Sparks = new("fx/spark", "fx/star")
    {
        Life = new(0.35f, 0.7f),
        Speed = new(120, 420),
        Size = new(22, 48),
        EndScale = 0.1f,
        Spin = new(-240, 240),
        Drag = 3.5f,
        Additive = true,
    };

    public static readonly ParticleStyle Streaks = new("fx/streak")
    {
        Life = new(0.25f, 0.42f),
        Speed = new(450, 950),
        Size = new(60, 110),
        FacesFlight = true,
        Drag = 4,
        Additive = true,
    };

    /// <summary>
    /// The negative gravity makes smoke rise, where juice and confetti fall.
    /// </summary>
    public static readonly ParticleStyle Smoke = new("fx/smoke")
    {
        Life = new(0.35f, 0.6f),
        Speed = new(40, 170),
        Size = new(34, 60),
        EndScale = 1.6f,
        Spin = new(-60, 60),
        Drag = 3,
        Gravity = -120,
        Fade = (0.1f, 0.8f),
        Colors = [Color.White.WithAlpha(0.7f)],
    };

    public static readonly ParticleStyle Confetti = new("fx/confetti", "fx/petal", "fx/star")
    {
        Life = new(0.9f, 1.5f),
        Speed = new(300, 1100),
        Size = new(22, 40),
        EndScale = 0.8f,
        Spin = new(-400, 400),
        Gravity = 600,
        Drag = 2.4f,
        Colors = Spectrum,
    };

    /// <summary>What something fast leaves behind it: smoke and sparks, frame about.</summary>
    public static ParticleStyle Wake => Clock.Frame % 2 == 0 ? Smoke : Sparks;

    /// <summary>
    /// Names used by two styles, such as the petal and the star, come up twice. Debris pictures are
    /// named by the catalogue and are not among these.
    /// </summary>
    public static IEnumerable<string> Art => new[] { Flash, Ring, Juice, Sparks, Streaks, Smoke, Confetti }.SelectMany(style => style.Art);

    /// <summary>
    /// Being a property, it is worked out when `Confetti` asks for it; a static field placed down
    /// here would still be null at that point.
    /// </summary>
    private static Color[] Spectrum =>
        [Color.Rgb(0xF5203C), Color.Rgb(0xFF8E14), Color.Rgb(0xFFE72E), Color.Rgb(0x52CC22), Color.Rgb(0x25B2FF), Color.Rgb(0xB443F5)];

    /// <summary>
    /// Light splinters scatter all round and are slowed by drag; heavy ones start within an arc of
    /// 20 to 160 degrees and drop under strong gravity.
    /// </summary>
    public static ParticleStyle Debris(DebrisCatalog.Material material) => new(material.Art)
    {
        Life = material.Light ? new(0.6f, 1) : new(0.6f, 0.85f),
        Speed = material.Light ? new(150, 380) : new(260, 560),
        Direction = material.Light ? new(0, 360) : new(20, 160),
        Size = new(28, 50),
        EndScale = 0.75f,
        Spin = new(-380, 380),
        Area = new(55),
        Gravity = material.Light ? 220 : 2000,
        Drag = material.Light ? 3.2f : 0.4f,
        Fade = (0, 0.3f),
    };
}
