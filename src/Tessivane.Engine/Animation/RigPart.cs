namespace Tessivane.Engine.Animation;

/// <summary>One piece of a cut-out puppet. Without art it is a bare bone.</summary>
public sealed record RigPart(string Name)
{
    /// <summary>A part listed earlier; the puppet's origin when none.</summary>
    public string? Parent { get; init; }

    public string? Art { get; init; }

    /// <summary>Where its pivot is, in art units from the parent's.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Fractions of the picture from its bottom left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float Rotation { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public float Alpha { get; init; } = 1;

    /// <summary>Its place in the drawing order of the whole puppet; higher is in front.</summary>
    public int Order { get; init; }
}
