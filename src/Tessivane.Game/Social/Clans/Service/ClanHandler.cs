using Tessivane.Controllers;
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>The clan service: the player's clan and its members, for the whole run. Everything here happens on the main thread.</summary>
public sealed class ClanHandler : ServiceHandler
{
    private readonly ClanConnection _connection;
    private WordFilter? _wordFilter;
    private int _memberReads;
    private int _newestMemberRead;

    public ClanHandler(GameServerController serverController) : base(serverController)
    {
        Record = new ClanRecord(serverController, ServiceKeyName);
        Membership = new ClanMembership(this, serverController);
        Kicks = new ClanKicks(this, serverController);
        Chat = new ClanChat(this, serverController);
        Directory = new ClanDirectory(this, serverController);
        _connection = new ClanConnection(this, serverController);
        OnChatMessageReceived += FollowMembers;
    }

    public override string ServiceKeyName => "clan";

    public Action<ServerGroup>? OnClanJoined { get; set; }

    /// <summary>After a leave or a delete <see cref="Clan"/> is still set while this is raised; after a kick it is not.</summary>
    public Action? OnClanLeft { get; set; }

    public Action? OnClanUpdated { get; set; }

    /// <summary>Someone came, went or was promoted, and <see cref="ClanUsers"/> has been read again.</summary>
    public Action? OnClanMembersUpdated { get; set; }

    public Action<ChatMessage>? OnChatMessageReceived { get; set; }

    public Action<ServerNotification>? OnReceivedNotification { get; set; }

    /// <summary>The line is back. Whatever was said while it was down is only in the history.</summary>
    public Action? OnReconnected { get; set; }

    public ClanRecord Record { get; private set; }

    public ClanMembership Membership { get; }

    public ClanKicks Kicks { get; }

    public ClanChat Chat { get; }

    public ClanDirectory Directory { get; }

    public ServerGroup? Clan { get; internal set; }

    /// <summary>The members by user id, in the server's order.</summary>
    public OrderedDictionary<string, GroupMember> ClanUsers { get; private set; } = [];

    public ClanStorageObject ClanStorageData => Record.Data;

    public bool IsClanConnected => GameServer.Socket is { IsConnected: true };

    public override void Init()
    {
        Record = new ClanRecord(ServerController, ServiceKeyName);
        ForgetClan();
        Connect().Forget();
    }

    /// <summary>Connects the socket, keeps it up from then on, and reads the clan, its members and the player's record and mail.</summary>
    public Task Connect() => _connection.Open();

    /// <summary>Gives none, and leaves <see cref="Clan"/> as it was, when the server lists none or cannot be asked.</summary>
    public Task<ServerGroup?> GetPlayerClan() =>
        Attempt.Or(null, "GetPlayerClan Error", async () => await ReadPlayerClan() is { } clan ? Clan = clan : null);

    /// <summary>Gives none, and leaves <see cref="ClanUsers"/> as it was, on a failure.</summary>
    public async Task<IReadOnlyList<GroupMember>> GetAndFillClanPlayersAsync()
    {
        if (Clan is not { } clan)
        {
            Log.Error("GetAndFillClanPlayersAsync - Clan is null");
            return [];
        }

        var read = ++_memberReads;
        var members = await GetClanMembersById(clan.Id);
        if (members.Count > 0 && Clan?.Id == clan.Id && read > _newestMemberRead)
        {
            _newestMemberRead = read;
            ClanUsers = new(members.Where(member => member.State <= GroupMember.Member).Select(m => KeyValuePair.Create(m.User.Id, m)));
        }

        return members;
    }

    public Task<IReadOnlyList<GroupMember>> GetClanMembersById(string clanId) =>
        Attempt.Or([], "GetClanPlayers", () => Client.ListGroupUsersAsync(Session, clanId).Tracked());

    /// <exception cref="ServerException">The player is no member, and the server cannot be asked.</exception>
    public async Task<ServerUser?> GetClanUserById(string playerId)
    {
        var user = ClanUsers.GetValueOrDefault(playerId)?.User ?? await GameServer.GetUserByIdAsync(playerId);
        if (user is null)
            Log.Error($"GetClanUserById - User {playerId} not found");
        return user;
    }

    /// <summary>False while the account or the members are not known; it then starts reading them.</summary>
    public bool IsLeader(out string leaderId)
    {
        leaderId = "";
        if (ServerController.User is not { } user)
            ServerController.SetUser().Forget();
        else if (ClanUsers.Count == 0)
            GetAndFillClanPlayersAsync().Forget();
        else if (GetUserClanStateById(user.Id) == GroupMember.Leader)
            leaderId = user.Id;
        return leaderId != "";
    }

    public int GetUserClanStateById(string userId)
    {
        if (ClanUsers.Count > 0)
            return ClanUsers.GetValueOrDefault(userId)?.State ?? GroupMember.Member;
        return Clan is not null && ServerController.User?.Id == Clan.CreatorId ? GroupMember.Leader : GroupMember.Member;
    }

    /// <inheritdoc cref="WordFilter.TryFilterMessage"/>
    public bool TryFilterMessage(ref string message) =>
        (_wordFilter ??= WordFilter.Load(Stores.Content.Folder)).TryFilterMessage(ref message);

    public bool IsOffensive(string text) => TryFilterMessage(ref text);

    /// <summary>A name that the server refuses with 403, as it would a forbidden word.</summary>
    public bool IsUnfitName(string name) => NameRules.HasHiddenControl(name) || IsOffensive(name);

    public Task<int> LeaveClan(bool passLeader) => Membership.LeaveClan(passLeader);

    public Task<bool> SendClanLeaderboardRecords() => Directory.SendClanLeaderboardRecords();

    internal async Task<ServerGroup?> ReadPlayerClan() =>
        await Client.ListUserGroupsAsync(Session).Tracked() is [var clan, ..] ? clan : null;

    internal async Task ReloadMembers()
    {
        await GetAndFillClanPlayersAsync();
        if (Clan is not null)
            OnClanMembersUpdated?.Invoke();
    }

    internal void ForgetClan() => (Clan, Chat.Channel, ClanUsers) = (null, null, []);

    /// <summary>Gives the reply's verdict; a reply that cannot be read is a no.</summary>
    internal async Task<bool> CallProcedure<T>(string caller, string name, T payload)
    {
        var reply = await GameServer.CallRPC(name, ServerJson.Write(payload));
        var verdict = ServerJson.TryRead<PayloadData>(reply);
        if (verdict is null)
            Log.Error($"{caller} - Failed to parse response: {reply}");
        return verdict is { Success: true };
    }

    private void FollowMembers(ChatMessage message)
    {
        if (message.GroupId != Clan?.Id)
            return;
        if (message.Code == ChatCode.Kicked && message.SenderId == GameServer.Session?.UserId)
            Kicks.OnKickedFromClan(message.GroupId);
        else if (message.Code is ChatCode.Joined or ChatCode.Left or ChatCode.Kicked or ChatCode.Promoted)
            ReloadMembers().Forget();
    }
}
