/*
 * Relays bytes between a loopback port and a database or cache, so that tests can break and mend
 * the link. Listen starts an accept loop, which hands each client to its own PassAsync; that
 * connects to the target and copies both ways until either side ends. Both sockets of a pair are
 * kept in a shared set, through which Cut, called from outside, ends the copying.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Tessivane.Backend.Tests.Support;

/// <summary>
/// A loopback port that passes each connection on to a server, and that can be cut, as a stopped server or a lost network
/// would be, and restored on the same port.
/// </summary>
public sealed class Forwarder : IDisposable
{
    private readonly EndPoint target;
    /// <summary>
    /// Used as a set. It is concurrent because Cut walks it while the PassAsync tasks add and
    /// remove their sockets.
    /// </summary>
    private readonly ConcurrentDictionary<Socket, bool> open = new();
    private TcpListener listener;

    public Forwarder(EndPoint target)
    {
        this.target = target;
        // Port 0 lets the system choose a free port, which is then kept for Restore.
        listener = Listen(0);
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public int Port { get; }

    /// <summary>The same PostgreSQL connection, through this port.</summary>
    public static (Forwarder, string) ForPostgres(string connection)
    {
        var through = new NpgsqlConnectionStringBuilder(connection);
        // A host that starts with a slash is a directory holding PostgreSQL's socket file: "/tmp"
        // with port 5432 gives /tmp/.s.PGSQL.5432. The target is worked out before the builder's
        // host and port are overwritten.
        var forwarder = new Forwarder(EndPointOf(through.Host!, through.Port, unixFile: $".s.PGSQL.{through.Port}"));
        (through.Host, through.Port) = ("127.0.0.1", forwarder.Port);
        return (forwarder, through.ConnectionString);
    }

    /// <summary>The same Redis, through this port; "!path" names a Unix socket.</summary>
    public static (Forwarder, string) ForRedis(string connection)
    {
        // The text must end with the port, since whatever follows the last colon is parsed as a
        // number.
        var target = connection.StartsWith('!')
            ? new UnixDomainSocketEndPoint(connection[1..])
            : EndPointOf(connection[..connection.LastIndexOf(':')], int.Parse(connection[(connection.LastIndexOf(':') + 1)..]), "");
        var forwarder = new Forwarder(target);
        return (forwarder, $"127.0.0.1:{forwarder.Port}");
    }

    /// <summary>Refuses new connections and drops those open.</summary>
    public void Cut()
    {
        listener.Stop();
        foreach (var socket in open.Keys)
            socket.Dispose();
    }

    /// <summary>
    /// Expects Cut to have run: the old listener is overwritten, and one still listening could no
    /// longer be stopped.
    /// </summary>
    public void Restore() => listener = Listen(Port);

    public void Dispose() => Cut();

    private static EndPoint EndPointOf(string host, int port, string unixFile) =>
        host.StartsWith('/') ? new UnixDomainSocketEndPoint(Path.Combine(host, unixFile)) : new DnsEndPoint(host, port);

    private TcpListener Listen(int port)
    {
        var next = new TcpListener(IPAddress.Loopback, port);
        // Lets Restore bind the port again while connections that were cut still linger in the
        // system. It must be set before Start, which binds.
        next.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        next.Start();
        _ = AcceptAsync(next);
        return next;
    }

    private async Task AcceptAsync(TcpListener from)
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await from.AcceptSocketAsync();
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                // Stopping the listener makes the pending accept throw, which is how the loop
                // ends.
                return;
            }

            _ = PassAsync(client);
        }
    }

    private async Task PassAsync(Socket client)
    {
        // A host name has no address family of its own, so a dual-mode IPv6 socket is used, which
        // reaches IPv4 addresses as well.
        var server = new Socket(target.AddressFamily == AddressFamily.Unix ? AddressFamily.Unix : AddressFamily.InterNetworkV6, SocketType.Stream,
            target.AddressFamily == AddressFamily.Unix ? ProtocolType.Unspecified : ProtocolType.Tcp);
        if (server.AddressFamily == AddressFamily.InterNetworkV6)
            server.DualMode = true;
        (open[client], open[server]) = (true, true);
        try
        {
            await server.ConnectAsync(target);
            await using NetworkStream fromClient = new(client), toServer = new(server);
            // The first direction to end closes the whole pair; the other copy is then stopped by
            // the disposal of its sockets.
            await Task.WhenAny(fromClient.CopyToAsync(toServer), toServer.CopyToAsync(fromClient));
        }
        catch (Exception failure) when (failure is SocketException or IOException or ObjectDisposedException)
        {
        }
        finally
        {
            open.TryRemove(client, out _);
            open.TryRemove(server, out _);
            client.Dispose();
            server.Dispose();
        }
    }
}
