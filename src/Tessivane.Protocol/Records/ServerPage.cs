namespace Tessivane.Protocol.Records;

/// <summary>One page of a listing. <paramref name="Cursor"/> asks for the next, and is null on the last.</summary>
public sealed record ServerPage<T>(IReadOnlyList<T> Items, string? Cursor);
