using System.Diagnostics;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Storage;

/// <summary>
/// What all accounts may store together. The sum is read from the database at most every few seconds and counted on here in
/// between, so that a write does not add up every account; other servers' writes meanwhile are seen at the next reading. It
/// is read before the write that it bounds, so that no write holds the others up while all accounts are summed. The clans'
/// chat counts too.
/// </summary>
internal sealed class StorageBound(ServerSettings settings)
{
    private const string Sum =
        "SELECT (SELECT COALESCE(SUM(bytes), 0) FROM storage_usage) + (SELECT COALESCE(SUM(chat_bytes), 0) FROM clans)";
    private static readonly TimeSpan Fresh = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly SemaphoreSlim reading = new(1);
    private long total;
    private long readAt = long.MinValue;

    /// <summary>Reads the sum again once it is a few seconds old. Writers that come meanwhile wait for that one reading.</summary>
    public async Task RefreshAsync(Database database)
    {
        if (!IsStale)
            return;
        await reading.WaitAsync();
        try
        {
            if (IsStale)
                Set(await database.ReadAsync(db => db.FirstAsync<long>(Sum)));
        }
        finally
        {
            reading.Release();
        }
    }

    /// <summary>Refuses with 507 a write that adds anything once the bound is reached; one that adds nothing always passes.</summary>
    public async Task RequireRoomAsync(Db db, long adding)
    {
        if (adding <= 0)
        {
            Count(adding);
            return;
        }

        // Only before the first reading, as for a write that came another way.
        if (IsUnread)
            Set(await db.FirstAsync<long>(Sum));

        lock (gate)
        {
            if (total + adding > settings.Limits.StorageBytes)
                throw new Refusal(507, "The server's storage is full.");
            total += adding;
        }
    }

    /// <summary>Counts a change that is stored whatever the bound, such as a line about a member.</summary>
    public void Count(long change)
    {
        lock (gate)
            total += change;
    }

    private void Set(long sum)
    {
        lock (gate)
            (total, readAt) = (sum, Stopwatch.GetTimestamp());
    }

    private bool IsUnread
    {
        get
        {
            lock (gate)
                return readAt == long.MinValue;
        }
    }

    private bool IsStale
    {
        get
        {
            lock (gate)
                return readAt == long.MinValue || Stopwatch.GetElapsedTime(readAt) > Fresh;
        }
    }
}
