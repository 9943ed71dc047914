using System.Text.Json.Serialization;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Protocol.Records;

public sealed record ServerUser
{
    public string Id { get; init; } = "";

    /// <summary>Generated with the account and never changed; it is the player's invite code.</summary>
    public string Username { get; init; } = "";

    public string DisplayName { get; init; } = "";

    /// <summary>The avatar's index as decimal text; empty until one is chosen.</summary>
    public string AvatarUrl { get; init; } = "";

    public bool Online { get; init; }

    /// <summary>The JSON of a <see cref="UserMetaData"/>.</summary>
    public string Metadata { get; init; } = "";

    /// <summary>What other players see: the display name, or the user name while there is none.</summary>
    [JsonIgnore]
    public string ShownName => DisplayName.Length > 0 ? DisplayName : Username;
}
