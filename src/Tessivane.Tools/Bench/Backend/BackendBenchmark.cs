using System.Diagnostics;
using Npgsql;
using Tessivane.Backend;
using Tessivane.Backend.Hosting;
using Tessivane.Engine.Content;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Tools.Bench.Backend;

/// <summary>
/// A thousand players, each on a connection of their own, against an embedded server in this same process whose database
/// already holds a grown server's accounts and clans: on SQLite, or on PostgreSQL when <see cref="PostgresVariable"/> holds a
/// connection string, in a schema of its own that is dropped afterwards.
/// </summary>
internal sealed class BackendBenchmark : IBenchmark
{
    public const string PostgresVariable = "TESSIVANE_BENCH_POSTGRES";

    private const int Players = 1000;
    private const int Seconds = 30;
    private const int SecondsBetweenMessages = 5;

    /// <summary>Players who read the all-time board, and who found a clan and delete it again, while the others save.</summary>
    private const int Readers = 24;
    private const int Founders = 12;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    private static readonly string Wallet = new('w', 4000);

    public string Name => "backend";

    public bool OpensWindow => false;

    public async Task RunAsync()
    {
        var data = Directory.CreateTempSubdirectory("tessivane-bench-");
        var schema = $"bench_{Guid.NewGuid():N}";
        var postgres = Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } given ? given : null;
        var players = new Player[Players + Readers + Founders];
        try
        {
            await OnPostgresAsync(postgres, $"CREATE SCHEMA {schema}");
            var database = postgres is null ? null : $"{postgres};Search Path={schema}";
            // The players all come from loopback, which no limit on one address's volume would let through.
            var settings = new ServerSettings { Postgres = database, Limits = VolumeLimits.None };
            await using var server = await EmbeddedServer.StartAsync(new(data.FullName, ContentFolder.Locate()) { Settings = settings });
            await Population.SeedAsync(data.FullName, database);
            await Parallel.ForAsync(0, players.Length, async (i, _) => players[i] = await Player.SignInAsync(server.Url));
            var (savers, others) = (players[..Players], players[Players..]);
            var founds = new Latencies();
            await MeasureSavesAsync(savers, others[..Readers], others[Readers..], founds);
            await MeasureChatAsync([.. savers.Chunk(ServerLimits.GroupMembers).Where(clan => clan.Length == ServerLimits.GroupMembers)], founds);
            founds.Report($"founding a clan among {Population.Clans:N0}, during the saves and the gathering for chat");
        }
        finally
        {
            Array.ForEach(players, player => player?.Dispose());
            data.Delete(recursive: true);
            await OnPostgresAsync(postgres, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
        }
    }

    private static async Task OnPostgresAsync(string? postgres, string sql)
    {
        if (postgres is null)
            return;
        await using var source = NpgsqlDataSource.Create(postgres);
        await using var command = source.CreateCommand(sql);
        await command.ExecuteNonQueryAsync();
    }

    private static async Task MeasureSavesAsync(Player[] players, Player[] readers, Player[] founders, Latencies founds)
    {
        var saves = new Latencies();
        var reads = new Latencies();
        using var done = new CancellationTokenSource();
        var beside = readers.Select(reader => RepeatAsync(reads, done.Token, () =>
                reader.Client.ListLeaderboardAsync(reader.Session, ServerDefaults.BestClansLeaderboard)))
            .Concat(founders.Select((founder, i) => RepeatAsync(founds, done.Token, async () =>
            {
                var clan = await founder.Client.CreateGroupAsync(founder.Session, new NewGroup($"Founder {i}", "", "", "fa", Open: true));
                await founder.Client.DeleteGroupAsync(founder.Session, clan.Id);
            })))
            .ToList();
        var errors = await OnScheduleAsync(players, period: 1, async (player, round, due) =>
        {
            await player.Client.WriteObjectAsync(player.Session, "Game", "Wallet", Wallet + round);
            saves.AddSince(due);
        });
        await done.CancelAsync();
        var besideErrors = (await Task.WhenAll(beside)).Sum();

        var stored = await Task.WhenAll(players.Select(player => player.Client.ReadObjectAsync(player.Session, "Game", "Wallet")));
        var lost = stored.Count(wallet => wallet?.Value != Wallet + (Seconds - 1) || wallet.Version != $"{Seconds}");
        saves.Report($"{players.Length} players saving 4 kB a second for {Seconds} s, beside {readers.Length} readers and {founders.Length} founders");
        reads.Report($"the all-time board, read by {readers.Length} players during the saves");
        Figure.Report("saves: errors", errors, "", "none", 0);
        Figure.Report("saves: players with a lost write", lost, "", "none", 0);
        Figure.Report("board reads and foundings: errors", besideErrors, "", "none", 0);
    }

    /// <summary>Does something again and again, timing each, with a pause between, until told to stop; gives the failures.</summary>
    private static async Task<int> RepeatAsync(Latencies latencies, CancellationToken stop, Func<Task> act)
    {
        var errors = 0;
        while (!stop.IsCancellationRequested)
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                await act();
                latencies.AddSince(start);
            }
            catch (ServerException)
            {
                errors++;
            }
            await Task.Delay(Pause, CancellationToken.None);
        }
        return errors;
    }

    private static async Task MeasureChatAsync(Player[][] clans, Latencies founds)
    {
        var deliveries = new Latencies();
        await Parallel.ForAsync(0, clans.Length, async (i, _) => await GatherAsync(clans[i], $"Clan {i}", deliveries, founds));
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

    private static async Task GatherAsync(Player[] members, string name, Latencies deliveries, Latencies founds)
    {
        var start = Stopwatch.GetTimestamp();
        var clan = await members[0].Client.CreateGroupAsync(members[0].Session, new NewGroup(name, "", "", "fa", Open: true));
        founds.AddSince(start);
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
