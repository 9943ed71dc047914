/*
 * Builds the disk and database state that a test's servers run on, and removes it again. The
 * constructor writes content files under a new temporary folder and, when TESSIVANE_TEST_POSTGRES
 * is set, creates a schema with a random name, so tests that share one database keep their tables
 * apart. Without that variable the database is an SQLite file in the data folder, and the schema
 * calls do nothing.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Tessivane.Backend.Tests.Support;

/// <summary>A server's empty world: a data folder, a small content folder and, when PostgreSQL is given, a schema of its own.</summary>
public sealed class Sandbox : IDisposable
{
    /// <summary>The game's last level, by the one level file that the content folder holds.</summary>
    public const int LastLevel = 450;

    private static readonly string? SharedPostgres = Environment.GetEnvironmentVariable("TESSIVANE_TEST_POSTGRES");

    /// <summary>
    /// The N format gives 32 hex digits with no hyphens, so the name can stand unquoted in SQL.
    /// </summary>
    private readonly string schema = $"test_{Guid.NewGuid():N}";

    public Sandbox()
    {
        WriteContent("server/offensive-words.txt", "# a comment\nاحمق\nکودن\nبیشعور\n");
        // Level301 falls in both groups: in Late by the range and in Story by name.
        WriteContent("server/groups.json", """{"Late": ["levels/Level{301..450}.json"], "Story": ["story/**", "levels/Level301.json"]}""");
        WriteContent("server/gift-codes.json", """[{"code": "WELCOME", "coins": 50}]""");
        WriteContent("server/records/config.json", """{"version": {"force": "1.0.0"}}""");
        WriteContent("server/records/gameevents.json",
            """{"fair": {"start": {"$daysAfterFirstStart": 2}, "extra": {"$text": {"a": 1}}}}""");
        WriteContent("server/records/news.json", "{}");
        WriteContent("server/records/shopoffers.json", "{}");
        WriteContent($"levels/Level{LastLevel}.json", "{}");
        OnPostgres($"CREATE SCHEMA {schema}");
    }

    public static string? Redis => HasPostgres ? Environment.GetEnvironmentVariable("TESSIVANE_TEST_REDIS") : null;

    public static bool HasPostgres => !string.IsNullOrEmpty(SharedPostgres);

    public string Root { get; } = Directory.CreateTempSubdirectory("tessivane-server-").FullName;
    public string Data => Path.Combine(Root, "data");
    public string Content => Path.Combine(Root, "content");
    /// <summary>
    /// The search path sends unqualified table names to this sandbox's schema.
    /// </summary>
    public string? Postgres => HasPostgres ? $"{SharedPostgres};Search Path={schema};Maximum Pool Size=10" : null;

    public void WriteContent(string path, string text)
    {
        var file = Path.Combine(Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Runs SQL on the server's database, as an older server would have left it, while no server runs.</summary>
    public void ExecuteSql(string sql)
    {
        if (HasPostgres)
        {
            // OnPostgres connects with the shared string, which lacks the sandbox's search path,
            // so the path is set in the same command.
            OnPostgres($"SET search_path TO {schema}; {sql}");
            return;
        }
        // Without pooling the file is let go as soon as the connection is disposed, so a restart
        // or the folder's deletion finds it closed.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Data, "server.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        // CASCADE is needed because the schema still holds the server's tables.
        OnPostgres($"DROP SCHEMA {schema} CASCADE");
        Directory.Delete(Root, recursive: true);
    }

    private static void OnPostgres(string sql)
    {
        if (!HasPostgres)
            return;
        using var source = NpgsqlDataSource.Create(SharedPostgres!);
        using var command = source.CreateCommand(sql);
        command.ExecuteNonQuery();
    }
}
