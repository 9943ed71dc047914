/*
 * These tests sign in to a running test server through its client and check who gets an account,
 * how many accounts an address or a network may create, how long a token lasts, and what other
 * players see of a profile. Server, client and clock come from the base class, and time passes
 * only when a test moves the clock. A test that needs other limits sets them first and then
 * restarts the server, which takes them up as it starts.
 */
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Tests.Accounts;

public sealed class SignInTests : ServerTest
{
    [Fact]
    public async Task ADeviceGetsOneAccountEvenWhenItsFirstSignInsRace()
    {
        // The 404 shows that the device has no account yet, so the one Created session below must
        // come out of the race.
        await AssertRefused(404, Client.AuthenticateDeviceAsync("device-1", create: false));
        var sessions = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Client.AuthenticateDeviceAsync("device-1")));

        Assert.Single(sessions.DistinctBy(session => (session.UserId, session.Username)));
        Assert.Single(sessions, session => session.Created);
        // The same text used as a custom id leads to another account, so the two kinds of id do
        // not share a namespace.
        Assert.NotEqual(sessions[0].UserId, (await Client.AuthenticateCustomAsync("device-1")).UserId);
    }

    [Fact]
    public async Task OneAddressMakesAHouseholdsAccountsAndAllTogetherAnHoursWorth()
    {
        Limits = new VolumeLimits { SignUpsPerHour = 14 };
        await RestartAsync();
        var (home, neighbour, third) = (ClientFrom("127.0.0.2"), ClientFrom("127.0.0.3"), ClientFrom("127.0.0.4"));
        // Thirteen sign-ups stay under the hourly total of 14, so the three refusals come from the
        // bound of ten on a single address.
        var signUps = await Task.WhenAll(Enumerable.Range(0, 13).Select(i => StatusOf(home.AuthenticateDeviceAsync($"home-{i}"))));

        Assert.Equal([.. Enumerable.Repeat(200, 10), 429, 429, 429], signUps.Order());
        var refused = Enumerable.Range(0, 13).Where(i => signUps[i] == 429);
        // A refused sign-up leaves no account behind: asking for it without creating gives 404.
        await AssertRefused(404, [.. refused.Select(i => home.AuthenticateDeviceAsync($"home-{i}", create: false))]);
        await AssertRefused(429, home.AuthenticateCustomAsync("home-custom"), home.AuthenticateEmailAsync(TestEmail, TestPassword, create: true));
        // An address that has used up its sign-ups can still sign in to an account it already
        // made.
        Assert.False((await home.AuthenticateDeviceAsync($"home-{signUps.ToList().IndexOf(200)}")).Created);

        // Ten from home and four from here make 14, so the next sign-up is refused from any
        // address, even one that has made no account.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(i => neighbour.AuthenticateDeviceAsync($"neighbour-{i}")));
        await AssertRefused(429, neighbour.AuthenticateDeviceAsync("neighbour-5"), third.AuthenticateDeviceAsync("third-0"));
        // An hour frees the total but not the home address, whose own count clears only after the
        // further day below.
        Clock.Now += TimeSpan.FromHours(1);
        Assert.True((await third.AuthenticateDeviceAsync("third-0")).Created);
        await AssertRefused(429, home.AuthenticateDeviceAsync("home-13"));
        Clock.Now += TimeSpan.FromDays(1);
        Assert.True((await home.AuthenticateDeviceAsync("home-13")).Created);
    }

    [Fact]
    public async Task OneNetworkSpendsOnlyItsShareOfTheHoursSignUps()
    {
        Limits = new VolumeLimits { SignUpsPerNetwork = 6, SignUpsPerHour = 10 };
        await RestartAsync();
        async Task<List<int>> SignUpsAsync(string address, int count)
        {
            var client = ClientFrom(address);
            List<int> statuses = [];
            // Sign-ups go one after another, so the position of the first 429 is predictable.
            for (var i = 0; i < count; i++)
                statuses.Add(await StatusOf(client.AuthenticateDeviceAsync($"{address}-{i}")));
            return statuses;
        }

        Assert.Equal([200, 200, 200, 200], await SignUpsAsync("127.0.0.2", 4));
        Assert.Equal([200, 200, 429], await SignUpsAsync("127.0.0.3", 3));
        Assert.Equal([200, 200, 200, 200, 429], await SignUpsAsync("127.0.1.2", 5));
        Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal([200], await SignUpsAsync("127.0.0.4", 1));
    }

    [Fact]
    public async Task SignInNeedsTheServerKey()
    {
        using var stranger = new ServerClient(new(Server.Url) { ServerKey = "another game" });
        await AssertRefused(403, stranger.AuthenticateDeviceAsync("device-1"));
    }

    [Fact]
    public async Task ATokenSurvivesARestartButNotTimeOrTampering()
    {
        var (player, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        var token = player.Session.Token;
        // Sends a bare token through the transport instead of a session, so that an expired token
        // shows up as a 401 and is not renewed on the way.
        Task Read(string? with) => Client.Transport.PostAsync(AccountCalls.Read, default, with, default);

        await RestartAsync();
        await Read(token);
        // No token, a malformed one, one with another player's id put in, and one with a character
        // added. The swap relies on the token carrying the id as plain text; otherwise Replace
        // would change nothing and the read would succeed.
        await AssertRefused(401, Read(null), Read("a.b.c"), Read(token.Replace(player.Id, other.Id)), Read(token + "A"));

        Clock.Now += TimeSpan.FromDays(1);
        await AssertRefused(401, Read(token), Client.Transport.OpenSocketAsync(SocketUrl, token, default).AsTask());
    }

    [Fact]
    public async Task AnExpiredSessionRenewsItselfOnceForAllItsCallsAndItsSocket()
    {
        var signIns = 0;
        var client = ClientOf(Server, Own(new Interceptor((request, send) =>
        {
            // Counts sign-in requests atomically, because twenty calls run at once below.
            if (request.RequestUri!.AbsolutePath.Contains("sign-in"))
                Interlocked.Increment(ref signIns);
            return send();
        })));
        var player = await NewPlayerAsync(client);

        Clock.Now += TimeSpan.FromDays(30);
        await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => client.GetAccountAsync(player)));
        // One sign-in created the player and one renewal served all twenty calls; a renewal for
        // each call would give 21.
        Assert.Equal(2, signIns);

        // The session has expired again, so this time connecting the socket has to renew it.
        Clock.Now += TimeSpan.FromDays(30);
        await player.ConnectAsync();
        Assert.True((await client.GetAccountAsync(player)).Online);
    }

    [Fact]
    public async Task OthersSeeTheProfileAndTheWordFilterGuardsIt()
    {
        var (player, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        await Client.UpdateAccountAsync(player, "ترانه", "7");
        await player.SaveLevelsWonAsync(41);
        await player.CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 42));
        await Server.Operator.ForceDownloadAsync(player.Username, on: true);

        // The filter answers 403, while a name that is too long or holds a line break gets 400.
        // The profile read below still has the first name and avatar, so none of these calls
        // changed anything.
        await AssertRefused(403, Client.UpdateAccountAsync(player, "من احممق!", "1"));
        await AssertRefused(400, Client.UpdateAccountAsync(player, new string('x', 25), "1"));
        await AssertRefused(400, Client.UpdateAccountAsync(player, "a\nb", "1"));

        var seen = await Client.GetUserByNameAsync(other, player.Username);
        // The level sent by the player and the flag set by the operator end up in one metadata
        // object; neither write removes the other.
        Assert.Equal(("ترانه", "7", """{"forceDownloadProfile":true,"level":42}"""), (seen!.DisplayName, seen.AvatarUrl, seen.Metadata));
        Assert.Equal(seen, await Client.GetUserByIdAsync(other, player.Id));
        Assert.Null(await Client.GetUserByNameAsync(other, "nobody"));
    }

    [Fact]
    public async Task OnlyAQaAccountMayUseFeatures()
    {
        var player = await NewPlayerAsync();
        async Task<bool> Allowed() =>
            (await player.CallAsync<FeatureFlagCheckResponse>(RpcNames.CanUseFeature, new FeatureFlagCheckRequest("menu"))).Allowed;

        Assert.False(await Allowed());
        await Server.Operator.SetQaAsync(player.Username, on: true);
        Assert.True(await Allowed());
    }

    /// <summary>
    /// Changes only the scheme, so host, port and path stay those of the server that is running
    /// now.
    /// </summary>
    private Uri SocketUrl => new UriBuilder(Client.Transport.UrlOf(Routes.Socket)) { Scheme = "ws" }.Uri;
}
