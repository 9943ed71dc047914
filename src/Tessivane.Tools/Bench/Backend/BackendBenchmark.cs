using System.Diagnostics;
using Tessivane.Backend;
using Tessivane.Protocol;

namespace Tessivane.Tools.Bench.Backend;

/// <summary>A thousand players, each on a connection of their own, against an embedded server on SQLite in this same process.</summary>
internal sealed class BackendBenchmark : IBenchmark
{
    private const int Players = 1000;
    private const int Seconds = 30;
    private const int SecondsBetweenMessages = 5;

    private static readonly string Wallet = new('w', 4000);

    public string Name => "backend";

    public bool OpensWindow => false;

    public async Task RunAsync()
    {
        var data = Directory.CreateTempSubdirectory("tessivane-bench-");
        var players = new Player[Players];
        try
        {
            // The players all come from loopback, which no limit on one address's volume would let through.
            var settings = new ServerSettings { Limits = VolumeLimits.None };
            await using var server = await EmbeddedServer.StartAsync(new(data.FullName, ContentFolder.Locate()) { Settings = settings });
            await Parallel.ForAsync(0, Players, async (i, _) => players[i] = await Player.SignInAsync(server.Url));
            await MeasureSavesAsync(players);
            await MeasureChatAsync([.. players.Chunk(ServerLimits.GroupMembers).Where(clan => clan.Length == ServerLimits.GroupMembers)]);
        }
        finally
        {
            Array.ForEach(players, player => player?.Dispose());
            data.Delete(recursive: true);
        }
    }

    private static async Task MeasureSavesAsync(Player[] players)
    {
        var saves = new Latencies();
        var errors = await OnScheduleAsync(players, period: 1, async (player, round, due) =>
        {
            await player.Client.WriteObjectAsync(player.Session, "Game", "Wallet", Wallet + round);
            saves.AddSince(due);
        });

        var stored = await Task.WhenAll(players.Select(player => player.Client.ReadObjectAsync(player.Session, "Game", "Wallet")));
        var lost = stored.Count(wallet => wallet?.Value != Wallet + (Seconds - 1) || wallet.Version != $"{Seconds}");
        saves.Report($"{players.Length} players saving 4 kB a second for {Seconds} s");
        Figure.Report("saves: errors", errors, "", "none", 0);
        Figure.Report("saves: players with a lost write", lost, "", "none", 0);
    }

    private static async Task MeasureChatAsync(Player[][] clans)
    {
        var deliveries = new Latencies();
        await Parallel.ForAsync(0, clans.Length, async (i, _) => await GatherAsync(clans[i], $"Clan {i}", deliveries));
        var members = clans.SelectMany(clan => clan).ToArray();
        var errors = await OnScheduleAsync(members, SecondsBetweenMessages, (player, _, due) =>
            player.Socket.WriteChatMessageAsync(player.ClanId, ServerJson.Write(new ChatContent(MessageType.Message, $"{due}", "", ""))));

        var expected = members.Length * (Seconds / SecondsBetweenMessages) * ServerLimits.GroupMembers;
        for (var waits = 0; waits < 50 && deliveries.Count < expected; waits++)
            await Task.Delay(100);
        deliveries.Report($"chat in {clans.Length} clans of {ServerLimits.GroupMembers}, each member writing every {SecondsBetweenMessages} s");
        Figure.Report("chat: errors", errors, "", "none", 0);
        Figure.Report("chat: messages lost", expected - deliveries.Count, "", "none", 0);
    }

    private static async Task GatherAsync(Player[] members, string name, Latencies deliveries)
    {
        var clan = await members[0].Client.CreateGroupAsync(members[0].Session, new NewGroup(name, "", "", "fa", Open: true));
        foreach (var member in members)
        {
            await member.Client.JoinGroupAsync(member.Session, clan.Id);
            member.ClanId = clan.Id;
            member.Socket.ReceivedChannelMessage += message =>
            {
                if (message.Code == ChatCode.Message)
                    deliveries.AddSince(long.Parse(ServerJson.Read<ChatContent>(message.Content).Message));
            };
            await member.Socket.ConnectAsync(member.Session);
        }
    }

    /// <summary>
    /// Has each player act once a period, evenly staggered, and counts the failures. An action is timed from when it was due,
    /// so that a stall also counts against those that it held up.
    /// </summary>
    private static async Task<int> OnScheduleAsync(Player[] players, int period, Func<Player, int, long, Task> act)
    {
        var start = Stopwatch.GetTimestamp();
        var errors = 0;
        await Task.WhenAll(players.Select(async (player, index) =>
        {
            for (var round = 0; round < Seconds / period; round++)
            {
                var due = start + (long)((round + (index + 1.0) / players.Length) * period * Stopwatch.Frequency);
                while (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due) is { Ticks: > 0 } early)
                    await Task.Delay((int)Math.Ceiling(early.TotalMilliseconds));
                try
                {
                    await act(player, round, due);
                }
                catch (ServerException)
                {
                    Interlocked.Increment(ref errors);
                }
            }
        }));
        return errors;
    }

    private sealed class Player(ServerClient client, ServerSession session) : IDisposable
    {
        public ServerClient Client => client;
        public ServerSession Session => session;
        public RealtimeSocket Socket { get; } = client.CreateSocket();
        public string ClanId { get; set; } = "";

        public static async Task<Player> SignInAsync(Uri url)
        {
            var client = new ServerClient(new(url));
            return new Player(client, await client.AuthenticateDeviceAsync(Guid.NewGuid().ToString()));
        }

        public void Dispose()
        {
            Socket.Dispose();
            client.Dispose();
        }
    }
}
