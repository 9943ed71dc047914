using System.Globalization;
using Tessivane.Controllers;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Client;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>Removing a member, and being removed.</summary>
public sealed class ClanKicks(ClanHandler clans, GameServerController controller)
{
    private const string KickedMessage = "شما توسط مدیر از تیم اخراج شدید";

    public async Task<int> KickPlayer(string playerId)
    {
        if (!clans.IsLeader(out _) || clans.Clan is not { } clan)
            return ServerStatus.Forbidden;
        return await Attempt.Status("KickPlayer Error", async () =>
        {
            await controller.GameServer.Call((client, session) => client.KickGroupUserAsync(session, clan.Id, playerId));
            await clans.GetAndFillClanPlayersAsync();
        });
    }

    /// <summary>The news comes both as a chat line and as a notification, and only the first of the two finds the clan still set.</summary>
    public void OnKickedFromClan(string clanId)
    {
        if (clans.Clan?.Id != clanId)
            return;
        Ban(clanId, Clock.UtcNow).Forget();
        LoseClan();
    }

    internal static string? KickingClanOf(ServerNotification notification) => notification.Code == ServerNotification.KickedFromClan
        ? ServerJson.TryRead<MailClanNotificationData>(notification.Content)?.ClanId
        : null;

    internal void LoseClan()
    {
        clans.ForgetClan();
        clans.OnClanLeft?.Invoke();
    }

    /// <summary>A kick that came while the player was away bans from the time it happened, so it never counts twice.</summary>
    internal async Task ApplyMissedKicks()
    {
        foreach (var notice in controller.GameServer.Notifications.ToList())
        {
            if (KickingClanOf(notice) is { } clanId && clanId != clans.Clan?.Id && !clans.ClanStorageData.HasBanTimerOnClan(clanId)
                && DateTimeOffset.TryParse(notice.CreateTime, CultureInfo.InvariantCulture, out var time)
                && time.UtcDateTime + ClanStorageObject.BanLength > Clock.UtcNow)
            {
                await Ban(clanId, time.UtcDateTime);
            }
        }
    }

    private Task Ban(string clanId, DateTime since)
    {
        UIFloatingMessagePage.Show(KickedMessage);
        return clans.Record.Change(record => record.AddClanBanTimer(clanId, since));
    }
}
