using Tessivane.Controllers;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Friends;

/// <summary>The friends service: the friends list and the count of accepted invites. A player's invite code is their user name.</summary>
public sealed class FriendsHandler(GameServerController serverController) : ServiceHandler(serverController)
{
    private const string ListFailure = "FriendsHandler.ListFriends";

    private int _unsavedInvites;
    private Task _counting = Task.CompletedTask;

    public override string ServiceKeyName => "friends";

    /// <summary>Raised with the number of friends just listed.</summary>
    public Action<int>? OnFriendsListed { get; set; }

    public IReadOnlyList<ServerFriend> Friends { get; private set; } = [];

    public int Invites { get; private set; }

    public IEnumerable<ServerFriend> Requests => Friends.Where(friend => friend.State == ServerFriend.RequestReceived);

    public override void Init()
    {
        (Friends, Invites, _unsavedInvites) = ([], 0, 0);
        ListFriends().Forget();
    }

    public bool HasUnacceptedFriendRequest() => Friends.Any(static friend => friend.State == ServerFriend.RequestReceived);

    public async Task<IReadOnlyList<ServerFriend>> ListFriends()
    {
        var listed = await Attempt.Succeeds(ListFailure, async () =>
        {
            Friends = await Client.ListFriendsAsync(Session).Tracked();
            OnFriendsListed?.Invoke(Friends.Count);
        });
        if (listed || _unsavedInvites > 0)
            await (_counting = CountInvitesAfter(_counting));
        return listed ? Friends : [];
    }

    /// <summary>Asks a player, or accepts their request.</summary>
    /// <returns>
    /// <see cref="ServerStatus.Ok"/> once the server has taken it, whatever fails afterwards; <see cref="ServerStatus.Conflict"/>
    /// when the player is in the list already; else the status of the failure, after which it can be tried again.
    /// </returns>
    public async Task<int> AddFriend(string username, bool acceptingRequest)
    {
        var status = ServerStatus.LocalFailure;
        var failure = await Attempt.Status(nameof(FriendsHandler), async () => status = await Request(username, acceptingRequest));
        if (failure != ServerStatus.Ok || status != ServerStatus.Ok)
            return failure != ServerStatus.Ok ? failure : status;
        if (acceptingRequest)
        {
            (Invites, _unsavedInvites) = (Invites + 1, _unsavedInvites + 1);
            Friends = [.. Friends.Select(each => each.User.Username == username ? each with { State = ServerFriend.Mutual } : each)];
        }

        await ListFriends();
        return ServerStatus.Ok;
    }

    private async Task<int> Request(string username, bool acceptingRequest)
    {
        if (!ServerManager.Instance.IsConnected && await ServerController.Authenticate(create: true) is not ServerStatus.Ok and var refused)
            return refused;
        if (!acceptingRequest && Friends.Any(friend => friend.User.Username == username))
        {
            Log.Warning("FriendsHandler - Friend list already contains " + username);
            return ServerStatus.Conflict;
        }

        try
        {
            await Client.AddFriendAsync(Session, username).Tracked();
            return ServerStatus.Ok;
        }
        catch (ServerException error) when (error.Status == ServerStatus.Conflict)
        {
            // The list on this device had not caught up with the server's.
            Log.Warning($"FriendsHandler - {error.Message}");
            return ServerStatus.Conflict;
        }
    }

    /// <summary>New invites are added to the stored count, never written over it, so one that could not be read is not lost.</summary>
    private async Task CountInvitesAfter(Task earlier)
    {
        await earlier;
        await Attempt.Succeeds(ListFailure, async () =>
        {
            var json = await GameServer.GetObject(ServicesCollectionName, ServiceKeyName);
            var stored = json is null ? 0 : ServerJson.TryRead<FriendsStorageObject>(json)?.Invites ?? Invites - _unsavedInvites;
            var saving = _unsavedInvites;
            Invites = stored + saving;
            if (saving == 0)
                return;
            var record = ServerJson.Write(new FriendsStorageObject(Invites));
            await GameServer.SaveObject(ServicesCollectionName, ServiceKeyName, record, ServerStorageObject.OwnerRead);
            _unsavedInvites -= saving;
        });
    }
}
