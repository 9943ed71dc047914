namespace Tessivane.Protocol;

public sealed record MessageAck(string ChannelId, string MessageId, string CreateTime);
