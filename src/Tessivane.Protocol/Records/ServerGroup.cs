using Tessivane.Protocol.Payloads;

namespace Tessivane.Protocol.Records;

/// <summary>A clan.</summary>
public sealed record ServerGroup
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The flag code.</summary>
    public string AvatarUrl { get; init; } = "";

    public string LangTag { get; init; } = "";

    /// <summary>The JSON of a <see cref="ClanMetaData"/>.</summary>
    public string Metadata { get; init; } = "";

    public bool Open { get; init; }

    /// <summary>The number of members.</summary>
    public int EdgeCount { get; init; }

    public int MaxCount { get; init; }
    public string CreatorId { get; init; } = "";
}
