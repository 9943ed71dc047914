/*
 * Carries out the player's clan operations against the game server and keeps the clan held by
 * ClanHandler in step with the outcome. Founding and joining report the player's level, call the
 * server, read the clan back and finish in Enter; leaving and deleting finish in Exit. Most server
 * calls run inside an Attempt wrapper, which turns a failure into a status or fallback value, so
 * the private helpers can simply let exceptions through. Joining first checks the player's own ban
 * record and level, and leaving adds to the leave count in that same record.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>Founding, changing, joining and leaving a clan. Each operation gives a status and none throws.</summary>
public sealed class ClanMembership(ClanHandler clans, GameServerController controller)
{
    private GameServer Server => controller.GameServer;

    private static int PlayerLevel => ProfileHelper.Profile.Level.LevelNumber;

    /// <summary>
    /// Gives the clan only with an Ok status, taking it from clans.Clan, which Enter has set by
    /// then; any other status comes with null.
    /// </summary>
    public async Task<(ServerGroup? Clan, int Status)> CreateClan(
        string clanName, string description, string avatarCode, string langTag, bool open, int requiredLevel)
    {
        await ReportLevel();
        var status = await Attempt.Status("CreateClan Error", async () =>
        {
            var group = new NewGroup(clanName, description, avatarCode, langTag, open);
            var created = await Server.Call((client, session) => client.CreateGroupAsync(session, group));
            // Must follow the creation, since it needs the new group's id. Its result is not
            // looked at: a failed save yields false and founding goes on.
            await UpdateClanMetadata(new ClanUpdateMetaData(requiredLevel, Level: 1, created.Id));
            // The clan is read again because the created answer predates the metadata; that answer
            // serves only when the reading gives nothing.
            await Enter(await clans.GetPlayerClan() ?? created);
        });
        return (status == ServerStatus.Ok ? clans.Clan : null, status);
    }

    /// <summary>
    /// False covers both a procedure that reports no success and a call that fails, so callers need
    /// no catch of their own.
    /// </summary>
    public Task<bool> UpdateClanMetadata(ClanUpdateMetaData updateData) => Attempt.Or(false, nameof(UpdateClanMetadata), async () =>
    {
        var saved = await clans.CallProcedure(nameof(UpdateClanMetadata), RpcNames.UpdateGroupMetadata, updateData);
        if (saved)
            Log.Warning("UpdateClanMetadata succeeded. " + ServerJson.Write(updateData));
        else
            Log.Error("UpdateClanMetadata failed. " + ServerJson.Write(updateData));
        return saved;
    });

    /// <summary>
    /// Saves in two steps, first the group itself and then the required level, which lives in the
    /// metadata. A failure in the first step ends the operation before the second is tried.
    /// </summary>
    public async Task<int> UpdateClan(string description, string avatarUrl, bool open, int requiredLevel)
    {
        if (clans.Clan is not { } clan)
            return NoClan(nameof(UpdateClan));
        var status = await Attempt.Status(
            nameof(UpdateClan),
            () => Server.Call((client, session) => client.UpdateGroupAsync(session, clan.Id, open, description, avatarUrl)));
        if (status != ServerStatus.Ok)
            return status;

        // The procedure is called only when the level differs: with 40 stored, asking for 40 makes
        // no call, while 45 saves 45 along with the clan's existing Level, which the payload must
        // carry too.
        var whole = clan.Settings is not { } settings
            || settings.RequiredLevel == requiredLevel
            || await UpdateClanMetadata(new ClanUpdateMetaData(requiredLevel, settings.Level, clan.Id));
        if (whole)
            UIFloatingMessagePage.Show("تغییرات ذخیره شد");
        // Read even when the metadata failed, because the server has already taken the first step;
        // the status then becomes LocalFailure although part of the change stands.
        await clans.GetPlayerClan();
        clans.OnClanUpdated?.Invoke();
        return whole ? ServerStatus.Ok : ServerStatus.LocalFailure;
    }

    /// <summary>A refusal by the game's own rules is explained to the player here; 503 is left to the caller.</summary>
    public async Task<int> JoinClan(string clanId, string clanMetadata)
    {
        // The pattern matches only a non-null refusal, so null falls through to the join itself.
        if (RefusalToJoin(clanId, clanMetadata) is var (status, reason))
        {
            UIFloatingMessagePage.Show(reason);
            return status;
        }

        await ReportLevel();
        // The first handler takes only errors for which ClanRefusals has a text, and returns the
        // server's own status. Other server errors fall to the second handler, which shows the
        // player nothing and returns ServerFailure.
        try
        {
            await Server.Call((client, session) => client.JoinGroupAsync(session, clanId));
        }
        catch (ServerException error) when (ClanRefusals.Given(error, ClanRefusals.Join) is { } refusal)
        {
            // The server holds the bans and the level too, whatever this device's record says.
            Log.Warning($"JoinClan - refused by the server: {refusal}");
            UIFloatingMessagePage.Show(refusal);
            return error.Status;
        }
        catch (ServerException error)
        {
            Log.Error($"JoinClan - {error}");
            return ServerStatus.ServerFailure;
        }

        return await Attempt.Or(ServerStatus.ServerFailure, nameof(JoinClan), async () =>
        {
            // The server has accepted the join by now, so NotFound here means that the clan could
            // not be read back, and Enter is not run.
            if (await clans.ReadPlayerClan() is not { } clan)
            {
                Log.Error("JoinClan - Failed to retrieve joined clan");
                return ServerStatus.NotFound;
            }

            await Enter(clan);
            return ServerStatus.Ok;
        });
    }

    /// <summary>
    /// Nothing is counted or cleared unless Depart completes; whatever stops it is reported as
    /// BadRequest and the player stays in the clan on this device.
    /// </summary>
    public async Task<int> LeaveClan(bool passLeader)
    {
        if (clans.Clan is not { } clan)
            return ServerStatus.NotFound;
        if (!await Attempt.Succeeds("LeaveClan Error", () => Depart(clan, passLeader)))
            return ServerStatus.BadRequest;
        // Refreshes the record first, so that the leave is added to the server's latest count
        // rather than to an older copy. The fifth leave within one UTC day makes RefusalToJoin
        // answer with the leave ban.
        await clans.Record.UpdateClanStorageObject();
        await clans.Record.Change(record => record.AddLeaveCounter());
        Exit();
        return ServerStatus.Ok;
    }

    /// <summary>The server refuses with 409 while anyone else is in the clan.</summary>
    public async Task<int> DeleteClan()
    {
        if (clans.Clan is not { } clan)
            return NoClan(nameof(DeleteClan));
        var status = await Attempt.Status("DeleteClan Error", () => Delete(clan));
        if (status == ServerStatus.Ok)
            Exit();
        return status;
    }

    private static int NoClan(string operation)
    {
        Log.Error($"{operation} - Clan is null");
        return ServerStatus.NotFound;
    }

    /// <summary>
    /// Null means that nothing known here forbids joining. Bans are checked before the metadata is
    /// parsed, and metadata that cannot be read refuses the join because the level could not be
    /// compared. With a required level of 40, level 39 is refused and 40 passes.
    /// </summary>
    private (int Status, string Reason)? RefusalToJoin(string clanId, string clanMetadata)
    {
        if (clans.ClanStorageData.HasBanTimerOnClan(clanId))
            return (ServerStatus.Forbidden, ClanRefusals.KickBan);
        if (clans.ClanStorageData.HasLeaveBan())
            return (ServerStatus.Forbidden, ClanRefusals.LeaveBan);
        if (ServerJson.TryRead<ClanMetaData>(clanMetadata) is not { } settings)
        {
            Log.Error("JoinClan - Failed to parse clan metadata");
            return (ServerStatus.BadRequest, "خطا در دریافت اطلاعات تیم");
        }

        return PlayerLevel < settings.RequiredLevel
            ? (ServerStatus.Forbidden, ClanRefusals.LevelTooLow)
            : null;
    }

    // Otherwise levels are only reported after a win inside a clan, and a newcomer would be listed at level 0.
    private Task ReportLevel() => Attempt.Succeeds(nameof(ReportLevel), () => controller.UpdateMetadata(new(Level: PlayerLevel)));

    /// <summary>
    /// The order matters: the clan is set and its members requested before OnClanJoined runs, so
    /// handlers can use both.
    /// </summary>
    private async Task Enter(ServerGroup clan)
    {
        clans.Clan = clan;
        await clans.GetAndFillClanPlayersAsync();
        clans.OnClanJoined?.Invoke(clan);
    }

    /// <summary>
    /// Handlers of OnClanLeft run before ForgetClan, so they can still look at the clan being left.
    /// </summary>
    private void Exit()
    {
        clans.OnClanLeft?.Invoke();
        clans.ForgetClan();
    }

    private async Task Depart(ServerGroup clan, bool passLeader)
    {
        // The member list may be stale, and both the leader check and the choice of an heir depend
        // on it.
        if (passLeader)
            await clans.GetAndFillClanPlayersAsync();
        if (passLeader && clans.IsLeader(out _))
        {
            Log.Warning("LeaveClan - pass leader true, and is clan leader, passing clan leader to leave");
            // Only a plain member qualifies, since HandOver's two promotions are counted from that
            // state. Without one the clan is deleted, and if that succeeds there is no group left
            // to leave.
            if (clans.ClanUsers.Values.FirstOrDefault(member => member.State == GroupMember.Member) is { } heir)
                await HandOver(clan, heir.User);
            else if (await TryDeleteAsLastMember(clan))
                return;
        }

        await Server.Call((client, session) => client.LeaveGroupAsync(session, clan.Id));
        Log.Warning("Left clan " + clan.Name);
    }

    /// <summary>Two promotions take a member through admin to leader.</summary>
    private async Task HandOver(ServerGroup clan, ServerUser heir)
    {
        Log.Warning($"promoting id: {heir.Id}, name: {heir.DisplayName}");
        // A failed promotion throws out of Depart before the leave call, so the leader does not
        // leave a clan that was not handed over.
        foreach (var times in new[] { "once", "twice" })
        {
            await Server.Call((client, session) => client.PromoteGroupUserAsync(session, clan.Id, heir.Id));
            Log.Warning("promoted " + times);
        }
    }

    /// <summary>False when someone is in the clan after all, to whom the server then hands it.</summary>
    private async Task<bool> TryDeleteAsLastMember(ServerGroup clan)
    {
        Log.Warning("LeaveClan - Couldn't find another user to pass leader to.");
        try
        {
            await Delete(clan);
            Exit();
            // True tells Depart to skip leaving. Errors other than Conflict pass through and make
            // LeaveClan fail.
            return true;
        }
        catch (ServerException error) when (error.Status == ServerStatus.Conflict)
        {
            return false;
        }
    }

    /// <summary>
    /// Lets server errors through because its callers treat them differently: DeleteClan returns
    /// the status, while TryDeleteAsLastMember takes Conflict as a sign to leave instead.
    /// </summary>
    private async Task Delete(ServerGroup clan)
    {
        Log.Warning($"Deleting clan {clan.Id}, clan name: {clan.Name}");
        await Server.Call((client, session) => client.DeleteGroupAsync(session, clan.Id));
        Log.Warning("Deleted clan " + clan.Name);
    }
}
