using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Hosting;

/// <summary>
/// Requests a minute for each account, and for each address that has not signed in, counted in memory. Accounts and addresses
/// have tables of their own, each of at most <see cref="ServerSettings.RateLimitCallers"/> counts, so that no flood of addresses
/// takes the room of a player who is signed in; and one network holds at most
/// <see cref="ServerSettings.RateLimitAddressesPerNetwork"/> of the addresses' counts, so that it cannot take the rest.
/// A count lasts its minute, and is never dropped before it ends, so a caller that is held back stays held back whoever else
/// calls. Callers who find no room share one count of their own until the oldest counts end: the addresses of a network
/// that has used its share share one for that network.
/// </summary>
internal sealed class RequestLimiter(int perMinute, int callers, int perNetwork, TimeProvider time) : PartitionedRateLimiter<HttpContext>
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    // How often a full table is swept for counts that have ended, since a sweep reads every count.
    private static readonly TimeSpan FullSweeps = TimeSpan.FromSeconds(1);
    private static readonly Lease Granted = new(acquired: true);
    private static readonly Lease Refused = new(acquired: false);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Count> accounts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Count> addresses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Network> networks = new(StringComparer.Ordinal);
    private readonly Count accountsOverflow = new(null);
    private readonly Count addressesOverflow = new(null);

    // Counts that have ended are forgotten once a window, or sooner when there is no room, but not at every request.
    private long sweptAt = time.GetTimestamp();

    protected override RateLimitLease AttemptAcquireCore(HttpContext resource, int permitCount)
    {
        var account = Caller.Find(resource);
        var place = account is null ? Caller.PlaceOf(resource) : null;
        return Take(account, place, permitCount) ? Granted : Refused;
    }

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(HttpContext resource, int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(resource, permitCount));

    public override RateLimiterStatistics? GetStatistics(HttpContext resource) => null;

    private bool Take(string? account, string? place, int permits)
    {
        var now = time.GetTimestamp();
        lock (gate)
        {
            if (time.GetElapsedTime(sweptAt, now) >= Window)
                Sweep(now);
            var count = account is not null ? AccountCount(account, now) : AddressCount(place!, now);
            return count.Take(permits, perMinute, now, time);
        }
    }

    private Count AccountCount(string account, long now)
    {
        if (accounts.TryGetValue(account, out var count))
            return count;
        if (accounts.Count >= callers)
            SweepIfFull(now);
        return accounts.Count < callers ? accounts[account] = new Count(null) : accountsOverflow;
    }

    private Count AddressCount(string place, long now)
    {
        if (addresses.TryGetValue(place, out var count))
            return count;
        var name = Caller.NetworkOf(place);
        if (addresses.Count >= callers || networks.GetValueOrDefault(name)?.Held >= perNetwork)
            SweepIfFull(now);

        // Looked up after the sweep, which may have forgotten the network.
        var network = networks.GetValueOrDefault(name);
        if (addresses.Count >= callers)
            return network?.Overflow ?? addressesOverflow;
        network ??= networks[name] = new Network();
        if (network.Held >= perNetwork)
            return network.Overflow;
        network.Held++;
        return addresses[place] = new Count(network);
    }

    private void SweepIfFull(long now)
    {
        if (time.GetElapsedTime(sweptAt, now) >= FullSweeps)
            Sweep(now);
    }

    private void Sweep(long now)
    {
        sweptAt = now;
        foreach (var (account, count) in accounts)
        {
            if (count.HasEnded(now, time))
                accounts.Remove(account);
        }

        foreach (var (place, count) in addresses)
        {
            if (count.HasEnded(now, time))
            {
                addresses.Remove(place);
                count.Network!.Held--;
            }
        }

        foreach (var (name, network) in networks)
        {
            if (network.Held == 0 && network.Overflow.HasEnded(now, time))
                networks.Remove(name);
        }
    }

    /// <summary>The addresses of one network that have counts of their own, and the count that the rest of them share.</summary>
    private sealed class Network
    {
        public int Held { get; set; }

        public Count Overflow { get; } = new(null);
    }

    private sealed class Count(Network? network)
    {
        private long? startedAt;
        private int used;

        public Network? Network => network;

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
