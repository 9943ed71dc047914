using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tessivane.Backend.Tests.Support;

/// <summary>A TCP connection from a loopback address of its choice that sends nothing, or half a request's header, and waits.</summary>
internal sealed class RawLine : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Stopwatch open = new();

    private RawLine(string address, int port, bool halfAHeader)
    {
        socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
        Opened = Task.Run(async () =>
        {
            await socket.ConnectAsync(IPAddress.Loopback, port);
            open.Start();
            if (halfAHeader)
                await socket.SendAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: localhost\r\n"));
        });
    }

    /// <summary>Done once the connection is made, and the half header sent.</summary>
    public Task Opened { get; }

    public static RawLine Open(string address, int port, bool halfAHeader = false) => new(address, port, halfAHeader);

    /// <summary>How long, in seconds, the server kept it open before closing it, up to 20 s.</summary>
    public async Task<double> LastedAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            await Opened;
            var buffer = new byte[1024];
            while (await socket.ReceiveAsync(buffer, patience.Token) > 0)
            {
            }
        }
        catch (Exception ended) when (ended is SocketException or OperationCanceledException)
        {
        }

        return open.Elapsed.TotalSeconds;
    }

    public void Dispose() => socket.Dispose();
}
