/*
 * Runs the life cycle that server tests share. The test framework constructs the class, awaits
 * InitializeAsync, runs the test and awaits DisposeAsync. Limits and PresenceLifetime are read
 * when a server starts, so a derived class sets them in its constructor, or before it starts
 * another server. Servers, clients and players made here are registered through Own and disposed
 * at the end, while errors from the servers gather in one queue that must be empty by then.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Tessivane.Backend.Hosting;
using Tessivane.Backend.Mailing;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Tests.Support;

/// <summary>Gives each test a real server of its own, on a clock that stands still, and fails it if the server logs an error.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string TestEmail = "tester@example.com";
    protected const string TestPassword = "only-for-tests";

    /// <summary>
    /// Concurrent, because NewPlayersAsync signs players in at the same time and each one is added
    /// here.
    /// </summary>
    private readonly ConcurrentBag<IDisposable> owned = [];
    private readonly ConcurrentQueue<string> errors = [];

    protected Sandbox Sandbox { get; } = new();
    protected TestClock Clock { get; } = new();
    protected EmbeddedServer Server { get; private set; } = null!;
    protected ServerClient Client { get; private set; } = null!;

    /// <summary>None by default, since the tests play many players from one address; a test of a limit sets its own.</summary>
    protected VolumeLimits Limits { get; set; } = VolumeLimits.None;

    protected TimeSpan PresenceLifetime { get; set; } = new ServerSettings().PresenceLifetime;

    public async Task InitializeAsync()
    {
        Server = await StartServerAsync();
        Client = ClientOf(Server);
    }

    /// <summary>
    /// The errors are copied before anything is disposed, so those logged during shutdown do not
    /// fail the test. The assertion comes last so that a failing test still cleans up.
    /// </summary>
    public Task DisposeAsync()
    {
        string[] logged = [.. errors];
        // False sorts before true, so clients and players go before the servers they talk to.
        foreach (var item in owned.OrderBy(item => item is EmbeddedServer))
            item.Dispose();
        Sandbox.Dispose();
        Assert.True(logged.Length == 0, string.Join('\n', logged));
        return Task.CompletedTask;
    }

    protected T Own<T>(T item) where T : IDisposable
    {
        owned.Add(item);
        return item;
    }

    /// <summary>
    /// Port 0 asks for any free port. Extra servers share the sandbox's folders, the clock and the
    /// error queue, and use the sandbox's database unless postgres names another.
    /// </summary>
    protected async Task<EmbeddedServer> StartServerAsync(int port = 0, string? redis = null, SmtpSettings? smtp = null, string? postgres = null) =>
        Own(await EmbeddedServer.StartAsync(new(Sandbox.Data, Sandbox.Content)
        {
            Port = port,
            Time = Clock,
            OnError = errors.Enqueue,
            Settings = new()
            {
                Postgres = postgres ?? Sandbox.Postgres,
                Redis = redis,
                Smtp = smtp,
                TestAccountEmail = TestEmail,
                TestAccountPassword = TestPassword,
                Limits = Limits,
                PresenceLifetime = PresenceLifetime,
            },
        }));

    /// <summary>
    /// The new server takes the old one's port, so Client and existing players keep a valid
    /// address. The old server stays in owned and is disposed again at the end, which it must
    /// tolerate.
    /// </summary>
    protected async Task RestartAsync(Action? whileStopped = null)
    {
        await Server.DisposeAsync();
        whileStopped?.Invoke();
        Server = await StartServerAsync(Server.Url.Port);
    }

    /// <summary>
    /// Polls every 10 ms, and fails with a cancellation after a minute. The error stays queued, so
    /// a test that expects it must also call TakeErrors.
    /// </summary>
    protected async Task WaitForErrorAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        while (errors.IsEmpty)
            await Task.Delay(10, patience.Token);
    }

    /// <summary>The errors that the servers have logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        List<string> taken = [];
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    protected ServerClient ClientOf(EmbeddedServer server, HttpMessageHandler? handler = null) =>
        Own(new ServerClient(new(server.Url) { Handler = handler, Timeout = TimeSpan.FromMinutes(1) }));

    /// <summary>A client whose requests come from another loopback address, such as 127.0.0.2.</summary>
    protected ServerClient ClientFrom(string address) => ClientOf(Server, new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Binding before connecting fixes the source address, and port 0 leaves the source
                // port to the system.
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(IPAddress.Parse(context.DnsEndPoint.Host), context.DnsEndPoint.Port, cancel);
                // From here the stream owns the socket and closes it; until then a failure has to
                // dispose it in the catch below.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });

    /// <summary>
    /// Without a deviceId a random one is used, so each call signs in a different player. The
    /// socket is not connected yet.
    /// </summary>
    protected async Task<Player> NewPlayerAsync(ServerClient? through = null, string? deviceId = null)
    {
        var client = through ?? Client;
        return Own(new Player(client, await client.AuthenticateDeviceAsync(deviceId ?? Guid.NewGuid().ToString())));
    }

    protected Task<Player[]> NewPlayersAsync(int count) => Task.WhenAll(Enumerable.Range(0, count).Select(_ => NewPlayerAsync()));

    /// <summary>A clan whose first member is its leader. Everyone connects after the last has joined.</summary>
    protected async Task<(string Clan, Player[] Members)> NewClanAsync(int size, string name = "ستاره‌ها")
    {
        // Sign-ins run side by side, but the joins below go one at a time, so members join in
        // array order.
        var members = await NewPlayersAsync(size);
        var clan = await members[0].FoundAsync(name);
        foreach (var member in members.Skip(1))
            await Client.JoinGroupAsync(member, clan);
        await Task.WhenAll(members.Select(member => member.ConnectAsync()));
        return (clan, members);
    }

    /// <summary>
    /// Takes the mail whose file name sorts last, so it relies on names that sort by age. The code
    /// comes back as a number, so 012345 would be returned as 12345. A mail without six digits in a
    /// row makes the parse throw.
    /// </summary>
    protected async Task<int> MailedCodeAsync(Player player, string email)
    {
        await player.CallAsync(RpcNames.EmailCode, new EmailData(email, Recovery: false));
        var mail = await File.ReadAllTextAsync(Directory.GetFiles(Server.OutboxFolder, "*.txt").Max(StringComparer.Ordinal)!);
        return int.Parse(Regex.Match(mail, @"\b[0-9]{6}\b").Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Turns a call into a status that can be compared: 200 when it completes, or the status of its
    /// ServerException. Other exceptions pass through and fail the test.
    /// </summary>
    protected static async Task<int> StatusOf(Task call)
    {
        try
        {
            await call;
            return 200;
        }
        catch (ServerException failure)
        {
            return failure.Status;
        }
    }

    /// <summary>
    /// The calls are already running when they arrive here. Two calls with status 403 are compared
    /// with the list 403, 403, so each one must be refused alike.
    /// </summary>
    protected static async Task AssertRefused(int status, params Task[] calls) =>
        Assert.Equal(calls.Select(_ => status), await Task.WhenAll(calls.Select(StatusOf)));
}
