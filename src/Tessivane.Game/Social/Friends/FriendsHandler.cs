namespace Tessivane;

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

    /// <summary>Asks a player, or accepts their request. True once the server has taken it, whatever fails afterwards.</summary>
    public async Task<bool> AddFriend(string username, bool acceptingRequest)
    {
        if (!await Attempt.Or(false, nameof(FriendsHandler), () => Request(username, acceptingRequest)))
            return false;
        if (acceptingRequest)
        {
            (Invites, _unsavedInvites) = (Invites + 1, _unsavedInvites + 1);
            Friends = [.. Friends.Select(each => each.User.Username == username ? each with { State = ServerFriend.Mutual } : each)];
        }

        await ListFriends();
        return true;
    }

    private async Task<bool> Request(string username, bool acceptingRequest)
    {
        if (!ServerManager.Instance.IsConnected && await ServerController.Authenticate(create: true) != ServerStatus.Ok)
            return false;
        if (!acceptingRequest && Friends.Any(friend => friend.User.Username == username))
        {
            Log.Warning("FriendsHandler - Friend list already contains " + username);
            return false;
        }

        await Client.AddFriendAsync(Session, username).Tracked();
        return true;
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
