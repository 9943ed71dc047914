using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Storage;

/// <summary>
/// What a player may store: the collections and keys that the game writes, each with the read permission that the game gives
/// it, within a share of the database for each account. Nothing else of a player's is stored.
/// </summary>
public static class PlayerCollections
{
    /// <summary>Exception reports, under a new GUID each. Their writer and the QA accounts read them.</summary>
    public const string Logging = "logging";

    /// <summary>Bytes that an account's objects hold in all, so that the cloud copy has room at its largest.</summary>
    public const int AccountBytes = 2 * 1024 * 1024;

    /// <summary>The share of exception reports, which the game may keep sending for ever.</summary>
    public const int LoggingObjects = 32;

    public const int LoggingBytes = 256 * 1024;

    private static readonly Dictionary<string, (int PermissionRead, string[]? Keys)> Collections = new()
    {
        [CloudSave.Collection] =
            (ServerStorageObject.OwnerRead, [CloudSave.LevelKey, CloudSave.StoryKey, CloudSave.WalletKey, CloudSave.DesignsKey]),
        ["services"] = (ServerStorageObject.OwnerRead, ["clan", "friends"]),
        ["reports"] = (ServerStorageObject.NoRead, ["clan", "chat"]),
        [Logging] = (ServerStorageObject.OwnerRead, null),
    };

    /// <summary>Refuses an object that the game never writes, or one written with another read permission.</summary>
    internal static void RequireWritable(StorageKey at, int permissionRead)
    {
        if (!Collections.TryGetValue(at.Collection, out var collection) || !HasKey(collection.Keys, at.Key))
            throw Refusal.Forbidden($"Players do not store {at.Collection}/{at.Key}.");
        if (permissionRead != collection.PermissionRead)
            throw Refusal.Forbidden($"{at.Collection} is stored with read permission {collection.PermissionRead}.");
    }

    /// <summary>
    /// Refuses a write that would take the account past its share, by what it would hold after it. One that adds nothing
    /// passes, so that an account stored past its share before these rules can still save.
    /// </summary>
    internal static void RequireRoom(Usage after, Usage change)
    {
        var full = (change.Bytes > 0 && after.Bytes > AccountBytes)
            || (change.LoggingObjects > 0 && after.LoggingObjects > LoggingObjects)
            || (change.LoggingBytes > 0 && after.LoggingBytes > LoggingBytes);
        if (full)
            throw Refusal.Forbidden("The account's storage is full.");
    }

    private static bool HasKey(string[]? keys, string key) =>
        keys?.Contains(key) ?? Guid.TryParseExact(key, "D", out _);

    /// <summary>
    /// What objects hold, in bytes, as far as they count toward an account's share: objects stored before these rules, in
    /// other collections, do not.
    /// </summary>
    internal sealed record Usage(long Bytes, long LoggingObjects, long LoggingBytes)
    {
        public static Usage None { get; } = new(0, 0, 0);

        public static Usage Of(StorageKey at, long? bytes) => (bytes, at.Collection) switch
        {
            (null, _) => None,
            (_, Logging) => new(bytes.Value, 1, bytes.Value),
            _ when Collections.ContainsKey(at.Collection) => new(bytes.Value, 0, 0),
            _ => None,
        };

        public static Usage operator +(Usage a, Usage b) =>
            new(a.Bytes + b.Bytes, a.LoggingObjects + b.LoggingObjects, a.LoggingBytes + b.LoggingBytes);

        public static Usage operator -(Usage a, Usage b) =>
            new(a.Bytes - b.Bytes, a.LoggingObjects - b.LoggingObjects, a.LoggingBytes - b.LoggingBytes);
    }
}
