/*
 * Travels as JSON text in LeaderboardEntry.Metadata, beside the clan's score.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record ClanLeaderboardMetadata(string ClanName);
