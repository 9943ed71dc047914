namespace Tessivane.Protocol.Wire;

/// <summary>The answer to a socket call: status 200 with a value, or the status and the reason of a refusal.</summary>
internal sealed record SocketReply<T>(int Status, T? Value, string Reason);
