namespace Tessivane.Protocol;

public sealed record StorageKey(string Collection, string Key);
