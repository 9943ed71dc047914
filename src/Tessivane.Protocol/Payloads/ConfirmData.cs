/*
 * Sends the code, as a JSON number, with its address to RpcNames.ConfirmCode.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record ConfirmData(int Code, string Email);
