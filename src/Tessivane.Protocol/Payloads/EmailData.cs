/*
 * Asks RpcNames.EmailCode for a code; ServerJson refuses it when Recovery is missing.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record EmailData(string Email, bool Recovery);
