/*
 * Asks RpcNames.SetClanLeaderboardScore to record a clan's level; ServerJson refuses it with a
 * value missing.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record ClanLeaderboardRecordPayload(int Level, string ClanName, string ClanId);
