/*
 * Carries out an operator's reads and changes on the database. Apart from the backup, each public
 * method passes one delegate to ReadAsync or WriteAsync, and an account named by the caller is
 * looked up inside the same delegate that uses it. Records set from JSON first go through Expand,
 * which parses the text and applies the template made in the constructor.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Gifts;
using Tessivane.Backend.Requests;
using Tessivane.Backend.Storage;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Operations;

/// <summary>What an operator does, to the database, so running servers follow at once. A mistake is a <see cref="Refusal"/>.</summary>
public sealed class ServerOperator
{
    private readonly Database database;
    private readonly RecordTemplate template;

    internal ServerOperator(Database database, ServerState state) =>
        (this.database, template) = (database, new RecordTemplate(state.FirstStart));

    public Task<IReadOnlyList<ServerStorageObject>> RecordsAsync(string collection) =>
        database.ReadAsync(db => Objects.AllAsync(db, collection));

    /// <summary>
    /// Expand runs inside the delegate, before OverrideAsync is called, so malformed JSON never
    /// reaches the override.
    /// </summary>
    public Task SetRecordAsync(string collection, string key, string json) =>
        database.WriteAsync(db => SystemRecords.OverrideAsync(db, new StorageKey(collection, key), Expand(json)));

    /// <summary>
    /// The same override as setting a record, with null as its value. Handing the record back to
    /// the content folder is a different call, ReleaseRecordAsync.
    /// </summary>
    public Task DeleteRecordAsync(string collection, string key) =>
        database.WriteAsync(db => SystemRecords.OverrideAsync(db, new StorageKey(collection, key), value: null));

    /// <summary>Lets the content folder decide the record again, from the server's next start.</summary>
    public Task ReleaseRecordAsync(string collection, string key) =>
        database.WriteAsync(db => SystemRecords.ReleaseAsync(db, new StorageKey(collection, key)));

    public Task<IReadOnlyList<(GiftCode Gift, int Uses)>> GiftCodesAsync() => database.ReadAsync(GiftCodes.ListAsync);

    public Task SetGiftCodeAsync(GiftCode gift) => database.WriteAsync(db => GiftCodes.SetAsync(db, gift));

    public Task EndGiftCodeAsync(string code) => database.WriteAsync(db => GiftCodes.EndAsync(db, code));

    public Task<IReadOnlyList<string>> QaAccountsAsync() =>
        database.ReadAsync(db => db.ListAsync<string>("SELECT username FROM users WHERE is_qa ORDER BY username"));

    /// <param name="account">A user name, or the id that the storage exporter logs.</param>
    public Task SetQaAsync(string account, bool on) => database.WriteAsync(async db =>
    {
        // The name is tried first, so if one account's name equals another's id, the named account
        // is chosen.
        var user = await Users.FindByNameAsync(db, account) ?? await Users.GetAsync(db, account);
        // Updates by the id just found, whichever way the account was named. Repeating the call
        // with the same value changes nothing further.
        await db.ExecuteAsync("UPDATE users SET is_qa = @on WHERE id = @Id", new { user.Id, on });
    });

    /// <summary>Has the player's game replace its profile with the cloud copy at its next start.</summary>
    public Task ForceDownloadAsync(string username, bool on) =>
        SetFlagAsync("UPDATE users SET force_download = @on WHERE id = @Id", username, on);

    public Task<ServerUser> AccountAsync(string username) =>
        database.ReadAsync(async db => (await Users.GetByNameAsync(db, username)).ToUser());

    /// <summary>One of a player's stored objects, whatever its permission.</summary>
    public Task<string> ReadSaveAsync(string username, StorageKey at) => database.ReadAsync(async db =>
        (await Objects.FindAsync(db, at, (await Users.GetByNameAsync(db, username)).Id))?.Value ?? throw Refusal.NotFound("object"));

    public Task WriteSaveAsync(string username, StorageKey at, string json) => database.WriteAsync(async db =>
    {
        // Only a check: the parsed result is dropped and the text itself is passed on, formatting
        // included. It comes before the account lookup.
        Require.Json<JsonObject>(json, "JSON object");
        // The permission passed is OwnerRead, whatever the object had before.
        await StorageUsage.PutAsync(db, at, (await Users.GetByNameAsync(db, username)).Id, json, ServerStorageObject.OwnerRead);
    });

    public Task<IReadOnlyList<PlayerReport>> ReportsAsync() => database.ReadAsync<IReadOnlyList<PlayerReport>>(async db =>
    {
        // Tuple element names don't exist at run time, so columns match by position: key becomes
        // Kind, then username, then value as Json. Keep both orders in step. The inner join leaves
        // out a report whose user_id has no users row.
        var rows = await db.ListAsync<(string Kind, string Username, string Json)>(
            """
            SELECT o.key, u.username, o.value FROM objects o JOIN users u ON u.id = o.user_id
            WHERE o.collection = 'reports' ORDER BY o.key, u.username
            """);
        return [.. rows.Select(row => new PlayerReport(row.Kind, row.Username, row.Json))];
    });

    public Task BackUpAsync(string file) => database.BackUpAsync(file);

    private Task SetFlagAsync(string sql, string username, bool on) =>
        database.WriteAsync(async db => await db.ExecuteAsync(sql, new { (await Users.GetByNameAsync(db, username)).Id, on }));

    /// <summary>
    /// Parses the text and lets the template produce the string to store. The JSON text "null"
    /// parses to a null node, which is passed to the template as well.
    /// </summary>
    private string Expand(string json)
    {
        try
        {
            return template.Expand(JsonNode.Parse(json));
        }
        catch (JsonException fault)
        {
            // The parser's message is kept, so the operator learns where the text is malformed.
            // Other exceptions pass through unchanged.
            throw new Refusal(400, fault.Message);
        }
    }
}
