using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;
using Tessivane.Protocol;

namespace Tessivane.Tools.Bench.Backend;

/// <summary>
/// The accounts and clans of a server that has grown, written straight into its database in one transaction, since a hundred
/// thousand sign-ups through the server would take longer than the measurement.
/// </summary>
internal static class Population
{
    public const int Accounts = 100_000;
    public const int Clans = 10_000;

    /// <summary>Players in each clan; the rest of the accounts are in none.</summary>
    private const int MembersEach = 9;

    private const int Levels = 450;

    public static async Task SeedAsync(string dataFolder, string? postgres)
    {
        await using DbConnection connection = postgres is null
            ? new SqliteConnection($"Data Source={Path.Combine(dataFolder, "server.db")};Pooling=False")
            : new NpgsqlConnection(postgres);
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        var counts = new { Accounts, MembersEach, members = Clans * MembersEach, Levels };
        await connection.ExecuteAsync(
            """
            INSERT INTO users (id, username, level, create_time)
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @Accounts)
            SELECT 'seeded-' || i, 'seeded' || i, i * 7919 % @Levels + 1, '2027-01-01T00:00:00Z' FROM n
            """,
            counts,
            transaction);
        await connection.ExecuteAsync(
            """
            INSERT INTO clans (id, name, name_key, name_fold, description, avatar_url, lang_tag, is_open, max_count, creator_id)
            VALUES (@id, @name, @key, @fold, '', 'default-0-0-0', 'fa', TRUE, 30, @creator)
            """,
            Enumerable.Range(1, Clans).Select(i => new
            {
                id = $"seeded-clan-{i}",
                name = $"Seeded {i}",
                key = $"seeded {i}",
                fold = LookAlikes.Fold($"Seeded {i}"),
                creator = $"seeded-{(i - 1) * MembersEach + 1}",
            }),
            transaction);
        await connection.ExecuteAsync(
            """
            INSERT INTO members (clan_id, user_id, state, seq, user_seq, counted_level)
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @members)
            SELECT 'seeded-clan-' || ((i - 1) / @MembersEach + 1), 'seeded-' || i,
              CASE WHEN (i - 1) % @MembersEach = 0 THEN 0 ELSE 2 END, (i - 1) % @MembersEach + 1, 1, i * 7919 % @Levels + 1
            FROM n
            """,
            counts,
            transaction);
        await transaction.CommitAsync();

        // A grown server's log was copied into its database long ago; the seeding's own would be copied during the measurement.
        if (postgres is null)
            await connection.ExecuteAsync("PRAGMA wal_checkpoint(TRUNCATE)");
        else
            await connection.ExecuteAsync("ANALYZE users, clans, members");
    }
}
