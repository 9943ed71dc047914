using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Storage;

/// <summary>
/// The server's own records. Each follows the content folder at every start, so that a new release brings its own story gate
/// and news, until an operator sets or deletes it.
/// </summary>
internal static class SystemRecords
{
    public static async Task SeedAsync(Db db, IReadOnlyDictionary<StorageKey, string> seeds)
    {
        foreach (var collection in SystemCollections.All)
        {
            var overridden = await db.ListAsync<string>(
                "SELECT key FROM overridden_records WHERE collection = @collection", new { collection });
            var stored = (await Objects.AllAsync(db, collection)).Select(record => record.Key);
            var seeded = seeds.Keys.Where(at => at.Collection == collection).Select(at => at.Key);
            foreach (var at in stored.Union(seeded).Except(overridden).Select(key => new StorageKey(collection, key)))
                await StoreAsync(db, at, seeds.GetValueOrDefault(at));
        }
    }

    /// <summary>Sets the record, or deletes it when <paramref name="value"/> is null.</summary>
    public static async Task OverrideAsync(Db db, StorageKey at, string? value)
    {
        if (!SystemCollections.All.Contains(at.Collection))
            throw Refusal.Invalid($"collection: the server's are {string.Join(", ", SystemCollections.All)}");
        Require.Id(at.Key);
        await db.ExecuteAsync("INSERT INTO overridden_records (collection, key) VALUES (@Collection, @Key) ON CONFLICT DO NOTHING", at);
        await StoreAsync(db, at, value);
    }

    /// <summary>Hands the record back to the content folder, from the next start on.</summary>
    public static Task ReleaseAsync(Db db, StorageKey at) =>
        db.ExecuteAsync("DELETE FROM overridden_records WHERE collection = @Collection AND key = @Key", at);

    private static async Task StoreAsync(Db db, StorageKey at, string? value)
    {
        if (value is null)
            await Objects.DeleteAsync(db, at, Objects.NoOwner);
        else
            await Objects.PutAsync(db, at, Objects.NoOwner, value, ServerStorageObject.PublicRead);
    }
}
