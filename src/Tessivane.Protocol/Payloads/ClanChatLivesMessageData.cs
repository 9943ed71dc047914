namespace Tessivane.Protocol.Payloads;

/// <summary>The user ids of the members who have answered a lives request.</summary>
public sealed record ClanChatLivesMessageData(IReadOnlyList<string> Helpers);
