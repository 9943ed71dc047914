using System.Text.Json.Serialization;

namespace Tessivane.Engine.Animation;

/// <summary>Keyframes for a puppet, a state of an animator or a timeline.</summary>
[JsonConverter(typeof(ClipReader))]
public sealed record Clip(float Length, params Track[] Tracks)
{
    public bool Loop { get; init; }

    /// <summary>The clip that an animator goes on to when this one ends.</summary>
    public string? Next { get; init; }

    public (float Time, string Name)[] Events { get; init; } = [];
}
