namespace Tessivane.Protocol.Payloads;

/// <summary>What a gift code pays: the shop product <paramref name="Pack"/>, or <paramref name="Coins"/> when that is empty.</summary>
public sealed record GiftCodeResponseData(bool Success, int Coins, string Pack);
