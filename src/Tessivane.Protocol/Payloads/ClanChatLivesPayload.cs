namespace Tessivane.Protocol.Payloads;

/// <summary>A help for a lives request. The server believes the two ids that name the request, and looks the rest up.</summary>
public sealed record ClanChatLivesPayload(
    string ChannelId, string MessageId, string SenderId, string HelperId, string HelperName, string SenderUsername, string Content);
