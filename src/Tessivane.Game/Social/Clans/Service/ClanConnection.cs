/*
 * Opens the realtime socket, reconnects it when it closes, and brings the clan state up to date
 * afterwards. Open hooks the socket's events and connects; success leads to CatchUp, while a
 * failure or a later close starts the TryReconnect routine. That routine tries until the socket is
 * up and then hands over to Resume, which catches up, joins the chat and raises OnReconnected.
 * Socket events are queued on the host's dispatcher, so their handlers touch the clan state on the
 * main thread.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>Keeps the socket up, and catches up with what happened while it was not.</summary>
internal sealed class ClanConnection(ClanHandler clans, GameServerController controller)
{
    private const float RetrySeconds = 3;

    /// <summary>
    /// The socket whose events are already hooked. Without it, a second Open on the same socket
    /// would add the handlers again and handle each event twice.
    /// </summary>
    private RealtimeSocket? _watched;
    private Routine? _reconnecting;

    private GameServer Server => controller.GameServer;

    public async Task Open()
    {
        if (Server.Socket is not { } socket || Server.Session is null)
        {
            Log.Error("ClanHandler.Init - socket or session is null");
            return;
        }

        Watch(socket);
        if (await Attempt.Succeeds("ClanHandler.Init", Server.ConnectSocketAsync))
            await CatchUp();
        else
            StartReconnecting();
    }

    private void Watch(RealtimeSocket socket)
    {
        // Comes before the comparison, so that Open also ends a running retry loop when the socket
        // is the same.
        _reconnecting?.Stop();
        if (socket == _watched)
            return;
        _watched = socket;
        var main = Host.Current.Dispatcher;
        socket.Connected += () => main.Enqueue(OnSocketConnected);
        socket.Closed += () => main.Enqueue(OnSocketClosed);
        socket.ReceivedNotification += notification => main.Enqueue(() => OnNotificationReceived(notification));
    }

    private async Task CatchUp()
    {
        // Taken before the awaits, to tell later whether the clan changed while the server was
        // being asked.
        var known = clans.Clan;
        await Task.WhenAll(Server.GetNotificationsAsync(), clans.Record.UpdateClanStorageObject());
        await Attempt.Succeeds("GetPlayerClan Error", async () =>
        {
            var listed = await clans.ReadPlayerClan();
            // A join, leave or kick during the read makes the listing stale. If known was null and
            // the player has since joined a clan, an empty listing must not undo that.
            if (clans.Clan?.Id != known?.Id)
                return;
            if (listed is not null)
                clans.Clan = listed;
            else if (known is not null)
                clans.Kicks.LoseClan();
            await clans.Kicks.ApplyMissedKicks();
        });
        if (clans.Clan is not { } clan)
            return;
        Log.Warning("Player is in clan " + clan.Name);
        // The stored count is only good while it matches today's rewarded helps. With
        // CoinsReceived at 3 and no helps yet today, it goes back to 0.
        if (clans.ClanStorageData.CoinsReceived != clans.ClanStorageData.HelpsRewardedToday())
            await clans.Record.Change(record => record.CoinsReceived = 0);
        // Checked again because the clan can be lost while the record is being written.
        if (clans.Clan is not null)
            await clans.ReloadMembers();
    }

    private void OnSocketConnected() => Log.Warning($"ClanHandler.OnSocketConnected - Is Clan Connected: {clans.IsClanConnected}");

    private void OnSocketClosed()
    {
        clans.Chat.ShouldReconnectToChat = true;
        StartReconnecting();
    }

    private void StartReconnecting()
    {
        // Stops the earlier routine first, so that two loops never run side by side.
        _reconnecting?.Stop();
        _reconnecting = ServerManager.Instance.StartRoutine(TryReconnect());
    }

    private IEnumerator<Wait> TryReconnect()
    {
        while (!clans.IsClanConnected)
        {
            yield return Wait.Seconds(RetrySeconds);
            if (Server.Socket is not { } socket || Server.Session is null)
            {
                Log.Error("TryReconnect - socket or session is null, cannot reconnect");
                yield break;
            }

            // If a connect is already under way, this round starts none and the loop waits another
            // RetrySeconds.
            if (!socket.IsConnecting)
                yield return Wait.For(Connect());
        }

        Resume().Forget();
    }

    private async Task Connect()
    {
        try
        {
            await Server.ConnectSocketAsync();
        }
        catch (ServerException error)
        {
            // Caught here so that a failed attempt does not end the retry loop.
            Log.Warning("Socket reconnection attempt failed: " + error.Message);
        }
    }

    private async Task Resume()
    {
        // Must come before the join, since the clan may have changed while the line was down.
        await CatchUp();
        if (clans.Clan is { } clan)
            await clans.Chat.JoinChat(clan.Id);
        else
            Log.Warning("TryReconnect - Cannot join chat because Clan is null");
        clans.OnReconnected?.Invoke();
    }

    private void OnNotificationReceived(ServerNotification notification)
    {
        Log.Warning(
            $"ClanHandler.OnNotificationReceived - id: {notification.Id}, code: {notification.Code}, subject: {notification.Subject}");
        // The list may already hold this notification, so it is matched by id and kept once; the
        // steps below run either way.
        if (!Server.Notifications.Exists(known => known.Id == notification.Id))
            Server.Notifications.Add(notification);
        if (ClanKicks.KickingClanOf(notification) is { } clanId)
            clans.Kicks.OnKickedFromClan(clanId);
        clans.OnReceivedNotification?.Invoke(notification);
    }
}
