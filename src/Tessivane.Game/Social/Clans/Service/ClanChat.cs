/*
 * Joins the clan's chat channel, reads its history, sends messages and answers requests for lives.
 * A message goes from SendChat through Send to Write, which joins the channel first if there is
 * none, if the socket is down or if ShouldReconnectToChat is set. A server error other than a
 * refusal for haste sets that flag and sends again through Send with a higher count.
 * ClanConnection sets the same flag when the socket closes, and ClanHandler clears Channel when
 * the clan is forgotten.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>The clan's channel: its history, writing to it, and answering its requests for lives. Nothing here throws.</summary>
public sealed class ClanChat(ClanHandler clans, GameServerController controller)
{
    /// <summary>
    /// Tries after the first one, so a message is written at most three times, with retryCount 0, 1
    /// and 2.
    /// </summary>
    private const int Retries = 2;

    public ChatChannel? Channel { get; internal set; }

    /// <summary>The socket has closed since the channel was last joined for a send.</summary>
    internal bool ShouldReconnectToChat { get; set; }

    private GameServer Server => controller.GameServer;

    public Task<bool> JoinChat(string clanId) => Attempt.Succeeds("JoinChat Error", () => Join(clanId));

    /// <summary>The newest hundred, oldest first; none on a failure.</summary>
    public async Task<IReadOnlyList<ChatMessage>> ListClanMessages()
    {
        if (clans.Clan is not { } clan)
            return [];
        // Joins on each listing, even when Channel is set. The result is not needed: after a
        // failed join, a channel kept from before can still be used to read the history.
        await JoinChat(clan.Id);
        if (Channel is { } channel)
        {
            return await Attempt.Or(
                [], "ListClanMessages Error", () => Server.Call((client, session) => client.ListChannelMessagesAsync(session, channel.Id)));
        }

        Log.Error("ListClanMessages - Channel is null after JoinChat");
        return [];
    }

    /// <summary>Gives whether the server has taken the message. Each message has tries of its own, whatever became of the last.</summary>
    public Task<bool> SendChat(MessageType type, string message, string displayName, string avatarUrl) =>
        Send(new ChatContent(type, message, displayName, avatarUrl), retryCount: 0);

    private async Task<bool> Send(ChatContent content, int retryCount)
    {
        var type = content.Type;
        if (clans.Clan is not { } clan)
        {
            Log.Error("SendChat - Clan is null, cannot send chat");
            return false;
        }

        try
        {
            await Write(clan, content);
        }
        catch (ServerException error) when (error.Status == ServerStatus.TooManyRequests)
        {
            // Sent again, it would only be refused again.
            Log.Warning($"SendChat - the server refused a {type} as too soon: {error.Message}");
            // Only typed text brings up the notice; for other types the caller learns of the
            // refusal from the false alone.
            if (type == MessageType.Message)
                UIFloatingMessagePage.Show(ClanRefusals.ChatTooFast);
            return false;
        }
        catch (ServerException error)
        {
            Log.Error($"SendChat Error - Retry count: {retryCount}, {error}");
            // Failures at counts 0 and 1 go round again, and one at count 2 gives false.
            return retryCount < Retries && await RetryJoinAndSendChat(content, retryCount);
        }

        Log.Warning($"ClanHandler.SendChat - Sent chat type: {type}");
        // Stored only once the server has the message, so a failed request for lives leaves the
        // earlier time in place.
        if (type == MessageType.Lives)
            await clans.Record.Change(record => record.LivesDateTicks = Clock.UtcNow.Ticks);
        return true;
    }

    /// <summary>Answers a request: whether the server took the help, and whether it is among the day's rewarded ones.</summary>
    public async Task<(bool Accepted, bool Rewarded)> SendLivesAsync(ChatMessage request)
    {
        if (controller.User is not { } user)
        {
            Log.Error("SendLivesAsync - serverController or User is null");
            return (false, false);
        }

        var help = new ClanChatLivesPayload(
            request.ChannelId, request.MessageId, request.SenderId, user.Id, user.ShownName, request.Username, request.Content);
        var accepted = await Attempt.Or(
            false, "ClanHandler.SendLivesAsync", () => clans.CallProcedure(nameof(SendLivesAsync), RpcNames.SendLives, help));
        if (!accepted)
            return (false, false);

        // Read the record afresh before counting, because the limit below is checked against it.
        // With a limit of 5, a player with 4 rewarded helps today gets the fifth counted and
        // rewarded, while one with 5 gets accepted but not rewarded.
        await clans.Record.UpdateClanStorageObject();
        if (clans.ClanStorageData.HelpsRewardedToday() >= ClanSettings.Current.LivesRequestLimitPerDay)
            return (true, false);
        await clans.Record.Change(record => record.CountRewardedHelp());
        return (true, true);
    }

    /// <summary>
    /// Setting the flag makes the next Write join again instead of reusing the channel that has
    /// just failed.
    /// </summary>
    private Task<bool> RetryJoinAndSendChat(ChatContent content, int retryCount)
    {
        Log.Warning("SendChat - Restrying... Joining channel again...");
        ShouldReconnectToChat = true;
        return Send(content, retryCount + 1);
    }

    private async Task Write(ServerGroup clan, ChatContent content)
    {
        if (!clans.IsClanConnected)
            Log.Warning("SendChat - socket closed before sending chat, joining chat again...");
        else if (ShouldReconnectToChat)
            Log.Warning("SendChat - should reconnect to chat - joining chat again...");
        // The known channel is reused only if the socket is up and has not closed since; otherwise
        // Join connects when needed and gives a new one.
        var channel = Channel is { } joined && clans.IsClanConnected && !ShouldReconnectToChat ? joined : await Join(clan.Id);
        // Cleared only after the join has succeeded. If Join throws, the flag stays set and the
        // next send joins again.
        ShouldReconnectToChat = false;
        await Server.RequireSocket().WriteChatMessageAsync(channel.Id, ServerJson.Write(content)).Tracked();
    }

    private async Task<ChatChannel> Join(string clanId)
    {
        if (!clans.IsClanConnected)
            await Server.ConnectSocketAsync();
        var channel = await Server.RequireSocket().JoinChatAsync(clanId).Tracked();
        Log.Warning($"joined chat {channel.Id}, group id: {channel.GroupId}, presences: {channel.Presences.Count}");
        // The player may have left or changed clans during the awaits above, and a late join must
        // not put the old clan's channel back.
        if (clans.Clan?.Id == clanId)
            Channel = channel;
        return channel;
    }
}
