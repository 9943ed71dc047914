using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Client;

/// <summary>Stored objects: each has a collection, a key, an owner and a text.</summary>
public static class StorageApi
{
    extension(ServerClient client)
    {
        /// <summary>
        /// Writes the player's own object. 403: the server keeps no such object of a player's, or keeps it with another read
        /// permission, or the account's share is full.
        /// </summary>
        public Task WriteObjectAsync(
            ServerSession session, string collection, string key, string value, int permissionRead = ServerStorageObject.OwnerRead) =>
            client.CallAsync(session, StorageCalls.Write, new(collection, key, value, permissionRead));

        /// <summary>The object of that owner, by default the player; null when there is none that the player may read.</summary>
        public Task<ServerStorageObject?> ReadObjectAsync(ServerSession session, string collection, string key, string? ownerId = null) =>
            client.CallAsync(session, StorageCalls.Read, new(collection, key, ownerId ?? session.UserId));

        /// <summary>One of the server's own records, or null.</summary>
        public Task<ServerStorageObject?> ReadSystemObjectAsync(ServerSession session, string collection, string key) =>
            client.ReadObjectAsync(session, collection, key, ownerId: "");

        /// <summary>The objects that the player may read, by key. The server's collections hold its own records only.</summary>
        public Task<ServerPage<ServerStorageObject>> ListObjectsAsync(
            ServerSession session, string collection, int limit = ServerLimits.Page, string? cursor = null) =>
            client.CallAsync(session, StorageCalls.List, new(collection, limit, cursor));

        /// <summary>Deletes all of these objects of the player or none. One that does not exist is no failure.</summary>
        public Task DeleteObjectsAsync(ServerSession session, IEnumerable<StorageKey> keys) =>
            client.CallAsync(session, StorageCalls.Delete, [.. keys]);
    }
}
