using Tessivane.Protocol.Payloads;

namespace Tessivane.Protocol.Records;

/// <summary>A clan's place on a board. The numbers are decimal text.</summary>
public sealed record LeaderboardEntry
{
    /// <summary>The clan's id.</summary>
    public string OwnerId { get; init; } = "";

    /// <summary>The clan's name.</summary>
    public string Username { get; init; } = "";

    public string Score { get; init; } = "0";
    public string Subscore { get; init; } = "0";
    public string Rank { get; init; } = "0";

    /// <summary>The JSON of a <see cref="ClanLeaderboardMetadata"/>.</summary>
    public string Metadata { get; init; } = "";
}
