using System.Data.Common;
using System.Net.Sockets;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Data;

/// <summary>
/// SQLite or PostgreSQL behind one SQL text. PostgreSQL runs writes side by side, so one that decides on what it has read first
/// locks the row that stands for it: a clan before any user, and users in the order of their ids.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    private readonly NpgsqlDataSource? postgres;
    private readonly string? sqlite;

    // SQLite has one writer, and makes any other sleep and poll. A queue here is much quicker.
    private readonly SemaphoreSlim? sqliteWriter;

    // 1 from a write that failed for want of room until one succeeds, so that a full disk is reported once.
    private int diskFull;

    /// <summary>Told of every call, so that an outage of PostgreSQL is two lines in the log.</summary>
    public Outage Outage { get; } = new(
        "The database", "calls that need it fail with 503 until it answers again", "calls failed while it could not be reached");

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    private Database(NpgsqlDataSource postgres) => this.postgres = postgres;

    private Database(string sqlite) => (this.sqlite, sqliteWriter) = (sqlite, new SemaphoreSlim(1));

    public static async Task<Database> OpenAsync(string dataFolder, string? postgres)
    {
        if (!string.IsNullOrEmpty(postgres))
            return new Database(NpgsqlDataSource.Create(postgres));
        var file = new SqliteConnectionStringBuilder { DataSource = FileIn(dataFolder), ForeignKeys = true };
        var database = new Database(file.ConnectionString);
        try
        {
            await database.ReadAsync(db => db.ExecuteAsync("PRAGMA journal_mode = WAL"));
            return database;
        }
        catch
        {
            // A pooled connection would stay on the file even once it has been moved aside.
            database.Dispose();
            throw;
        }
    }

    public static string NewId() => Guid.NewGuid().ToString();

    /// <summary>Where a SQLite database in this folder is kept.</summary>
    public static string FileIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>
    /// Reads the SQLite file through, so that one found damaged is neither served nor written to. The quick check finds pages that
    /// are broken or lost; the full one also compares each index with its table, which takes about twice as long.
    /// </summary>
    /// <exception cref="SqliteException">The file is damaged.</exception>
    public async Task CheckAsync(DatabaseCheck check)
    {
        if (sqlite is null || check == DatabaseCheck.None)
            return;
        var pragma = check == DatabaseCheck.Full ? "integrity_check" : "quick_check";
        var found = (await ReadAsync(db => db.FirstAsync<string>($"PRAGMA {pragma}(1)")))?.ReplaceLineEndings(" ");
        if (found != "ok")
            throw new SqliteException($"SQLite Error {SqliteCorrupt}: the {check.ToString().ToLowerInvariant()} check found the file damaged: {found}", SqliteCorrupt);
    }

    /// <summary>Whether the SQLite file is no database, or a damaged one.</summary>
    public static bool IsDamaged(Exception error) => error is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Moves the SQLite file, and its journal, out of the way under a name not yet taken.</summary>
    /// <returns>The file's new path.</returns>
    public static string SetAside(string dataFolder)
    {
        var file = FileIn(dataFolder);
        var aside = AsideName(file);
        foreach (var suffix in JournalSuffixes.Prepend("").Where(suffix => Path.Exists(file + suffix)))
            Move(file + suffix, aside + suffix);
        return aside;
    }

    /// <summary>
    /// Moves what SQLite cannot open out of the way: a folder in the place of the file or of its journal, a link in the place of
    /// the journal, which SQLite refuses to follow, and a file or journal that may not be written. A folder for the file, or one
    /// of them that may not be written, takes the file and its journal aside together, since a journal left behind would be played
    /// into the fresh file, and one moved alone would lose what it holds; a folder or link for the journal goes alone, as SQLite
    /// has written nothing through it.
    /// </summary>
    /// <returns>The new paths, the file's first.</returns>
    public static List<string> SetAsideObstacles(string dataFolder)
    {
        var file = FileIn(dataFolder);
        var files = JournalSuffixes.Prepend("").Select(suffix => file + suffix).ToList();
        if (Directory.Exists(file) || files.Any(IsUnwritable))
            return [SetAside(dataFolder)];
        List<string> moved = [];
        foreach (var journal in files.Skip(1).Where(journal => Directory.Exists(journal) || IsLink(journal)))
        {
            moved.Add(AsideName(journal));
            Move(journal, moved[^1]);
        }

        return moved;
    }

    /// <summary>Moves a file that stands in the place of a folder out of the way.</summary>
    /// <returns>The file's new path, or none when nothing was in the way.</returns>
    public static string? SetAsideFileAt(string folder)
    {
        if (!File.Exists(folder))
            return null;
        var aside = AsideName(folder);
        File.Move(folder, aside);
        return aside;
    }

    public Task<T> ReadAsync<T>(Func<Db, Task<T>> read) => WatchAsync(async () =>
    {
        await using var connection = await ConnectAsync();
        return await read(new Db(connection, transaction: null));
    });

    /// <summary>One transaction: all of it is committed before this returns, or none of it when it throws.</summary>
    public async Task<T> WriteAsync<T>(Func<Db, Task<T>> write)
    {
        var (result, db) = await WatchAsync(() => CommitAsync(write));
        foreach (var followUp in db.AfterCommit)
            await followUp();
        return result;
    }

    public Task WriteAsync(Func<Db, Task> write) => WriteAsync(async db =>
    {
        await write(db);
        return true;
    });

    /// <summary>A write that no other server's exclusive write runs beside, even before there is a table to lock.</summary>
    public Task<T> ExclusiveAsync<T>(Func<Db, Task<T>> write) => WriteAsync(async db =>
    {
        if (postgres is not null)
            await db.ExecuteAsync("SELECT pg_advisory_xact_lock(hashtext(current_schema()))");
        return await write(db);
    });

    /// <summary>Copies a SQLite database, consistently, while servers go on writing to it.</summary>
    public Task BackUpAsync(string file) => postgres is null
        ? ReadAsync(db => db.ExecuteAsync("VACUUM INTO @file", new { file }))
        : throw Refusal.Conflict("Back PostgreSQL up with pg_dump.");

    public void Dispose()
    {
        postgres?.Dispose();
        if (sqlite is null)
            return;
        SqliteConnection.ClearPool(new SqliteConnection(sqlite));
        Checkpoint();
    }

    private static string AsideName(string path) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    // Asking the system to open it for writing answers for the owner, its permissions and a read-only disk alike.
    private static bool IsUnwritable(string path)
    {
        if (!File.Exists(path) || IsLink(path))
            return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return false;
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
            return true;
        }
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from) && !IsLink(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }

    /// <summary>
    /// Folds the journal into the file and empties it, so that after an orderly stop the file alone holds everything: a copy of
    /// it is whole, and the journal does not grow from one run to the next. A crash skips this, and the journal then holds what
    /// the file lacks until the next start takes it in.
    /// </summary>
    private void Checkpoint()
    {
        // Neither a file made anew where none is left nor a quit held up for long by a request that has not let go.
        var once = new SqliteConnectionStringBuilder(sqlite) { Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = 5 };
        try
        {
            using var connection = new SqliteConnection(once.ConnectionString);
            connection.Open();
            connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // A damaged file, or one that the disk will not let grow: what was committed stays in the journal.
        }
    }

    private async Task<T> WatchAsync<T>(Func<Task<T>> call)
    {
        try
        {
            var result = await call();
            Outage.Answered();
            return result;
        }
        catch (Exception failure) when (postgres is not null && MeansOutage(failure))
        {
            // The pool's idle connections went with the server, so each would fail one more call once it is back.
            postgres.Clear();
            Outage.Failed(failure);
            throw new DatabaseDownException(failure);
        }
    }

    /// <summary>
    /// Whether the failure means that PostgreSQL cannot be reached or has gone away: no connection, a broken one, or the server
    /// shutting down or not yet taking connections. A refusal by the database, such as a broken constraint, is not one.
    /// </summary>
    private static bool MeansOutage(Exception failure) => failure switch
    {
        PostgresException postgres => postgres.SqlState.StartsWith("08", StringComparison.Ordinal)
            || postgres.SqlState is PostgresErrorCodes.AdminShutdown or PostgresErrorCodes.CrashShutdown or PostgresErrorCodes.CannotConnectNow,
        NpgsqlException or SocketException or IOException => true,
        _ => false,
    };

    private async Task<(T, Db)> CommitAsync<T>(Func<Db, Task<T>> write)
    {
        await (sqliteWriter?.WaitAsync() ?? Task.CompletedTask);
        try
        {
            await using var connection = await ConnectAsync();

            // A commit is then in the operating system's hands: it outlives the process, without a disk flush for each.
            if (sqlite is not null)
                await connection.ExecuteAsync("PRAGMA synchronous = NORMAL");
            await using var transaction = await connection.BeginTransactionAsync();
            var db = new Db(connection, transaction);
            var result = await write(db);
            await transaction.CommitAsync();
            Volatile.Write(ref diskFull, 0);
            return (result, db);
        }
        catch (Exception failure) when (failure is SqliteException { SqliteErrorCode: SqliteFull }
            or PostgresException { SqlState: PostgresErrorCodes.DiskFull })
        {
            throw new DiskFullException(Interlocked.Exchange(ref diskFull, 1) == 0, failure);
        }
        finally
        {
            sqliteWriter?.Release();
        }
    }

    private async Task<DbConnection> ConnectAsync()
    {
        if (postgres is not null)
            return await postgres.OpenConnectionAsync();
        var connection = new SqliteConnection(sqlite);
        await connection.OpenAsync();
        return connection;
    }
}
