namespace Tessivane.Protocol.Payloads;

/// <summary>What a member writes. The server replaces the name and the avatar with the account's own.</summary>
/// <param name="Message">The typed text, or for a lives request the JSON of a <see cref="ClanChatLivesMessageData"/>.</param>
public sealed record ChatContent(MessageType Type, string Message, string Name, string Avatar);
