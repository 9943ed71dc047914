/*
 * Wraps the code for RpcNames.CheckGiftCode, which answers with GiftCodeResponseData.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record GiftCodeData(string Code);
