/*
 * Holds the player's current clan and the calls that fetch it, leave it and report its score.
 * GetPlayerClan sets Clan and LeaveClan clears it, and the score report relies on it. Listeners to
 * chat messages add themselves to a plain delegate property, so they must use += and take
 * themselves off again; an assignment would drop the others.
 */
namespace Tessivane;

/// <summary>The clan service.</summary>
public sealed class ClanHandler(GameServerController serverController) : ServiceHandler(serverController)
{
    public override string ServiceKeyName => "clan";

    public ServerGroup? Clan { get; private set; }
    /// <summary>
    /// False also while there is no socket at all.
    /// </summary>
    public bool IsClanConnected => GameServer.Socket is { IsConnected: true };

    /// <summary>Raised on the main thread for every chat message that the socket receives.</summary>
    public Action<ChatMessage>? OnChatMessageReceived { get; set; }

    public async Task<ServerGroup?> GetPlayerClan()
    {
        try
        {
            // Takes the first group of the list. The result is null both for a player without a
            // group and after a server error, so callers cannot tell the two apart.
            return await Client.ListUserGroupsAsync(Session).Tracked() is [var clan, ..] ? Clan = clan : null;
        }
        catch (ServerException error)
        {
            Log.Error($"GetPlayerClan Error - {error}");
            return null;
        }
    }

    /// <summary>The server hands a leaderless clan to its senior member.</summary>
    public async Task<int> LeaveClan(bool passLeader)
    {
        try
        {
            await Client.LeaveGroupAsync(Session, Clan?.Id ?? "").Tracked();
            // Reached only when the server has accepted; after an error the player still counts as
            // a member.
            Clan = null;
            return ServerStatus.Ok;
        }
        catch (ServerException error)
        {
            Log.Error($"LeaveClan Error - {error}");
            return ServerStatus.BadRequest;
        }
    }

    /// <summary>
    /// Without a clan nothing is sent. True requires a readable reply that reports success.
    /// </summary>
    public async Task<bool> SendClanLeaderboardRecords()
    {
        if (Clan is null)
            return false;
        var record = new ClanLeaderboardRecordPayload(ProfileHelper.Profile.Level.LevelNumber, Clan.Name, Clan.Id);
        var reply = await GameServer.CallRPC(RpcNames.SetClanLeaderboardScore, ServerJson.Write(record));
        return ServerJson.TryRead<PayloadData>(reply) is { Success: true };
    }
}
