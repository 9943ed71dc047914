using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Client;

/// <summary>
/// The live line to the server: the chat of the player's clan and new notifications. Its events are raised on pool threads.
/// It never reconnects by itself; after <see cref="Closed"/> it can be connected again.
/// </summary>
public sealed class RealtimeSocket : IDisposable
{
    private readonly Transport transport;
    private readonly SemaphoreSlim oneConnect = new(1);
    private Line? line;
    private int connecting;
    private volatile bool disposed;

    internal RealtimeSocket(Transport transport) => this.transport = transport;

    public event Action? Connected;

    /// <summary>An open line was lost or closed. A connect that fails does not raise it, nor does <see cref="Dispose"/>.</summary>
    public event Action? Closed;

    /// <summary>Why the line was lost; <see cref="Closed"/> follows.</summary>
    public event Action<Exception>? ReceivedError;

    public event Action<ChatMessage>? ReceivedChannelMessage;
    public event Action<ServerNotification>? ReceivedNotification;

    public bool IsConnected => Volatile.Read(ref line) is not null;
    public bool IsConnecting => Volatile.Read(ref connecting) > 0;

    /// <summary>Does nothing when this account is connected already; another account's line is replaced. 30 s by default.</summary>
    public async Task ConnectAsync(ServerSession session, bool appearOnline = true, TimeSpan? timeout = null)
    {
        Interlocked.Increment(ref connecting);
        await oneConnect.WaitAsync().ConfigureAwait(false);
        try
        {
            if (Volatile.Read(ref line) is { Hub.State: HubConnectionState.Connected } open && open.UserId == session.UserId)
                return;
            var hub = await transport.WithinAsync(
                timeout ?? TimeSpan.FromSeconds(30),
                deadline => session.WithTokenAsync(token => OpenAsync(token, appearOnline, deadline), deadline),
                CancellationToken.None).ConfigureAwait(false);
            await AdoptAsync(new Line(hub, session.UserId)).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref connecting);
            oneConnect.Release();
        }
    }

    /// <summary>The chat of a clan that the player is in. Its messages reach every connected member, joined or not.</summary>
    public Task<ChatChannel> JoinChatAsync(string groupId) => InvokeAsync<ChatChannel>(Routes.JoinChat, groupId);

    /// <summary>Writes the JSON of a <see cref="ChatContent"/>. The writer receives the message too.</summary>
    public Task<MessageAck> WriteChatMessageAsync(string channelId, string content) =>
        InvokeAsync<MessageAck>(Routes.WriteChat, channelId, content);

    public async Task CloseAsync()
    {
        if (await ReplaceAsync(null).ConfigureAwait(false))
            Closed?.Invoke();
    }

    public void Dispose()
    {
        disposed = true;
        _ = ReplaceAsync(null);
    }

    private async Task<HubConnection> OpenAsync(string token, bool appearOnline, CancellationToken cancel)
    {
        var hub = CreateHub(token);
        hub.On<ChatMessage>(Routes.OnMessage, message => ReceivedChannelMessage?.Invoke(message));
        hub.On<ServerNotification>(Routes.OnNotification, notification => ReceivedNotification?.Invoke(notification));
        hub.Closed += error => OnLostAsync(hub, error);
        try
        {
            await hub.StartAsync(cancel).ConfigureAwait(false);

            // The handshake ends before the server starts routing to this line; its answer to a call comes after.
            await hub.InvokeAsync(Routes.Hello, appearOnline, cancel).ConfigureAwait(false);
            return hub;
        }
        catch
        {
            await hub.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    // Without negotiation a line is a single request, so several servers need no sticky sessions.
    private HubConnection CreateHub(string token) => new HubConnectionBuilder()
        .WithUrl(transport.UrlOf(Routes.Socket), HttpTransportType.WebSockets, http =>
        {
            http.SkipNegotiation = true;
            http.WebSocketFactory = (context, cancel) => transport.OpenSocketAsync(context.Uri, token, cancel);
        })
        .AddJsonProtocol(json => json.PayloadSerializerOptions = ServerJson.Options)
        .Build();

    private async Task AdoptAsync(Line opened)
    {
        await ReplaceAsync(opened).ConfigureAwait(false);
        if (disposed || opened.Hub.State != HubConnectionState.Connected)
        {
            await CloseAsync().ConfigureAwait(false);
            throw new ServerException("The socket closed as it opened.");
        }

        Connected?.Invoke();
    }

    private async Task<bool> ReplaceAsync(Line? next)
    {
        if (Interlocked.Exchange(ref line, next) is not { } previous)
            return false;
        await previous.Hub.DisposeAsync().ConfigureAwait(false);
        return true;
    }

    private async Task OnLostAsync(HubConnection hub, Exception? error)
    {
        if (Volatile.Read(ref line) is not { } lost || lost.Hub != hub || Interlocked.CompareExchange(ref line, null, lost) != lost)
            return;
        if (error is not null)
            ReceivedError?.Invoke(error);
        Closed?.Invoke();
        await hub.DisposeAsync().ConfigureAwait(false);
    }

    private Task<T> InvokeAsync<T>(string method, params object[] arguments) =>
        transport.WithinAsync(transport.Options.Timeout, async deadline =>
        {
            var hub = Volatile.Read(ref line)?.Hub ?? throw new ServerException("The socket is not connected.");
            var reply = await hub.InvokeCoreAsync<SocketReply<T>>(method, arguments, deadline).ConfigureAwait(false);
            return reply.Value ?? throw new ServerException(reply.Status, $"{reply.Status}: {reply.Reason}");
        }, CancellationToken.None);

    private sealed record Line(HubConnection Hub, string UserId);
}
