/*
 * Names a stored record without its owner; two keys with the same parts are equal.
 */
namespace Tessivane.Protocol.Records;

public sealed record StorageKey(string Collection, string Key);
