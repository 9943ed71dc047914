/*
 * Checks friend requests from both sides: how they are asked, accepted, limited and forgotten. One
 * call, AddFriendAsync, both asks and accepts, depending on whether the other player has asked
 * already, and each test reads the outcome from its status and from the friend lists. Limits are
 * set before RestartAsync, which starts the server that applies them, and time passes only where a
 * test moves Clock forward.
 */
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

        // Four acceptances sent together race for one request: one wins, and the others find the
        // two already friends.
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
        // The receiver may have four requests waiting, so the fifth is refused, and the refusal
        // leaves no trace in either list.
        Assert.Equal([200, 200, 200, 200, 409], asked);
        Assert.Equal(4, (await Client.ListFriendsAsync(target)).Count);
        Assert.Empty(await Client.ListFriendsAsync(senders[4]));

        // Accepting one request frees a place, which senders[4] takes, so senders[5] finds the
        // queue full again. The address may send five requests, and this is its fifth: neither the
        // refused one nor the acceptance was counted.
        await Client.AddFriendAsync(target, senders[0].Username);
        await Client.AddFriendAsync(senders[4], target.Username);
        await AssertRefused(409, Client.AddFriendAsync(senders[5], target.Username));

        // Another address starts with a count of its own, as the first one's five requests are
        // spent.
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

        // The first sender stops at its account's three. The second gets only two through, since 3
        // + 2 = 5 is all their shared address may send; the first one's refused fourth was not
        // counted.
        int[] oneOfFourRefused = [200, 200, 200, 429], oneOfThreeRefused = [200, 200, 429];
        Assert.Equal(oneOfFourRefused, await AskEachAsync(spammer, targets));
        Assert.Equal(oneOfThreeRefused, await AskEachAsync(second, targets[..3]));
        Assert.Equal(3, (await Client.ListFriendsAsync(spammer)).Count);

        // A day later the account and its address may send again.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(200, await AskAsync(spammer, targets[3]));
    }

    [Fact]
    public async Task OneNetworkHoldsAFewWaitingRequestsAndEveryWaitingOneExpires()
    {
        Limits = new VolumeLimits { SignUpsPerAddress = 100, PendingFriendRequests = 6, PendingFriendRequestsPerNetwork = 2 };
        await RestartAsync();
        var target = await NewPlayerAsync();
        var (here, sameNetwork, elsewhere) = (Client, ClientFrom("127.0.0.2"), ClientFrom("127.1.0.1"));
        // Asks the target from the client's address, with a new account unless a sender is given,
        // so that the accounts' own limits stay out of the way.
        async Task<(Player, int)> AskFromAsync(ServerClient client, Player? sender = null)
        {
            sender ??= await NewPlayerAsync(client);
            return (sender, await StatusOf(client.AddFriendAsync(sender, target.Username)));
        }

        var (first, _) = await AskFromAsync(here);
        var asked = new[] { (await AskFromAsync(sameNetwork)).Item2, (await AskFromAsync(sameNetwork)).Item2, (await AskFromAsync(elsewhere)).Item2 };
        Assert.Equal([200, 409, 200], asked);
        Assert.Equal(3, (await Client.ListFriendsAsync(target)).Count);

        // A week later nothing waits: the queue is empty on both sides, and the network may ask again, as may the first sender.
        Clock.Now += TimeSpan.FromDays(7) + TimeSpan.FromSeconds(1);
        Assert.Empty(await Client.ListFriendsAsync(target));
        Assert.Empty(await Client.ListFriendsAsync(first));
        Assert.Equal(200, (await AskFromAsync(sameNetwork)).Item2);
        Assert.Equal(200, (await AskFromAsync(here, first)).Item2);
        await RestartAsync();
        // The two requests sent before the restart still fill the network's places, so waiting
        // requests are counted from what is stored.
        Assert.Equal(409, (await AskFromAsync(sameNetwork)).Item2);

        // What was accepted stays, however old.
        await Client.AddFriendAsync(target, first.Username);
        Clock.Now += TimeSpan.FromDays(30);
        Assert.Equal((target.Id, ServerFriend.Mutual), await OnlyFriendOfAsync(first));
    }

    /// <summary>
    /// Gives the friend's id and the state as this player sees it, and fails unless the list has
    /// exactly one entry.
    /// </summary>
    private async Task<(string, int)> OnlyFriendOfAsync(Player player)
    {
        var friend = Assert.Single(await Client.ListFriendsAsync(player));
        return (friend.User.Id, friend.State);
    }
}
