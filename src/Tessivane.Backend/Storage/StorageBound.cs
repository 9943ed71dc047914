using System.Diagnostics;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Storage;

/// <summary>
/// What all accounts may store together. The sum is read from the database at most every few seconds and counted on here in
/// between, so that a write does not add up every account; other servers' writes meanwhile are seen at the next reading.
/// </summary>
internal sealed class StorageBound(ServerSettings settings)
{
    private static readonly TimeSpan Fresh = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private long total;
    private long readAt = long.MinValue;

    /// <summary>Refuses with 507 a write that adds anything once the bound is reached; one that adds nothing always passes.</summary>
    public async Task RequireRoomAsync(Db db, long adding)
    {
        if (adding <= 0)
        {
            lock (gate)
                total += adding;
            return;
        }

        if (IsStale)
        {
            var sum = await db.FirstAsync<long>("SELECT COALESCE(SUM(bytes), 0) FROM storage_usage");
            lock (gate)
                (total, readAt) = (sum, Stopwatch.GetTimestamp());
        }

        lock (gate)
        {
            if (total + adding > settings.Limits.StorageBytes)
                throw new Refusal(507, "The server's storage is full.");
            total += adding;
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
