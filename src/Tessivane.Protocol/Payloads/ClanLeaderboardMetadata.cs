namespace Tessivane.Protocol;

public sealed record ClanLeaderboardMetadata(string ClanName);
