using Tessivane.Engine.Maths;

namespace Tessivane.Engine.World;

/// <summary>What an emitter throws out. Lengths are in art units; a pair is a range from which each particle draws.</summary>
public sealed record ParticleStyle(params string[] Art)
{
    /// <summary>Particles thrown at once when the emitter is enabled.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while it emits.</summary>
    public float Rate { get; init; }

    public Vector2 Life { get; init; } = new(0.4f, 0.7f);

    public Vector2 Speed { get; init; } = new(150, 400);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Vector2 Direction { get; init; } = new(0, 360);

    /// <summary>The width at birth.</summary>
    public Vector2 Size { get; init; } = new(24, 48);

    /// <summary>The size at death, as a share of that at birth.</summary>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; init; }

    /// <summary>Turns each particle along its flight in place of spinning it.</summary>
    public bool FacesFlight { get; init; }

    /// <summary>The box around the emitter in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The shares of its life over which a particle fades in and out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.4f);

    public Color[] Colors { get; init; } = [Color.White];

    public bool Additive { get; init; }
}
