using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tessivane.Backend.Hosting;

/// <summary>
/// The sockets transport, made to wait before it accepts while too many connections still hold their descriptors. A connection
/// refused at its bound is closed at once, but closing takes a moment, and a flood that connects faster than the server closes
/// would otherwise take the process's last descriptors between the two; the waiting ones stay in the system's queue meanwhile.
/// </summary>
internal sealed class GatedListeners(IConnectionListenerFactory transport, ConnectionLimits limits) : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await transport.BindAsync(endpoint, cancellationToken), limits);

    private sealed class Listener(IConnectionListener inner, ConnectionLimits limits) : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            await limits.Descriptors.WaitAsync(cancellationToken);
            ConnectionContext? connection = null;
            try
            {
                connection = await inner.AcceptAsync(cancellationToken);
                return connection;
            }
            finally
            {
                if (connection is null)
                    limits.Descriptors.Release();
                else
                    connection.ConnectionClosed.Register(() => limits.Descriptors.Release());
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => inner.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
