namespace Tessivane.Backend;

/// <summary>The table of stored objects, without any question of who is asking.</summary>
internal static class Objects
{
    public const string NoOwner = "";

    public const string Select =
        "SELECT collection, key, user_id, value, CAST(version AS TEXT) AS version, permission_read FROM objects";

    public static Task<ServerStorageObject?> FindAsync(Db db, StorageKey at, string userId) => db.FirstAsync<ServerStorageObject>(
        $"{Select} WHERE collection = @Collection AND key = @Key AND user_id = @userId", new { at.Collection, at.Key, userId });

    public static Task PutAsync(Db db, StorageKey at, string userId, string value, int permissionRead) => db.ExecuteAsync(
        """
        INSERT INTO objects (collection, key, user_id, value, version, permission_read)
        VALUES (@Collection, @Key, @userId, @value, 1, @permissionRead)
        ON CONFLICT (collection, key, user_id)
        DO UPDATE SET value = excluded.value, version = objects.version + 1, permission_read = excluded.permission_read
        """,
        new { at.Collection, at.Key, userId, value, permissionRead });

    public static Task DeleteAsync(Db db, StorageKey at, string userId) => db.ExecuteAsync(
        "DELETE FROM objects WHERE collection = @Collection AND key = @Key AND user_id = @userId", new { at.Collection, at.Key, userId });

    public static Task<IReadOnlyList<ServerStorageObject>> AllAsync(Db db, string collection) =>
        db.ListAsync<ServerStorageObject>($"{Select} WHERE collection = @collection ORDER BY key, user_id", new { collection });
}
