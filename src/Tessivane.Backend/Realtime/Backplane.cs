using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Realtime;

/// <summary>
/// Carries what a server sends to accounts to the other servers on the same Redis, each of which hands it to the sockets that
/// it holds. A server hands it to its own sockets itself first, so its players hear each other while Redis is away; what
/// reached no other server meanwhile is counted, and the outage is two lines in the log. Without Redis it carries nothing.
/// </summary>
internal sealed class Backplane(ServerSettings settings, IHubContext<GameHub> hub, ILogger<Backplane> log) : IHostedService, IAsyncDisposable
{
    private static readonly RedisChannel Channel = RedisChannel.Literal("tessivane:sends");

    private readonly string self = Guid.NewGuid().ToString("N");
    private readonly Outage outage = new(
        "The backplane (Redis)", "chat and notifications reach only this server's sockets until it answers again",
        "lines and notifications reached no other server while it could not be reached");

    private ConnectionMultiplexer? redis;
    private ChannelMessageQueue? heard;

    public async Task StartAsync(CancellationToken cancel)
    {
        if (string.IsNullOrEmpty(settings.Redis))
            return;
        outage.ReportTo(log);
        var options = ConfigurationOptions.Parse(settings.Redis);

        // A server starts, and serves its own sockets, while Redis is away; a send then fails at once rather than waiting.
        options.AbortOnConnectFail = false;
        options.BacklogPolicy = BacklogPolicy.FailFast;
        redis = await ConnectionMultiplexer.ConnectAsync(options);
        redis.ConnectionRestored += (_, _) => _ = ListenAsync();
        await ListenAsync();
    }

    /// <summary>
    /// Passes the item on to the other servers. It never fails, since what it tells of has happened, and nobody need wait for
    /// it: items go out in the order in which they were passed.
    /// </summary>
    public async Task ForwardAsync(IReadOnlyList<string> userIds, string method, object item)
    {
        if (redis is null)
            return;
        try
        {
            var sent = new Sent(self, method, userIds, JsonSerializer.SerializeToElement(item, item.GetType(), Require.JsonOptions));
            await redis.GetSubscriber().PublishAsync(Channel, JsonSerializer.Serialize(sent, Require.JsonOptions));
            outage.Answered();
        }
        catch (Exception failure) when (failure is RedisException or TimeoutException or ObjectDisposedException)
        {
            outage.Failed(failure);
        }
        catch (Exception failure)
        {
            log.LogError(failure, "{Method} could not be passed on to the other servers", method);
        }
    }

    public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        if (redis is not null)
            await redis.DisposeAsync();
    }

    /// <summary>Subscribes once; Redis's client subscribes again by itself after a lost connection.</summary>
    private async Task ListenAsync()
    {
        try
        {
            if (Volatile.Read(ref heard) is not null)
                return;
            var queue = await redis!.GetSubscriber().SubscribeAsync(Channel);
            if (Interlocked.CompareExchange(ref heard, queue, null) is not null)
            {
                await queue.UnsubscribeAsync();
                return;
            }

            // One at a time, in the order sent, so that a clan's lines arrive in order.
            queue.OnMessage(HandAsync);
        }
        catch (Exception failure) when (failure is RedisException or TimeoutException)
        {
            // Tried again when the connection is restored.
            outage.Failed(failure);
        }
    }

    private async Task HandAsync(ChannelMessage message)
    {
        try
        {
            var sent = JsonSerializer.Deserialize<Sent>((string)message.Message!, Require.JsonOptions)!;
            if (sent.Server != self)
                await hub.Clients.Users(sent.UserIds).SendAsync(sent.Method, sent.Item);
        }
        catch (Exception failure)
        {
            log.LogError(failure, "What another server sent could not be handed on");
        }
    }

    private sealed record Sent(string Server, string Method, IReadOnlyList<string> UserIds, JsonElement Item);
}
