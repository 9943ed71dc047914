using Microsoft.AspNetCore.SignalR;
using Tessivane.Backend.Clan;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Realtime;

/// <summary>What a client may ask over its socket. The <see cref="Gate"/> has let only a signed-in one through.</summary>
internal sealed class GameHub(Chat chat, Presence presence, Gate gate) : Hub
{
    private string UserId => Context.UserIdentifier!;

    [HubMethodName(Routes.Hello)]
    public async Task HelloAsync(bool appearOnline)
    {
        try
        {
            if (appearOnline)
                await presence.GoOnlineAsync(UserId, Context.ConnectionId);
        }
        catch (Exception failure)
        {
            // Logged as the requests' failures are, so that an outage of the database is not a line for each socket.
            throw new HubException(gate.RefusalFor(failure, nameof(HelloAsync)).Message);
        }
    }

    [HubMethodName(Routes.JoinChat)]
    public Task<SocketReply<ChatChannel>> JoinChatAsync(string? groupId) =>
        AnswerAsync(Routes.JoinChat, () => chat.JoinAsync(UserId, Require.Id(groupId)));

    [HubMethodName(Routes.WriteChat)]
    public Task<SocketReply<MessageAck>> WriteChatAsync(string? channelId, string? content) =>
        AnswerAsync(Routes.WriteChat, () => chat.WriteAsync(UserId, Require.Id(channelId), content ?? ""));

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        try
        {
            await presence.GoOfflineAsync(UserId, Context.ConnectionId);
        }
        catch (Exception failure)
        {
            // Logged as the requests' failures are, so that a full disk is still one line.
            gate.RefusalFor(failure, nameof(OnDisconnectedAsync));
        }
    }

    private async Task<SocketReply<T>> AnswerAsync<T>(string operation, Func<Task<T>> handle)
    {
        try
        {
            return new SocketReply<T>(200, await handle(), "");
        }
        catch (Exception failure)
        {
            var refusal = gate.RefusalFor(failure, operation);
            return new SocketReply<T>(refusal.Status, default, refusal.Message);
        }
    }
}
