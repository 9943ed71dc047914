namespace Tessivane.Backend.Tests;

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

    private async Task<(string, int)> OnlyFriendOfAsync(Player player)
    {
        var friend = Assert.Single(await Client.ListFriendsAsync(player));
        return (friend.User.Id, friend.State);
    }
}
