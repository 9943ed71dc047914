using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;

namespace Tessivane.Backend.Realtime;

/// <summary>
/// Closes a socket that has sent no whole message for as long as the hub's client time-out. The hub times a client out only once
/// it has sent a message after its handshake, so without this a socket that went silent right after the handshake stayed open.
/// Counting from the handshake, and from every message after it, a silent socket is closed at the same time however it began.
/// </summary>
internal sealed class SilentSockets(IOptions<HubOptions> hub)
{
    // The hub's own time-out runs on the wall clock too, whatever clock the rules are given.
    private static readonly TimeProvider Time = TimeProvider.System;

    private readonly TimeSpan timeout = hub.Value.ClientTimeoutInterval ?? TimeSpan.FromSeconds(30);

    public async Task WatchAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var input = new HeardInput(connection.Transport.Input);
        connection.Transport = new Duplex(input, connection.Transport.Output);
        connection.Features.Get<IConnectionHeartbeatFeature>()!.OnHeartbeat(_ =>
        {
            if (Time.GetElapsedTime(input.LastHeard) >= timeout)
                connection.Abort(new ConnectionAbortedException("The socket sent nothing for too long."));
        }, null!);
        await next(connection);
    }

    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>
    /// The socket's input, noting when a whole message was last taken from it: the hub consumes bytes only as whole messages
    /// (the handshake, calls and pings), so a message that trickles in a byte at a time counts only once it is whole.
    /// </summary>
    private sealed class HeardInput(PipeReader inner) : PipeReader
    {
        private SequencePosition start;

        public long LastHeard { get; private set; } = Time.GetTimestamp();

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
            Keep(await inner.ReadAsync(cancellationToken));

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result))
                return false;
            Keep(result);
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            if (!consumed.Equals(start))
                LastHeard = Time.GetTimestamp();
            inner.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        private ReadResult Keep(ReadResult result)
        {
            start = result.Buffer.Start;
            return result;
        }
    }
}
