/*
 * Settles two values that servers on one database must agree on: LoadAsync offers a fresh
 * candidate for each, and KeepAsync answers with whichever value the table holds.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Tessivane.Backend.Data;

/// <summary>What a database is given at its first start, and every server on it shares from then on.</summary>
internal sealed class ServerState(DateTimeOffset firstStart, byte[] tokenKey)
{
    public DateTimeOffset FirstStart => firstStart;
    public byte[] TokenKey => tokenKey;

    public static async Task<ServerState> LoadAsync(Db db, Clock clock)
    {
        var firstStart = await KeepAsync(db, "first_start", clock.Stamp);
        // 64 hex digits, which become a key of 32 bytes below.
        var tokenKey = await KeepAsync(db, "token_key", RandomNumberGenerator.GetHexString(64));
        return new ServerState(DateTimeOffset.Parse(firstStart, CultureInfo.InvariantCulture), Convert.FromHexString(tokenKey));
    }

    private static async Task<string> KeepAsync(Db db, string name, string value)
    {
        // Where the name already has a row this changes nothing, so the read that follows gives
        // the stored value and the candidate is dropped.
        await db.ExecuteAsync("INSERT INTO server_state (name, value) VALUES (@name, @value) ON CONFLICT DO NOTHING", new { name, value });
        return (await db.FirstAsync<string>("SELECT value FROM server_state WHERE name = @name", new { name }))!;
    }
}
