/*
 * Stores, reads, lists and deletes objects on behalf of the player whose id is passed in, checking
 * names, sizes and permissions. Each write or delete runs inside one database write, where
 * StorageUsage keeps the account's sum and the shared StorageBound counts the same change toward
 * the whole server. Reads and listings apply the same permission rule, once in C# and once in SQL,
 * so a change to one needs the same change in the other.
 */
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Storage;

/// <summary>Stored objects as a player may use them.</summary>
internal sealed class PlayerStorage(Database database, StorageBound bound)
{
    public async Task WriteAsync(string userId, StorageCalls.Upload upload)
    {
        var at = Writable(new StorageKey(upload.Collection, upload.Key));
        if (upload.Value is null || Objects.BytesOf(upload.Value) > ServerLimits.StorageValue)
            throw Refusal.Invalid("value");
        Require.Range(upload.PermissionRead, ServerStorageObject.NoRead, ServerStorageObject.PublicRead, "read permission");
        PlayerCollections.RequireWritable(at, upload.PermissionRead);

        // Only a value that may be stored is read through, since that reads all of it.
        var value = CloudPasswords.Without(at, upload.Value);
        await bound.RefreshAsync(database);
        await database.WriteAsync(async db =>
        {
            // Must come before PutAsync, so that the usage PutAsync reads for its check already
            // includes what making room changed.
            if (at.Collection == PlayerCollections.Logging)
                await bound.RequireRoomAsync(db, await ExceptionReports.MakeRoomAsync(db, userId, at, value));
            // The check runs with the account locked and before the object is stored, so a refusal
            // leaves the old value in place. The change is new less old: an overwrite is charged
            // only for its growth.
            await StorageUsage.PutAsync(db, at, userId, value, upload.PermissionRead, async (after, change) =>
            {
                // The account's own limit goes first: RequireRoomAsync raises the server's running
                // total, which a write refused here must not do.
                PlayerCollections.RequireRoom(after, change);
                await bound.RequireRoomAsync(db, change.Bytes);
            });
            if (at.Collection == PlayerCollections.Logging)
                await ExceptionReports.StampAsync(db, userId, at);
        });
    }

    public Task<ServerStorageObject?> ReadAsync(string userId, StorageCalls.Address address) => database.ReadAsync(async db =>
    {
        var found = await Objects.FindAsync(db, new StorageKey(address.Collection, address.Key), address.UserId);
        var needed = address.UserId == userId ? ServerStorageObject.OwnerRead : ServerStorageObject.PublicRead;
        // A missing object compares as false, so it gives the same null as a forbidden one. The
        // account is looked up only when the permission falls short.
        return found?.PermissionRead >= needed || (found is not null && await ReadsAllAsync(db, userId, address.Collection))
            ? found
            : null;
    });

    public async Task<ServerPage<ServerStorageObject>> ListAsync(string userId, StorageCalls.Listing listing)
    {
        var limit = Require.Limit(listing.Limit);
        var after = string.IsNullOrEmpty(listing.Cursor) ? new Position("", "") : Require.Json<Position>(listing.Cursor, "cursor");
        var rows = await database.ReadAsync(async db =>
        {
            // This text is spliced into the query, so each choice is constant SQL; the player's id
            // travels as a parameter.
            var visible = SystemCollections.All.Contains(listing.Collection) ? "user_id = ''"
                : await ReadsAllAsync(db, userId, listing.Collection) ? "TRUE"
                : "(permission_read = 2 OR (permission_read = 1 AND user_id = @userId))";
            // Several accounts may use one key, so paging goes by the pair: after ("a", "u1")
            // comes ("a", "u2"), then "b". With a limit of 20, 21 rows are asked for, the last
            // only showing that more follow.
            return await db.ListAsync<ServerStorageObject>(
                $"""
                {Objects.Select} WHERE collection = @Collection AND {visible} AND (key, user_id) > (@Key, @Owner)
                ORDER BY key, user_id LIMIT @limit + 1
                """,
                new { listing.Collection, userId, after.Key, after.Owner, limit });
        });
        return Paging.Of(rows, limit, last => ServerJson.Write(new Position(last.Key, last.UserId)));
    }

    public Task DeleteAsync(string userId, IReadOnlyList<StorageKey> keys) => database.WriteAsync(async db =>
    {
        // A delete never adds bytes, so RequireRoomAsync only lowers the running total here and
        // cannot refuse.
        foreach (var at in Require.Batch(keys))
            await bound.RequireRoomAsync(db, await StorageUsage.DeleteAsync(db, Writable(at), userId));
    });

    // The exception reports are there for whoever tests the game.
    private static async Task<bool> ReadsAllAsync(Db db, string userId, string collection) =>
        collection == PlayerCollections.Logging && (await Users.FindAsync(db, userId))?.IsQa == true;

    private static StorageKey Writable(StorageKey at) => SystemCollections.All.Contains(at.Collection)
        ? throw Refusal.Forbidden("The collection belongs to the server.")
        : new StorageKey(Require.Id(at.Collection), Require.Id(at.Key));

    private sealed record Position(string Key, string Owner);
}
