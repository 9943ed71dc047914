namespace Tessivane.Protocol;

public sealed record ClanLeaderboardRecordPayload(int Level, string ClanName, string ClanId);
