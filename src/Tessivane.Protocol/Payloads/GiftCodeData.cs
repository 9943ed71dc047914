namespace Tessivane.Protocol;

public sealed record GiftCodeData(string Code);
