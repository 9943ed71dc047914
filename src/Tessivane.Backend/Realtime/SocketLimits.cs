using Microsoft.AspNetCore.Http;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Realtime;

/// <summary>
/// How many sockets are open on this server, for each account, each address and in all. A socket is one request from its
/// upgrade to its end, so it holds its place for exactly as long as the request lasts, however it ends: closed by the client,
/// lost with the network, timed out or closed by the server. Past an address's or the server's cap a new socket is refused;
/// past an account's, the account's oldest socket is closed for it, since that is most likely the line of a game that has
/// lost its network and reconnected before the server timed the old line out.
/// </summary>
internal sealed class SocketLimits(ServerSettings settings)
{
    private const string Path = "/" + Routes.Socket;

    private readonly VolumeLimits limits = settings.Limits;
    private readonly Lock gate = new();

    // Each account's sockets, the oldest first. An account or an address is forgotten with its last socket.
    private readonly Dictionary<string, LinkedList<Line>> accounts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> places = new(StringComparer.Ordinal);
    private int open;

    public static bool Covers(HttpContext context) => context.Request.Path.StartsWithSegments(Path);

    /// <summary>
    /// Passes a signed-in caller's socket on while it has room. Negotiation is refused: the game opens its socket in one
    /// request, and a negotiated connection would be kept, uncounted, until it was used or timed out.
    /// </summary>
    public async Task PassAsync(HttpContext context, RequestDelegate next)
    {
        var account = Caller.Of(context);
        if (context.Request.Path != Path)
            throw Refusal.NotFound("route; the socket is opened without negotiation");
        using var line = Open(account, Caller.PlaceOf(context), context.Abort);
        await next(context);
    }

    private Line Open(string account, string place, Action close)
    {
        lock (gate)
        {
            var oldest = accounts.TryGetValue(account, out var mine) && mine.Count >= limits.SocketsPerAccount ? mine.First!.Value : null;
            if (open - (oldest is null ? 0 : 1) >= limits.Sockets)
                throw new Refusal(429, "The server has too many sockets open.");
            if (places.GetValueOrDefault(place) - (oldest?.Place == place ? 1 : 0) >= limits.SocketsPerAddress)
                throw new Refusal(429, "Too many sockets are open from this address.");
            if (oldest is not null)
            {
                // Closed while it is still counted, and so before its request has ended and its context could serve another.
                oldest.Close();
                Forget(oldest);
            }

            var line = new Line(this, account, place, close);
            Remember(line);
            return line;
        }
    }

    private void Remember(Line line)
    {
        if (!accounts.TryGetValue(line.Account, out var mine))
            accounts[line.Account] = mine = new LinkedList<Line>();
        line.Node = mine.AddLast(line);
        places[line.Place] = places.GetValueOrDefault(line.Place) + 1;
        open++;
    }

    private void Forget(Line line)
    {
        if (line.Node is not { List: { } mine } node)
            return;
        mine.Remove(node);
        line.Node = null;
        if (mine.Count == 0)
            accounts.Remove(line.Account);
        if (--places[line.Place] == 0)
            places.Remove(line.Place);
        open--;
    }

    private sealed class Line(SocketLimits limits, string account, string place, Action close) : IDisposable
    {
        public string Account => account;
        public string Place => place;
        public LinkedListNode<Line>? Node { get; set; }

        public void Close() => close();

        public void Dispose()
        {
            lock (limits.gate)
                limits.Forget(this);
        }
    }
}
