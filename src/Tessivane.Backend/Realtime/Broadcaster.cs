using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Data;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Realtime;

/// <summary>
/// Sends to players' sockets, on whichever server they are, once a transaction is committed: this server's own first, then
/// through the backplane to the others. It addresses accounts and keeps no subscriptions, so who hears a clan is decided by the
/// database alone.
/// </summary>
internal sealed class Broadcaster(IHubContext<GameHub> hub, Backplane backplane, ILogger<Broadcaster> log)
{
    public void Send(Db db, IReadOnlyList<string> userIds, ChatMessage message) =>
        db.AfterCommit.Add(() => SendAsync(userIds, Routes.OnMessage, message));

    public void Send(Db db, string userId, ServerNotification notification) =>
        db.AfterCommit.Add(() => SendAsync([userId], Routes.OnNotification, notification));

    // What was committed has happened. Failing the call now would only make the client do it twice.
    private async Task SendAsync(IReadOnlyList<string> userIds, string method, object item)
    {
        try
        {
            await hub.Clients.Users(userIds).SendAsync(method, item);
        }
        catch (Exception failure)
        {
            log.LogError(failure, "{Method} was stored but not delivered", method);
        }

        // A line is not held up by a backplane that has gone quiet; what it failed to carry is counted there.
        _ = backplane.ForwardAsync(userIds, method, item);
    }
}
