using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Hosting;

/// <summary>
/// How many TCP connections the server holds open, in all and from each address, counted from the moment a connection is
/// accepted, before anything is read from it, to its end, sockets and requests alike. Past a bound a new connection is closed
/// at once and those already open go on being served, so that a flood of idle connections can neither take the last of the
/// process's file descriptors, after which it could not accept again, nor keep other callers out.
/// </summary>
internal sealed class ConnectionLimits
{
    private readonly int perAddress;
    private readonly HashSet<IPAddress> proxies;
    private readonly ILogger log;
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> places = new(StringComparer.Ordinal);
    private int open;
    private long refused;

    public ConnectionLimits(ServerSettings settings, ILogger<ConnectionLimits> log)
    {
        var limits = settings.Limits;
        var descriptors = DescriptorLimit();
        Bound = BoundOf(limits.Connections, descriptors, limits.DescriptorsKept);
        // Those refused at the bound still hold a descriptor until they are closed; a quarter of those kept covers them.
        Descriptors = new SemaphoreSlim(descriptors is null ? int.MaxValue : (int)Math.Min(int.MaxValue, Bound + limits.DescriptorsKept / 4L));
        perAddress = limits.ConnectionsPerAddress;
        proxies = [IPAddress.Loopback, IPAddress.IPv6Loopback, .. settings.TrustedProxies.Select(IPAddress.Parse)];
        this.log = log;
        log.LogInformation("Holding {Bound} connections at most, {PerAddress} from one address", Bound, perAddress);
    }

    /// <summary>The connections open at once on this server.</summary>
    public int Bound { get; }

    /// <summary>The connections, served or refused, that may hold a descriptor at once; the transport waits to accept beyond them.</summary>
    public SemaphoreSlim Descriptors { get; }

    /// <summary>
    /// The lower of the setting and what the descriptors allow: the process keeps <paramref name="kept"/> of them, and at least
    /// half, for its database, its logs and the files that it sends.
    /// </summary>
    public static int BoundOf(int connections, long? descriptors, int kept) =>
        descriptors is { } limit ? (int)Math.Min(connections, Math.Max(limit - kept, limit / 2)) : connections;

    /// <summary>The process's own limit on open file descriptors, where the system tells it; null where it is unknown or unlimited.</summary>
    public static long? DescriptorLimit()
    {
        try
        {
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
            var soft = line?["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            return long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Serves a connection that has room, or closes it unread. A proxy's connections each carry another caller's requests, so
    /// the server's own machine, where a proxy in front of it connects from, and the trusted proxies count only toward the whole.
    /// </summary>
    public async Task ServeAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        var place = address is null || proxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address) ? null : Caller.PlaceOf(address);
        if (!TryOpen(place))
            return;
        try
        {
            await next(connection);
        }
        finally
        {
            Close(place);
        }
    }

    private bool TryOpen(string? place)
    {
        lock (gate)
        {
            if (open >= Bound)
            {
                if (refused++ == 0)
                    log.LogWarning("{Open} connections are open, the most that the server holds: new ones are refused until some end", open);
                return false;
            }

            if (place is not null && places.GetValueOrDefault(place) >= perAddress)
                return false;
            // Said once the flood has ebbed, not each time a place frees while it goes on.
            if (refused > 0 && open < Bound * 9L / 10)
            {
                log.LogWarning("Connections are taken again, after {Refused} were refused", refused);
                refused = 0;
            }

            open++;
            if (place is not null)
                places[place] = places.GetValueOrDefault(place) + 1;
            return true;
        }
    }

    private void Close(string? place)
    {
        lock (gate)
        {
            open--;
            if (place is not null && --places[place] == 0)
                places.Remove(place);
        }
    }
}
