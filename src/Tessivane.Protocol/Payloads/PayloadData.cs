/*
 * Replies with success alone, for procedures such as RpcNames.SendLives that return nothing else.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record PayloadData(bool Success);
