/*
 * Identifies a chat message by its channel and id, with its creation time as text.
 */
namespace Tessivane.Protocol.Records;

public sealed record MessageAck(string ChannelId, string MessageId, string CreateTime);
