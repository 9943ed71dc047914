using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Storage;

/// <summary>
/// Each account's share of storage as a running sum, which every write and delete of its objects changes in the same
/// transaction. The account is locked first, so that the sum and the objects agree.
/// </summary>
internal static class StorageUsage
{
    /// <summary>Stores the object; <paramref name="check"/> sees what the account would hold after, and the change, first.</summary>
    public static async Task PutAsync(
        Db db, StorageKey at, string userId, string value, int permissionRead, Func<PlayerCollections.Usage, PlayerCollections.Usage, Task>? check = null)
    {
        await Users.LockAsync(db, userId);
        var change = PlayerCollections.Usage.Of(at, Objects.BytesOf(value)) - PlayerCollections.Usage.Of(at, await Objects.BytesAtAsync(db, at, userId));
        if (check is not null)
            await check(await OfAsync(db, userId) + change, change);
        await Objects.PutAsync(db, at, userId, value, permissionRead);
        await AddAsync(db, userId, change);
    }

    /// <summary>Gives the change in the account's bytes, which is never more than 0.</summary>
    public static async Task<long> DeleteAsync(Db db, StorageKey at, string userId)
    {
        await Users.LockAsync(db, userId);
        var change = PlayerCollections.Usage.None - PlayerCollections.Usage.Of(at, await Objects.DeleteAsync(db, at, userId));
        await AddAsync(db, userId, change);
        return change.Bytes;
    }

    private static async Task<PlayerCollections.Usage> OfAsync(Db db, string userId) =>
        await db.FirstAsync<PlayerCollections.Usage>(
            "SELECT bytes, logging_objects, logging_bytes FROM storage_usage WHERE user_id = @userId", new { userId })
        ?? PlayerCollections.Usage.None;

    private static Task AddAsync(Db db, string userId, PlayerCollections.Usage change) => change == PlayerCollections.Usage.None
        ? Task.CompletedTask
        : db.ExecuteAsync(
            """
            INSERT INTO storage_usage (user_id, bytes, logging_objects, logging_bytes)
            VALUES (@userId, @Bytes, @LoggingObjects, @LoggingBytes)
            ON CONFLICT (user_id) DO UPDATE SET bytes = storage_usage.bytes + excluded.bytes,
              logging_objects = storage_usage.logging_objects + excluded.logging_objects,
              logging_bytes = storage_usage.logging_bytes + excluded.logging_bytes
            """,
            new { userId, change.Bytes, change.LoggingObjects, change.LoggingBytes });
}
