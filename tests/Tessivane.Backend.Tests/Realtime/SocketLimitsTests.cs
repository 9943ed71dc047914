using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Wire;
using static Tessivane.Backend.Tests.Support.Player;

namespace Tessivane.Backend.Tests.Realtime;

public sealed class SocketLimitsTests : ServerTest
{
    private readonly Dictionary<string, ServerClient> addresses = [];

    /// <summary>
    /// Each socket is written "account@address", an address being 127.0.0.N. "closed" is a socket that opened and that the
    /// server closed for a newer one of its account.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 3, "a@1 b@2 c@3 d@4", "open open open 429")]
    [InlineData(9, 2, 9, "a@1 b@1 c@1 d@2", "open open 429 open")]
    [InlineData(2, 2, 9, "a@1 a@1 a@1 b@1 c@2", "closed open open 429 open")]
    [InlineData(2, 9, 2, "a@1 a@2 a@3 b@1", "closed open open 429")]
    public async Task PastACapASocketIsRefusedAndStoresNothingOrTakesTheAccountsOldestPlace(
        int perAccount, int perAddress, int all, string sockets, string outcomes)
    {
        Limits = new VolumeLimits { SocketsPerAccount = perAccount, SocketsPerAddress = perAddress, Sockets = all };
        await RestartAsync();
        Dictionary<string, Player> accounts = [];
        List<(Player Player, int Status)> lines = [];
        foreach (var socket in sockets.Split(' '))
        {
            var (account, address) = (socket.Split('@')[0], socket.Split('@')[1]);
            var player = accounts.TryGetValue(account, out var known)
                ? Own(new Player(From(address), known.Session))
                : accounts[account] = await NewPlayerAsync(From(address));
            lines.Add((player, await StatusOf(player.ConnectAsync())));
        }

        await Until(() => string.Join(' ', lines.Select(Outcome)) == outcomes, () => string.Join(' ', lines.Select(Outcome)));
        foreach (var player in accounts.Values)
        {
            var hasLine = lines.Any(line => line.Player.Id == player.Id && line.Status == 200);
            Assert.Equal(hasLine, (await Client.GetAccountAsync(player)).Online);
        }

        static string Outcome((Player Player, int Status) line) =>
            line.Status != 200 ? $"{line.Status}" : line.Player.Socket.IsConnected ? "open" : "closed";
    }

    /// <summary>A line that never says hello is timed out by the server, after 15 s.</summary>
    [Theory]
    [InlineData("closes")]
    [InlineData("vanishes")]
    [InlineData("stays silent")]
    public async Task ASocketGivesBackItsPlaceHoweverItEnds(string ending)
    {
        Limits = new VolumeLimits { SocketsPerAddress = 1 };
        await RestartAsync();
        var (first, second) = (await NewPlayerAsync(), await NewPlayerAsync());
        using var line = new ClientWebSocket();
        line.Options.SetRequestHeader("Authorization", "Bearer " + first.Session.Token);
        await line.ConnectAsync(new UriBuilder(Server.Url) { Scheme = "ws", Path = Routes.Socket }.Uri, CancellationToken.None);
        Assert.Equal(429, await StatusOf(second.ConnectAsync()));

        if (ending == "closes")
            await line.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        else if (ending == "vanishes")
            line.Abort();
        var status = 0;
        await Until(() => status == 200, () => $"{status}", async () => status = await StatusOf(second.ConnectAsync()));
    }

    /// <summary>
    /// A socket that sends nothing after its handshake is timed out as one that has spoken and then gone silent, by the hub's
    /// 30 s, while one that keeps pinging stays. Each line sends its handshake, then so many pings, one every 10 s from the first.
    /// </summary>
    [Fact]
    public async Task ASilentSocketIsClosedAtTheTimeOutWhetherOrNotItHasSpoken()
    {
        var player = await NewPlayerAsync();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(50));
        var lasted = await Task.WhenAll(new[] { 0, 1, int.MaxValue }.Select(pings => LastingAsync(player, pings, stop.Token)));

        Assert.All(lasted[..2], seconds => Assert.InRange(seconds, 29, 40));
        Assert.True(lasted[2] > 45, $"The pinging line was closed after {lasted[2]:F1} s.");
    }

    /// <summary>How long the server kept a raw line open, in seconds, or until told to stop.</summary>
    private async Task<double> LastingAsync(Player player, int pings, CancellationToken stop)
    {
        using var line = new ClientWebSocket();
        line.Options.SetRequestHeader("Authorization", "Bearer " + player.Session.Token);
        await line.ConnectAsync(new UriBuilder(Server.Url) { Scheme = "ws", Path = Routes.Socket }.Uri, CancellationToken.None);
        await SendAsync("""{"protocol":"json","version":1}""");
        var opened = Stopwatch.StartNew();
        var pinging = Task.Run(async () =>
        {
            for (var sent = 0; sent < pings && line.State == WebSocketState.Open; sent++)
            {
                await SendAsync("""{"type":6}""");
                await Task.Delay(TimeSpan.FromSeconds(10), stop);
            }
        }, stop);
        try
        {
            var buffer = new byte[4096];
            while ((await line.ReceiveAsync(buffer, stop)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception ended) when (ended is WebSocketException or OperationCanceledException)
        {
        }

        var seconds = opened.Elapsed.TotalSeconds;
        await pinging.ContinueWith(_ => { }, TaskScheduler.Default);
        return seconds;

        Task SendAsync(string message) =>
            line.SendAsync(System.Text.Encoding.UTF8.GetBytes(message + "\u001e"), WebSocketMessageType.Text, true, stop);
    }

    /// <summary>A negotiated connection would be kept, uncounted, until it was used or timed out.</summary>
    [Fact]
    public async Task ASocketIsOpenedInOneRequestWithoutNegotiation()
    {
        var player = await NewPlayerAsync();
        using var http = new HttpClient();
        using var negotiation = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Url, Routes.Socket + "/negotiate?negotiateVersion=1"));
        negotiation.Headers.Authorization = new("Bearer", player.Session.Token);

        Assert.Equal(HttpStatusCode.NotFound, (await http.SendAsync(negotiation)).StatusCode);
    }

    [Fact]
    public async Task TwoGamesOnOneMachineChatAndOneReconnectsPastTheLinesItLost()
    {
        Limits = new VolumeLimits();
        await RestartAsync();
        var (clan, members) = await NewClanAsync(2);
        var (game, mate) = (members[0], members[1]);

        // Lines that the game lost with its network, which the server has not yet timed out, take all its account's places.
        foreach (var lost in Enumerable.Range(0, Limits.SocketsPerAccount).Select(_ => Own(new Player(Client, game.Session))))
            await lost.ConnectAsync();
        await Until(() => !game.Socket.IsConnected, () => "The oldest line is still open.");
        await game.ConnectAsync();
        await mate.Socket.CloseAsync();
        await mate.ConnectAsync();

        await mate.SayAsync(clan, "سلام");
        await game.SayAsync(clan, "درود");
        foreach (var player in members)
            Assert.Equal(["سلام", "درود"], [TextOf(await player.Messages.NextAsync()), TextOf(await player.Messages.NextAsync())]);
        Assert.True((await Client.GetAccountAsync(game)).Online);
    }

    private ServerClient From(string address) =>
        addresses.TryGetValue(address, out var client) ? client : addresses[address] = ClientFrom($"127.0.0.{address}");

    /// <summary>Waits for what the server does after it has answered, such as closing a line, trying again meanwhile.</summary>
    private static async Task Until(Func<bool> condition, Func<string> state, Func<Task>? meanwhile = null)
    {
        var patience = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(30), state());
            await Task.Delay(20);
            await (meanwhile?.Invoke() ?? Task.CompletedTask);
        }
    }
}
