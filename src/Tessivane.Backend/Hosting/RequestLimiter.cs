using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Hosting;

/// <summary>
/// Requests a minute for each account, and for each address that has not signed in, counted in memory. It keeps at most
/// <see cref="ServerSettings.RateLimitCallers"/> counts. A count lasts its minute, and is never dropped before it ends, so a
/// caller that is held back stays held back whoever else calls; callers who find no room share one count of their own until
/// the oldest counts end.
/// </summary>
internal sealed class RequestLimiter(int perMinute, int callers, TimeProvider time) : PartitionedRateLimiter<HttpContext>
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    // How often a full table is swept for counts that have ended, since a sweep reads every count.
    private static readonly TimeSpan FullSweeps = TimeSpan.FromSeconds(1);
    private static readonly Lease Granted = new(acquired: true);
    private static readonly Lease Refused = new(acquired: false);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Count> counts = new(StringComparer.Ordinal);
    private readonly Count overflow = new();

    // Counts that have ended are forgotten once a window, or sooner when there is no room, but not at every request.
    private long sweptAt = time.GetTimestamp();

    protected override RateLimitLease AttemptAcquireCore(HttpContext resource, int permitCount) =>
        Take(Caller.Find(resource) ?? Caller.PlaceOf(resource), permitCount) ? Granted : Refused;

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(HttpContext resource, int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(resource, permitCount));

    public override RateLimiterStatistics? GetStatistics(HttpContext resource) => null;

    private bool Take(string caller, int permits)
    {
        var now = time.GetTimestamp();
        lock (gate)
        {
            if (time.GetElapsedTime(sweptAt, now) >= Window)
                Sweep(now);
            if (!counts.TryGetValue(caller, out var count))
            {
                if (counts.Count >= callers && time.GetElapsedTime(sweptAt, now) >= FullSweeps)
                    Sweep(now);
                count = counts.Count < callers ? counts[caller] = new Count() : overflow;
            }

            return count.Take(permits, perMinute, now, time);
        }
    }

    private void Sweep(long now)
    {
        sweptAt = now;
        foreach (var (caller, count) in counts)
        {
            if (count.HasEnded(now, time))
                counts.Remove(caller);
        }
    }

    private sealed class Count
    {
        private long? startedAt;
        private int used;

        public bool HasEnded(long now, TimeProvider time) => startedAt is not { } start || time.GetElapsedTime(start, now) >= Window;

        public bool Take(int permits, int limit, long now, TimeProvider time)
        {
            if (HasEnded(now, time))
                (startedAt, used) = (now, 0);
            if (used + permits > limit)
                return false;
            used += permits;
            return true;
        }
    }

    private sealed class Lease(bool acquired) : RateLimitLease
    {
        public override bool IsAcquired => acquired;

        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }
    }
}
