using System.Text;
using Tessivane.Backend.Data;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Storage;

/// <summary>The table of stored objects, without any question of who is asking.</summary>
internal static class Objects
{
    public const string NoOwner = "";

    public const string Select =
        "SELECT collection, key, user_id, value, CAST(version AS TEXT) AS version, permission_read FROM objects";

    /// <summary>What a value takes as both databases store it: its UTF-8 bytes.</summary>
    public static int BytesOf(string value) => Encoding.UTF8.GetByteCount(value);

    public static Task<ServerStorageObject?> FindAsync(Db db, StorageKey at, string userId) => db.FirstAsync<ServerStorageObject>(
        $"{Select} WHERE collection = @Collection AND key = @Key AND user_id = @userId", new { at.Collection, at.Key, userId });

    /// <summary>The bytes of the object, or null when there is none.</summary>
    public static Task<long?> BytesAtAsync(Db db, StorageKey at, string userId) => db.FirstAsync<long?>(
        "SELECT bytes FROM objects WHERE collection = @Collection AND key = @Key AND user_id = @userId", new { at.Collection, at.Key, userId });

    public static Task PutAsync(Db db, StorageKey at, string userId, string value, int permissionRead) => db.ExecuteAsync(
        """
        INSERT INTO objects (collection, key, user_id, value, bytes, version, permission_read)
        VALUES (@Collection, @Key, @userId, @value, @bytes, 1, @permissionRead)
        ON CONFLICT (collection, key, user_id)
        DO UPDATE SET value = excluded.value, bytes = excluded.bytes, version = objects.version + 1,
          permission_read = excluded.permission_read
        """,
        new { at.Collection, at.Key, userId, value, bytes = BytesOf(value), permissionRead });

    /// <summary>Gives the bytes of the object deleted, or null when there was none.</summary>
    public static Task<long?> DeleteAsync(Db db, StorageKey at, string userId) => db.FirstAsync<long?>(
        "DELETE FROM objects WHERE collection = @Collection AND key = @Key AND user_id = @userId RETURNING bytes",
        new { at.Collection, at.Key, userId });

    public static Task<IReadOnlyList<ServerStorageObject>> AllAsync(Db db, string collection) =>
        db.ListAsync<ServerStorageObject>($"{Select} WHERE collection = @collection ORDER BY key, user_id", new { collection });
}
