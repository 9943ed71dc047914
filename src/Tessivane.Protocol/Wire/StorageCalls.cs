/*
 * Pairs the name of each storage operation with its request and reply types, the names going out
 * under "v1/", as in "v1/storage/read".
 */
using Tessivane.Protocol.Records;

namespace Tessivane.Protocol.Wire;

internal static class StorageCalls
{
    public static readonly Call<Upload, Nothing> Write = new("storage/write");
    /// <summary>
    /// The reply's type is nullable, so a caller must handle null before using the object.
    /// </summary>
    public static readonly Call<Address, ServerStorageObject?> Read = new("storage/read");
    public static readonly Call<Listing, ServerPage<ServerStorageObject>> List = new("storage/list");
    public static readonly Call<IReadOnlyList<StorageKey>, Nothing> Delete = new("storage/delete");

    public sealed record Upload(string Collection, string Key, string Value, int PermissionRead);

    public sealed record Address(string Collection, string Key, string UserId);

    public sealed record Listing(string Collection, int Limit, string? Cursor);
}
