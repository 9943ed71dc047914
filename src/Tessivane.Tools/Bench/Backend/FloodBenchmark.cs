using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Tessivane.Backend.Hosting;
using Tessivane.Engine.Content;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Tools.Bench.Backend;

/// <summary>
/// What one outsider's flood does to everybody else, on the standalone server with its own limits: a player's save, timed
/// before and during each flood, and checks that the game's calls, two players chatting, a sign-up and a recovery from a
/// network that the server has not seen get through during the flood and after it. The server is a process of its own, held to
/// few file descriptors so that a flood of connections is cheap; every caller but the flood of idle connections comes through
/// loopback, which the server trusts as a proxy, with a forwarded address of its own.
/// </summary>
internal sealed partial class FloodBenchmark : IBenchmark
{
    private const int Descriptors = 4096;
    private const string Email = "owner@example.com";
    private static readonly TimeSpan Warming = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan CallPause = TimeSpan.FromMilliseconds(100);
    private static readonly string Wallet = new('w', 4000);
    private static readonly string LongLine = string.Concat(Enumerable.Repeat("سلام ", ServerLimits.ChatText / 5));

    private readonly List<IDisposable> owned = [];
    private Uri url = null!;
    private string outbox = "";
    private int networks;
    private string data = "";

    // What the flood has sent: requests, calls, lines or connections.
    private long sent;
    private (string Target, Caller Friend)? friendOf;

    public string Name => "flood";

    public bool OpensWindow => false;

    /// <summary>Each flood on a server of its own, so that what one leaves behind, such as counts spent, does not weigh on the next.</summary>
    public async Task RunAsync()
    {
        (string Name, Func<Caller, Task<Func<CancellationToken, Task>>> Prepare)[] floods =
        [
            ("idle connections from two addresses", _ => Task.FromResult<Func<CancellationToken, Task>>(IdleConnectionsAsync)),
            ("requests forwarded for every network of two IPv6 /48s", _ => Task.FromResult<Func<CancellationToken, Task>>(ForwardedAddressesAsync)),
            ("sign-ups and mails from 200 addresses", _ => Task.FromResult<Func<CancellationToken, Task>>(SignUpsAndMailsAsync)),
            ("link-email calls from 100 accounts", PrepareLinkEmailsAsync),
            ("chat from 10 accounts of one address", PrepareChatAsync),
            ("friend requests from 60 accounts to the player", PrepareFriendRequestsAsync),
        ];
        foreach (var (name, prepare) in floods)
            await OnServerAsync(() => MeasureAsync(name, prepare));
    }

    private async Task OnServerAsync(Func<Task> measure)
    {
        var folder = Directory.CreateTempSubdirectory("tessivane-flood-");
        (data, outbox, networks, friendOf, sent) = (folder.FullName, Path.Combine(folder.FullName, "outbox"), 0, null, 0);
        using var server = StartServer(data);
        try
        {
            url = await UrlOfAsync(server);
            await measure();
        }
        finally
        {
            owned.ForEach(item => item.Dispose());
            owned.Clear();
            server.Kill();
            await server.WaitForExitAsync();
            folder.Delete(recursive: true);
        }
    }

    private async Task MeasureAsync(string name, Func<Caller, Task<Func<CancellationToken, Task>>> prepare)
    {
        var player = await SignUpAsync();
        var (writer, reader) = (await SignUpAsync(), await SignUpAsync());
        var clan = (await writer.Client.CreateGroupAsync(writer.Session, new NewGroup("Two Friends", "", "", "fa", Open: true))).Id;
        await reader.Client.JoinGroupAsync(reader.Session, clan);
        var owner = await SignUpAsync();
        await LinkAsync(owner);
        var flood = await prepare(player);
        var before = await CallsAsync(player);

        using var stop = new CancellationTokenSource();
        var (stored, started) = (StoredBytes(), Stopwatch.GetTimestamp());
        var flooding = Task.Run(() => flood(stop.Token));
        await Task.Delay(Warming);
        var during = CallsAsync(player);
        // Halfway through, once a flood that fills a table has filled it.
        await Task.Delay(Measured / 2);
        var failedDuring = await ControlsAsync(player, writer, reader, clan, owner);
        var calls = await during;
        await stop.CancelAsync();
        await flooding.ContinueWith(_ => { }, TaskScheduler.Default);
        var ended = Stopwatch.GetTimestamp();
        var rate = Interlocked.Read(ref sent) / Stopwatch.GetElapsedTime(started, ended).TotalSeconds;
        var grown = (StoredBytes() - stored) / 1e6;
        await UntilServedAsync();
        var back = Stopwatch.GetElapsedTime(ended).TotalSeconds;
        var failedAfter = await ControlsAsync(player, writer, reader, clan, owner);

        Figure.Report($"{name}: what it sent a second", rate, "", "", 0);
        Figure.Report($"{name}: what the server's files grew by", grown, "MB");
        Figure.Report($"{name}: a save before it, median", before.At(0.5), "ms");
        Figure.Report($"{name}: a save before it, 99th percentile", before.At(0.99), "ms");
        Figure.Report($"{name}: the save's median during it, to before", calls.At(0.5) / before.At(0.5), "×", "", 2);
        Figure.Report($"{name}: the save's 99th percentile during it, to before", calls.At(0.99) / before.At(0.99), "×", "10", 2);
        Figure.Report($"{name}: the player's saves that failed", before.Failures + calls.Failures, "", "none", 0);
        Figure.Report($"{name}: controls that failed during it", failedDuring.Count, "", "none", 0);
        Figure.Report($"{name}: controls that failed after it", failedAfter.Count, "", "none", 0);
        Figure.Report($"{name}: until a new caller is served after it", back, "s", "5 s", 2);
        foreach (var failure in failedDuring.Select(what => $"during: {what}").Concat(failedAfter.Select(what => $"after: {what}")))
            Console.WriteLine($"{name}, {failure}");
    }

    /// <summary>The database and its journal, and the outbox.</summary>
    private long StoredBytes() =>
        new DirectoryInfo(data).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Exists ? file.Length : 0);

    /// <summary>The game's save, again and again for <see cref="Measured"/>; timed, with its failures counted.</summary>
    private static async Task<Timings> CallsAsync(Caller player)
    {
        var timings = new Timings();
        var until = Stopwatch.GetTimestamp() + (long)(Measured.TotalSeconds * Stopwatch.Frequency);
        for (var round = 0; Stopwatch.GetTimestamp() < until; round++)
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                await player.Client.WriteObjectAsync(player.Session, "Game", "Wallet", Wallet + round);
                timings.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            catch (Exception failure) when (failure is ServerException or HttpRequestException or TaskCanceledException)
            {
                timings.Failures++;
            }

            await Task.Delay(CallPause);
        }

        return timings;
    }

    /// <summary>What a flood must not keep from anyone; gives those that failed, in words.</summary>
    private async Task<List<string>> ControlsAsync(Caller player, Caller writer, Caller reader, string clan, Caller owner)
    {
        (string What, Func<Task> Check)[] controls =
        [
            ("the game's own calls", async () =>
            {
                var again = await player.Client.AuthenticateDeviceAsync(player.Device, create: false);
                await player.Client.GetAccountAsync(again);
                await player.Client.ReadObjectAsync(again, "Game", "Wallet");
            }),
            ("two players chatting", () => ChatOnceAsync(writer, reader, clan)),
            ("a sign-up from a fresh network", async () => await SignUpAsync()),
            ("a recovery from a fresh network", () => RecoverAsync(owner)),
            .. friendOf is var (target, friend)
                ? [("a friend's request to the player", (Func<Task>)(() => AskOnceAsync(friend, target)))]
                : Array.Empty<(string, Func<Task>)>(),
        ];
        List<string> failed = [];
        foreach (var (what, check) in controls)
        {
            try
            {
                await check().WaitAsync(TimeSpan.FromSeconds(15));
            }
            catch (Exception failure) when (failure is ServerException or HttpRequestException or TimeoutException or TaskCanceledException)
            {
                failed.Add($"{what}: {failure.Message}");
            }
        }

        return failed;
    }

    /// <summary>A friend's request, which counts as sent once it is waiting.</summary>
    private static async Task AskOnceAsync(Caller friend, string target)
    {
        try
        {
            await friend.Client.AddFriendAsync(friend.Session, target);
        }
        catch (ServerException asked) when (asked.Status == 409 && asked.Message.Contains("already", StringComparison.OrdinalIgnoreCase))
        {
        }
    }

    private static async Task ChatOnceAsync(Caller writer, Caller reader, string clan)
    {
        var text = Guid.NewGuid().ToString();
        var heard = new TaskCompletionSource();
        void Hear(ChatMessage message)
        {
            if (message.Content.Contains(text, StringComparison.Ordinal))
                heard.TrySetResult();
        }

        reader.Socket.ReceivedChannelMessage += Hear;
        try
        {
            await writer.Socket.ConnectAsync(writer.Session);
            await reader.Socket.ConnectAsync(reader.Session);
            await writer.Socket.WriteChatMessageAsync(clan, ServerJson.Write(new ChatContent(MessageType.Message, text, "", "")));
            await heard.Task.WaitAsync(TimeSpan.FromSeconds(5));
        }
        finally
        {
            reader.Socket.ReceivedChannelMessage -= Hear;
        }
    }

    /// <summary>A new device on a new network asks for a recovery code, confirms it, and signs in to the owner's account.</summary>
    private async Task RecoverAsync(Caller owner)
    {
        var device = await SignUpAsync();
        var code = await MailedCodeAsync(device, recovery: true);
        await ConfirmAsync(device, code);
        var recovered = await device.Client.AuthenticateEmailAsync(Email, ServerDefaults.PasswordPrefix + code, deviceId: device.Device);
        if (recovered.UserId != owner.Session.UserId)
            throw new ServerException(409, "The recovery signed in to another account.");
    }

    private async Task LinkAsync(Caller owner)
    {
        var code = await MailedCodeAsync(owner, recovery: false);
        await ConfirmAsync(owner, code);
        await owner.Client.LinkEmailAsync(owner.Session, Email, ServerDefaults.PasswordPrefix + code);
    }

    private static async Task ConfirmAsync(Caller caller, int code)
    {
        var reply = await caller.Client.RpcAsync(caller.Session, RpcNames.ConfirmCode, ServerJson.Write(new ConfirmData(code, Email)));
        if (!ServerJson.Read<PayloadData>(reply).Success)
            throw new ServerException(403, "The mailed code was not confirmed.");
    }

    /// <summary>Asks for a code to <see cref="Email"/> and reads it from the newest mail to that address in the outbox.</summary>
    private async Task<int> MailedCodeAsync(Caller caller, bool recovery)
    {
        var since = DateTime.UtcNow.AddSeconds(-1);
        await caller.Client.RpcAsync(caller.Session, RpcNames.EmailCode, ServerJson.Write(new EmailData(Email, recovery)));
        for (var tries = 0; tries < 100; tries++)
        {
            var mails = Directory.Exists(outbox) ? new DirectoryInfo(outbox).GetFiles("*.txt").Where(file => file.LastWriteTimeUtc >= since) : [];
            foreach (var mail in mails.OrderByDescending(file => file.LastWriteTimeUtc))
            {
                var text = await File.ReadAllTextAsync(mail.FullName);
                if (text.Contains(Email, StringComparison.Ordinal) && Code().Match(text) is { Success: true } code)
                    return int.Parse(code.Value, CultureInfo.InvariantCulture);
            }

            await Task.Delay(50);
        }

        throw new TimeoutException("No mail came.");
    }

    private async Task IdleConnectionsAsync(CancellationToken stop)
    {
        // Each line opens again as soon as the server has closed it, with a pause after a refusal, as a cheap flood would.
        await Task.WhenAll(Enumerable.Range(0, 4000).Select(i => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                var opened = Stopwatch.GetTimestamp();
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.0.{2 + i % 2}"), 0));
                    await socket.ConnectAsync(IPAddress.Loopback, url.Port, stop);
                    Interlocked.Increment(ref sent);
                    await socket.ReceiveAsync(new byte[16], stop);
                }
                catch (Exception ended) when (ended is SocketException or OperationCanceledException)
                {
                }

                if (Stopwatch.GetElapsedTime(opened) < TimeSpan.FromSeconds(1))
                    await Task.Delay(1000, CancellationToken.None);
            }
        }, CancellationToken.None)));
    }

    private async Task ForwardedAddressesAsync(CancellationToken stop)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 16, UseProxy = false }) { BaseAddress = url };
        var next = 0;
        await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var n = Interlocked.Increment(ref next);
                Interlocked.Increment(ref sent);
                using var request = new HttpRequestMessage(HttpMethod.Get, "/");
                request.Headers.Add("X-Forwarded-For", $"2001:db8:{0xa0 + n % 2:x}:{n / 2 % 65536:x}::1");
                try
                {
                    (await http.SendAsync(request, stop)).Dispose();
                }
                catch (Exception ended) when (ended is HttpRequestException or OperationCanceledException)
                {
                }
            }
        }, CancellationToken.None)));
    }

    private async Task SignUpsAndMailsAsync(CancellationToken stop)
    {
        var made = 0;
        await Task.WhenAll(Enumerable.Range(0, 200).Select(network => Task.Run(async () =>
        {
            var client = Forwarded($"198.51.{100 + network / 250}.{network % 250 + 1}");
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    Interlocked.Increment(ref sent);
                    var session = await client.AuthenticateDeviceAsync(Guid.NewGuid().ToString());
                    var n = Interlocked.Increment(ref made);
                    Interlocked.Increment(ref sent);
                    await client.RpcAsync(session, RpcNames.EmailCode, ServerJson.Write(new EmailData($"junk{n}@example.net", Recovery: false)), stop);
                }
                catch (Exception refused) when (refused is ServerException or HttpRequestException or OperationCanceledException)
                {
                    await Task.Delay(100, CancellationToken.None);
                }
            }
        }, CancellationToken.None)));
    }

    private async Task<Func<CancellationToken, Task>> PrepareLinkEmailsAsync(Caller _)
    {
        var linkers = await SignUpManyAsync(100);
        return stop => Task.WhenAll(linkers.Select(linker => Task.Run(async () =>
        {
            for (var n = 0; !stop.IsCancellationRequested; n++)
            {
                Interlocked.Increment(ref sent);
                try
                {
                    await linker.Client.LinkEmailAsync(linker.Session, $"{linker.Device}@example.net", $"guess-{n}");
                }
                catch (Exception refused) when (refused is ServerException or HttpRequestException)
                {
                }
            }
        }, CancellationToken.None)));
    }

    private async Task<Func<CancellationToken, Task>> PrepareChatAsync(Caller _)
    {
        var talkers = await SignUpManyAsync(10);
        var clan = (await talkers[0].Client.CreateGroupAsync(talkers[0].Session, new NewGroup("Chatterers", "", "", "fa", Open: true))).Id;
        foreach (var talker in talkers[1..])
            await talker.Client.JoinGroupAsync(talker.Session, clan);
        await Task.WhenAll(talkers.Select(talker => talker.Socket.ConnectAsync(talker.Session)));
        return stop => Task.WhenAll(talkers.Select(talker => Task.Run(async () =>
        {
            // As often as the chat page allows, each line as long as it may be.
            while (!stop.IsCancellationRequested)
            {
                Interlocked.Increment(ref sent);
                try
                {
                    await talker.Socket.WriteChatMessageAsync(clan, ServerJson.Write(new ChatContent(MessageType.Message, LongLine, "", "")));
                }
                catch (ServerException)
                {
                }

                await Task.Delay(TimeSpan.FromSeconds(2), CancellationToken.None);
            }
        }, CancellationToken.None)));
    }

    /// <summary>
    /// Strangers fill the player's waiting requests, and then, while the player is timed, a friend asks as the game would; a
    /// friend kept out is reported as a failed control during the flood.
    /// </summary>
    private async Task<Func<CancellationToken, Task>> PrepareFriendRequestsAsync(Caller player)
    {
        var askers = await SignUpManyAsync(60);
        var target = (await player.Client.GetAccountAsync(player.Session)).Username;
        friendOf = (target, await SignUpAsync());
        return async _ =>
        {
            foreach (var asker in askers)
            {
                Interlocked.Increment(ref sent);
                try
                {
                    await asker.Client.AddFriendAsync(asker.Session, target);
                }
                catch (ServerException)
                {
                }
            }
        };
    }

    private async Task UntilServedAsync()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = url, Timeout = TimeSpan.FromSeconds(1) };
        var patience = Stopwatch.StartNew();
        while (patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            try
            {
                using var answer = await http.GetAsync("/");
                if (answer.IsSuccessStatusCode)
                    return;
            }
            catch (Exception refused) when (refused is HttpRequestException or TaskCanceledException)
            {
            }

            await Task.Delay(50);
        }
    }

    /// <summary>A new account on a network of its own that nobody else uses.</summary>
    private Task<Caller> SignUpAsync() => SignUpAsync(Forwarded($"2001:db8:ffff:{Interlocked.Increment(ref networks):x}::1"));

    /// <summary>So many accounts, ten to a network, as many as one address may make in a day.</summary>
    private async Task<Caller[]> SignUpManyAsync(int count)
    {
        var clients = Enumerable.Range(0, (count + 9) / 10).Select(_ => Forwarded($"2001:db8:eeee:{Interlocked.Increment(ref networks):x}::1")).ToList();
        return await Task.WhenAll(Enumerable.Range(0, count).Select(i => SignUpAsync(clients[i / 10])));
    }

    private static async Task<Caller> SignUpAsync(ServerClient client)
    {
        var device = Guid.NewGuid().ToString("N");
        return new Caller(client, device, await client.AuthenticateDeviceAsync(device));
    }

    private T Own<T>(T item) where T : IDisposable
    {
        lock (owned)
            owned.Add(item);
        return item;
    }

    /// <summary>A client whose every request loopback forwards for that address, as a trusted proxy does.</summary>
    private ServerClient Forwarded(string address) =>
        Own(new ServerClient(new(url) { Handler = Own(new Forwarding(address)), Timeout = TimeSpan.FromSeconds(15) }));

    private static Process StartServer(string data)
    {
        string[] program = ["dotnet", typeof(EmbeddedServer).Assembly.Location, "--data", data, "--content", ContentFolder.Locate(), "--urls", "http://127.0.0.1:0"];
        var start = new ProcessStartInfo("sh", ["-c", $"ulimit -n {Descriptors} && exec \"$@\"", "sh", .. program])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    private static async Task<Uri> UrlOfAsync(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)) is { } line)
        {
            if (Listening().Match(line) is { Success: true } found)
            {
                // The log is read on, so that a full pipe never stalls the server.
                _ = server.StandardOutput.ReadToEndAsync();
                _ = server.StandardError.ReadToEndAsync();
                return new Uri(found.Value);
            }
        }

        throw new InvalidOperationException("The server did not start: " + await server.StandardError.ReadToEndAsync());
    }

    [GeneratedRegex(@"http://\S+")]
    private static partial Regex Listening();

    [GeneratedRegex(@"\b[0-9]{6}\b")]
    private static partial Regex Code();

    private sealed record Caller(ServerClient Client, string Device, ServerSession Session)
    {
        public RealtimeSocket Socket { get; } = Client.CreateSocket();
    }

    /// <summary>Milliseconds, gathered on one thread, and the calls that failed.</summary>
    private sealed class Timings
    {
        private readonly List<double> milliseconds = [];

        public int Failures { get; set; }

        public void Add(double value) => milliseconds.Add(value);

        public double At(double share)
        {
            var sorted = milliseconds.DefaultIfEmpty(double.NaN).Order().ToList();
            return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
        }
    }

    private sealed class Forwarding(string address) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            request.Headers.Add("X-Forwarded-For", address);
            return base.SendAsync(request, cancel);
        }
    }
}
