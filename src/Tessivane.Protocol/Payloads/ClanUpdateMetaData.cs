namespace Tessivane.Protocol;

public sealed record ClanUpdateMetaData(int RequiredLevel, int Level, string GroupId);
