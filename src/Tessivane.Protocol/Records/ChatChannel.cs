namespace Tessivane.Protocol.Records;

/// <summary>A clan's chat. <paramref name="Presences"/> are its members who are online.</summary>
public sealed record ChatChannel(string Id, string GroupId, IReadOnlyList<ServerUser> Presences, ServerUser Self);
