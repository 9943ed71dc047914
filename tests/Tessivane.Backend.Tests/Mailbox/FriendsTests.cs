using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Tests.Mailbox;

public sealed class FriendsTests : ServerTest
{
    [Fact]
    public async Task AddingByNameAsksThenAcceptsAndNeitherWorksTwice()
    {
        var (invited, inviter) = (await NewPlayerAsync(), await NewPlayerAsync());
        await Client.AddFriendAsync(invited, inviter.Username);
        await AssertRefused(409, Client.AddFriendAsync(invited, inviter.Username));
        Assert.Equal((inviter.Id, ServerFriend.RequestSent), await OnlyFriendOfAsync(invited));
        Assert.Equal((invited.Id, ServerFriend.RequestReceived), await OnlyFriendOfAsync(inviter));

        var accepts = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => StatusOf(Client.AddFriendAsync(inviter, invited.Username))));
        Assert.Equal([200, 409, 409, 409], accepts.Order());
        Assert.Equal((inviter.Id, ServerFriend.Mutual), await OnlyFriendOfAsync(invited));
        Assert.Equal((invited.Id, ServerFriend.Mutual), await OnlyFriendOfAsync(inviter));

        await AssertRefused(400, Client.AddFriendAsync(invited, invited.Username));
        await AssertRefused(404, Client.AddFriendAsync(invited, "nobody"));
        Assert.Empty(await Client.ListNotificationsAsync(inviter));
    }

    [Fact]
    public async Task RequestsAreLimitedForTheSenderAndItsAddressAndWaitingOnesForTheReceiver()
    {
        Limits = new VolumeLimits { SignUpsPerAddress = 100, FriendRequestsPerAccount = 3, FriendRequestsPerAddress = 5, PendingFriendRequests = 4 };
        await RestartAsync();
        var target = await NewPlayerAsync();
        var senders = await NewPlayersAsync(6);
        var asked = new List<int>();
        foreach (var sender in senders[..5])
            asked.Add(await StatusOf(Client.AddFriendAsync(sender, target.Username)));
        Assert.Equal([200, 200, 200, 200, 409], asked);
        Assert.Equal(4, (await Client.ListFriendsAsync(target)).Count);
        Assert.Empty(await Client.ListFriendsAsync(senders[4]));

        await Client.AddFriendAsync(target, senders[0].Username);
        await Client.AddFriendAsync(senders[4], target.Username);
        await AssertRefused(409, Client.AddFriendAsync(senders[5], target.Username));

        var away = ClientFrom("127.0.0.2");
        var (spammer, second) = (await NewPlayerAsync(away), await NewPlayerAsync(away));
        var targets = await NewPlayersAsync(4);
        Task<int> AskAsync(Player sender, Player receiver) => StatusOf(away.AddFriendAsync(sender, receiver.Username));
        async Task<int[]> AskEachAsync(Player sender, IEnumerable<Player> receivers)
        {
            List<int> statuses = [];
            foreach (var receiver in receivers)
                statuses.Add(await AskAsync(sender, receiver));
            return [.. statuses];
        }

        int[] oneOfFourRefused = [200, 200, 200, 429], oneOfThreeRefused = [200, 200, 429];
        Assert.Equal(oneOfFourRefused, await AskEachAsync(spammer, targets));
        Assert.Equal(oneOfThreeRefused, await AskEachAsync(second, targets[..3]));
        Assert.Equal(3, (await Client.ListFriendsAsync(spammer)).Count);

        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(200, await AskAsync(spammer, targets[3]));
    }

    private async Task<(string, int)> OnlyFriendOfAsync(Player player)
    {
        var friend = Assert.Single(await Client.ListFriendsAsync(player));
        return (friend.User.Id, friend.State);
    }
}
