namespace Tessivane.Backend;

/// <summary>
/// What a player may store: the collections and keys that the game writes, each with the read permission that the game gives
/// it, within a share of the database for each account. Nothing else of a player's is stored.
/// </summary>
public static class PlayerCollections
{
    /// <summary>Exception reports, under a new GUID each. Their writer and the QA accounts read them.</summary>
    public const string Logging = "logging";

    /// <summary>Characters that an account's objects hold in all, so that the cloud copy has room at its largest.</summary>
    public const int AccountCharacters = 2 * 1024 * 1024;

    /// <summary>The share of exception reports, which the game may keep sending for ever.</summary>
    public const int LoggingObjects = 32;

    public const int LoggingCharacters = 256 * 1024;

    private static readonly Dictionary<string, (int PermissionRead, string[]? Keys)> Collections = new()
    {
        [CloudSave.Collection] =
            (ServerStorageObject.OwnerRead, [CloudSave.LevelKey, CloudSave.StoryKey, CloudSave.WalletKey, CloudSave.DesignsKey]),
        ["services"] = (ServerStorageObject.OwnerRead, ["clan", "friends"]),
        ["reports"] = (ServerStorageObject.NoRead, ["clan", "chat"]),
        [Logging] = (ServerStorageObject.OwnerRead, null),
    };

    /// <summary>
    /// The collections, as a list of SQL literals, that count toward an account's share; objects stored before these rules,
    /// in other collections, do not.
    /// </summary>
    internal static string InSql { get; } = string.Join(", ", Collections.Keys.Select(name => $"'{name}'"));

    /// <summary>Refuses an object that the game never writes, or one written with another read permission.</summary>
    internal static void RequireWritable(StorageKey at, int permissionRead)
    {
        if (!Collections.TryGetValue(at.Collection, out var collection) || !HasKey(collection.Keys, at.Key))
            throw Refusal.Forbidden($"Players do not store {at.Collection}/{at.Key}.");
        if (permissionRead != collection.PermissionRead)
            throw Refusal.Forbidden($"{at.Collection} is stored with read permission {collection.PermissionRead}.");
    }

    /// <summary>Refuses a write that would take the account past its share; <paramref name="stored"/> leaves out the object replaced.</summary>
    internal static void RequireRoom(StorageKey at, string value, Usage stored)
    {
        var full = stored.Characters + value.Length > AccountCharacters
            || (at.Collection == Logging
                && (stored.LoggingObjects + 1 > LoggingObjects || stored.LoggingCharacters + value.Length > LoggingCharacters));
        if (full)
            throw Refusal.Forbidden("The account's storage is full.");
    }

    private static bool HasKey(string[]? keys, string key) =>
        keys?.Contains(key) ?? Guid.TryParseExact(key, "D", out _);

    /// <summary>What an account's objects hold, in characters.</summary>
    public sealed record Usage(long Characters, long LoggingObjects, long LoggingCharacters);
}
