/*
 * Runs the server program as separate processes on a sandbox's data folder and checks it from
 * outside, by HTTP answers, sockets, exit codes, output and files. A test writes settings.json
 * first where it needs limits of its own, since the server is started after it; ServeAsync then
 * starts a server and returns a client for the address it printed, while RunAsync runs a single
 * command to its end. Behind gives a client that seems to come from another address. Start records
 * the processes and Own the clients and sockets, and Dispose ends them before it gives up the
 * sandbox.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tessivane.Backend.Hosting;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Tests.Hosting;

/// <summary>The server as an operator meets it: a process of its own.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly List<Process> processes = [];
    /// <summary>
    /// Clients, handlers and sockets that have to stay open until the test ends.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    [Fact]
    public async Task AnAcknowledgedWriteSurvivesAKillAndNoSecretIsPrinted()
    {
        const string Device = "a-secret-device-id";
        var (server, client) = await ServeAsync();
        var session = await client.AuthenticateDeviceAsync(Device);
        // All thirty writes are acknowledged before the kill, so none may be missing later; random
        // keys keep them from overwriting each other.
        await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => client.WriteObjectAsync(session, "logging", Guid.NewGuid().ToString(), "saved")));
        server.Kill();

        // Both streams end because the process is dead, so reading to the end does not wait
        // forever.
        var log = await server.StandardOutput.ReadToEndAsync() + await server.StandardError.ReadToEndAsync();
        Assert.DoesNotContain(Device, log);
        Assert.DoesNotContain(session.Token, log);
        (_, client) = await ServeAsync();
        // The session comes from the killed process, so its token has to hold across the restart
        // as well.
        Assert.Equal(30, (await client.ListObjectsAsync(session, "logging")).Items.Count);
    }

    [Fact]
    public async Task CommandsAndSettingsSteerARunningServer()
    {
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(Path.Combine(sandbox.Data, "settings.json"), """{"RequestsPerMinute": 3}""");
        var file = Path.Combine(sandbox.Root, "version.json");
        await File.WriteAllTextAsync(file, """{"force": "2.0.0"}""");
        var (_, client) = await ServeAsync();
        using var player = new Player(client, await client.AuthenticateDeviceAsync("device-1"));

        // The commands are processes of their own on the running server's folder, and the server
        // must show their effect without a restart. Only the last one fails, as no account is
        // called nobody.
        var exitCodes = await Task.WhenAll(
            RunAsync("record", "set", "config", "version", file),
            RunAsync("gift", "set", "spring", "--coins", "70"),
            RunAsync("account", "force-download", player.Username),
            RunAsync("qa", "add", "nobody"));

        Assert.Equal([0, 0, 0, 1], exitCodes);
        // The value comes back as compact JSON, without the space that the file has after the
        // colon.
        Assert.Equal("""{"force":"2.0.0"}""", (await client.ReadSystemObjectAsync(player, "config", "version"))!.Value);
        // The code was set as spring and is asked for as SPRING, so its case must not matter.
        Assert.Equal(70, (await player.CallAsync<GiftCodeResponseData>(RpcNames.CheckGiftCode, new GiftCodeData("SPRING"))).Coins);
        Assert.True(ServerJson.Read<UserMetaData>((await client.GetAccountAsync(player)).Metadata).ForceDownloadProfile);
        // The object, the gift code and the account above used up the three calls a minute, so
        // this fourth is refused; signing in was not counted among them.
        Assert.Equal(429, (await Assert.ThrowsAsync<ServerException>(() => client.GetAccountAsync(player))).Status);
    }

    [Fact]
    public async Task BehindATrustedProxyAnIpv6HouseholdIsOneAddressAndItsProviderOneNetwork()
    {
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(
            Path.Combine(sandbox.Data, "settings.json"), """{"Limits": {"SignUpsPerAddress": 2, "SignUpsPerNetwork": 3, "SocketsPerAddress": 2}}""");
        var (_, direct) = await ServeAsync();
        List<ServerSession> made = [];
        async Task<int[]> SignUpsFromAsync(params string[] addresses)
        {
            List<int> statuses = [];
            foreach (var address in addresses)
            {
                // A refused sign-up throws before Add, so the list holds only granted sessions, in
                // the order of their addresses.
                statuses.Add(await StatusOfAsync(async () =>
                {
                    made.Add(await Behind(direct, address).AuthenticateDeviceAsync(Guid.NewGuid().ToString()));
                    Assert.True(made[^1].Created);
                }));
            }

            return [.. statuses];
        }

        // The socket stays open until Dispose, so each success goes on holding one of its
        // address's two places.
        Task<int> ConnectFromAsync(string address, ServerSession session) =>
            StatusOfAsync(() => Own(Behind(direct, address).CreateSocket()).ConnectAsync(session));

        int[] twoOfThree = [200, 200, 429];
        // All three share their first 64 bits, 2001:db8:5:6, and so count as one address with two
        // sign-ups. The next check does the same with an IPv4 address and its IPv6-mapped form.
        Assert.Equal(twoOfThree, await SignUpsFromAsync("2001:db8:5:6::1", "2001:db8:5:6:a::2", "2001:db8:5:6:ffff:ffff:ffff:ffff"));
        Assert.Equal(twoOfThree, await SignUpsFromAsync("203.0.113.9", "::ffff:203.0.113.9", "203.0.113.9"));
        Assert.Equal(200, (await SignUpsFromAsync("2001:db8:5:7::1")).Single());
        // The list holds two sessions from the first IPv6 address, two from the IPv4 one and then
        // that of 2001:db8:5:7::1, which is made[4].
        int[] sockets =
        [
            await ConnectFromAsync("2001:db8:5:6::1", made[0]),
            await ConnectFromAsync("2001:db8:5:6:a::2", made[1]),
            await ConnectFromAsync("2001:db8:5:6:ffff::3", made[0]),
            await ConnectFromAsync("2001:db8:5:7::1", made[4]),
        ];
        Assert.Equal([.. twoOfThree, 200], sockets);

        // The three from 2001:db8:5::/48 are its hour's share; another network of 48 bits has its own.
        int[] oneOfTwo = [429, 200];
        Assert.Equal(oneOfTwo, await SignUpsFromAsync("2001:db8:5:8::1", "2001:db8:6::1"));
    }

    [Fact]
    public async Task BehindATrustedProxyOneNetworkHoldsOnlyAFewOfAPlayersWaitingRequests()
    {
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(Path.Combine(sandbox.Data, "settings.json"), """{"Limits": {"PendingFriendRequestsPerNetwork": 2}}""");
        var (_, direct) = await ServeAsync();
        var target = await direct.AuthenticateDeviceAsync("target");
        List<int> statuses = [];
        foreach (var address in (string[])["2001:db8:7:1::1", "2001:db8:7:2::1", "2001:db8:7:ffff::1", "2001:db8:8::1",
            "198.51.100.1", "198.51.100.200", "::ffff:198.51.100.7", "198.51.101.1"])
        {
            var from = Behind(direct, address);
            var sender = await from.AuthenticateDeviceAsync(Guid.NewGuid().ToString());
            statuses.Add(await StatusOfAsync(() => from.AddFriendAsync(sender, target.Username)));
        }

        Assert.Equal([200, 200, 409, 200, 200, 200, 409, 200], statuses);
    }

    [Fact]
    public async Task AFloodOfAddressesNeitherTakesAnotherNetworksRoomNorKeepsOutAPlayerWhoIsSignedIn()
    {
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(
            Path.Combine(sandbox.Data, "settings.json"), """{"RequestsPerMinute": 3, "RateLimitCallers": 20, "RateLimitAddressesPerNetwork": 5}""");
        var (_, client) = await ServeAsync();
        var player = await client.AuthenticateDeviceAsync("device-1");
        using var http = new HttpClient { BaseAddress = client.Url };
        async Task<List<int>> StatusesFromAsync(IEnumerable<string> addresses)
        {
            List<int> statuses = [];
            foreach (var address in addresses)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, "/");
                request.Headers.Add("X-Forwarded-For", address);
                statuses.Add((int)(await http.SendAsync(request)).StatusCode);
            }

            return statuses;
        }

        const string HeldBack = "203.0.113.7";
        // Three requests use up this address's minute. It is asked again after the floods, which
        // must not have pushed its count out.
        Assert.Equal([200, 200, 200, 429], await StatusesFromAsync(Enumerable.Repeat(HeldBack, 4)));

        // Two IPv6 networks of 48 bits: five addresses of each have counts of their own, and the rest of each share one of three.
        var twoNetworks = await StatusesFromAsync(Enumerable.Range(0, 1000).Select(i => $"2001:db8:{1 + (i % 2)}:{i / 2:x}::1"));
        // Each address asks once, so one with a count of its own adds one success and a shared
        // count adds three: 5 + 3 for each network, 16 in all.
        Assert.Equal(2 * (5 + 3), twoNetworks.Count(status => status == 200));
        Assert.Equal(200, (await StatusesFromAsync(["198.51.100.1"])).Single());

        // Many networks fill what is left; the addresses that find no room share one count, and the one held back stays so.
        var manyNetworks = await StatusesFromAsync(Enumerable.Range(0, 1000).Select(i => $"10.{i / 256}.{i % 256}.1"));
        // With thirteen of the 20 places taken, the seven left give one success each and the
        // shared count three more, ten in all.
        Assert.Equal(20 - 13 + 3, manyNetworks.Count(status => status == 200));
        Assert.Equal([429, 200, 429], await StatusesFromAsync([HeldBack, "10.0.0.1", "10.3.200.1"]));
        // The account still has its three calls, so it is counted apart from the flooded
        // addresses.
        for (var call = 0; call < 3; call++)
            await client.GetAccountAsync(player);
        Assert.Equal(429, (await Assert.ThrowsAsync<ServerException>(() => client.GetAccountAsync(player))).Status);
    }

    [Fact]
    public async Task ALinkThatWillBeRefusedCostsTheServerNoPasswordHash()
    {
        const string Email = "tester@example.com", Password = "only-for-tests", Linked = "new@example.com";
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(
            Path.Combine(sandbox.Data, "settings.json"), $$"""{"TestAccountEmail": "{{Email}}", "TestAccountPassword": "{{Password}}"}""");
        var (server, client) = await ServeAsync();
        // This creates the account, so that the sign-ins below check a stored password and the
        // address is already taken for a link.
        await client.AuthenticateEmailAsync(Email, Password, create: true);
        using var player = new Player(client, await client.AuthenticateDeviceAsync("device-1"));
        // Gives the processor time the server process spends while the work runs. Refresh drops
        // the values the Process object may have cached, without which both readings could be the
        // same.
        async Task<TimeSpan> CpuOfAsync(Func<Task> work)
        {
            server.Refresh();
            var before = server.TotalProcessorTime;
            await work();
            server.Refresh();
            return server.TotalProcessorTime - before;
        }

        static async Task ThirtyAsync(Func<Task> call)
        {
            for (var i = 0; i < 30; i++)
                await call();
        }

        Task RefusedAsync(string email) => Assert.ThrowsAsync<ServerException>(() => client.LinkEmailAsync(player, email, "a-password"));
        // One call before the measuring keeps the cost of a first run out of the thirty.
        await RefusedAsync(Linked);

        // Each right password is checked against its one hash, which is what hashing a new one costs too.
        var signIns = await CpuOfAsync(() => ThirtyAsync(() => client.AuthenticateEmailAsync(Email, Password)));
        var unconfirmed = await CpuOfAsync(() => ThirtyAsync(() => RefusedAsync(Linked)));
        var taken = await CpuOfAsync(() => ThirtyAsync(() => RefusedAsync(Email)));

        // Calls sent together with one confirmed code hash once: the others find the address linked.
        await player.CallAsync(RpcNames.EmailCode, new EmailData(Linked, Recovery: false));
        // The server leaves its mail as text files in the outbox folder; Single also checks that
        // just one was written.
        var mail = await File.ReadAllTextAsync(Directory.GetFiles(Path.Combine(sandbox.Data, "outbox"), "*.txt").Single());
        var code = int.Parse(Regex.Match(mail, @"\b[0-9]{6}\b").Value, CultureInfo.InvariantCulture);
        Assert.True(await player.CallAsync(RpcNames.ConfirmCode, new ConfirmData(code, Linked)));
        List<int> statuses = [];
        // The confirmed code, put behind the prefix, serves as the password. One of the thirty
        // calls links the address and 29 get 409.
        var together = await CpuOfAsync(async () => statuses.AddRange(await Task.WhenAll(Enumerable.Range(0, 30).Select(_ =>
            StatusOfAsync(() => client.LinkEmailAsync(player, Linked, ServerDefaults.PasswordPrefix + code))))));

        Assert.Equal([200, .. Enumerable.Repeat(409, 29)], statuses.Order());
        // A quarter of thirty sign-ins is the cost of 7.5 hashes. That leaves room for handling
        // the requests and for the one hash of the calls sent together, but not for a hash per
        // call.
        Assert.All([unconfirmed, taken, together], cpu => Assert.True(cpu < signIns / 4, $"{cpu} against {signIns}"));
    }

    [Fact]
    public async Task ASocketCannotFloodAClanPastTheAccountsLimit()
    {
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(Path.Combine(sandbox.Data, "settings.json"), """{"RequestsPerMinute": 5}""");
        var (_, client) = await ServeAsync();
        var session = await client.AuthenticateDeviceAsync("device-1");
        var clan = await client.CreateGroupAsync(session, new("انارستان", "", "default-0-0-0", "fa", true));
        using var socket = client.CreateSocket();
        await socket.ConnectAsync(session);

        // The account has already called the server to create the clan, so five messages do not
        // all fit into its five calls a minute. The refusal must reach the sender and leave the
        // socket open.
        var refusal = await Assert.ThrowsAsync<ServerException>(async () =>
        {
            for (var sent = 0; sent < 5; sent++)
                await socket.WriteChatMessageAsync(clan.Id, ServerJson.Write(new ChatContent(MessageType.Message, "سلام", "", "")));
        });

        Assert.Equal((429, true), (refusal.Status, socket.IsConnected));
    }

    /// <summary>Half the file cut off fails as it opens; a broken index page mid-file, only by the check at start.</summary>
    [SqliteTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ADamagedFileIsNotServedAndTheOperatorIsToldWhichFileAndWhatToDo(bool cutInHalf)
    {
        // No server has run yet, so it is this command that creates the database damaged below.
        Assert.Equal(0, await RunAsync("gift", "set", "spring", "--coins", "70"));
        var file = Path.Combine(sandbox.Data, "server.db");
        var indexPage = await RootPageAsync(file, "members_by_user");
        // OpenWrite keeps the bytes already there, so the file differs only by the damage done
        // here.
        await using (var stream = File.OpenWrite(file))
        {
            if (cutInHalf)
            {
                stream.SetLength(stream.Length / 2);
            }
            else
            {
                // SQLite numbers pages from 1, so page 5 starts at 4 * 4096 = 16384. Byte 3 of an
                // index page begins its two-byte cell count, and 0xffff claims 65535 cells, more
                // than the page can hold.
                stream.Position = (indexPage - 1) * 4096 + 3;
                stream.Write([0xff, 0xff]);
            }
        }

        var damaged = await File.ReadAllBytesAsync(file);
        var server = Start(null, "--urls", "http://127.0.0.1:0");
        await server.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);

        var told = await server.StandardError.ReadToEndAsync();
        Assert.Equal(1, server.ExitCode);
        Assert.StartsWith($"The database {file} is damaged (SQLite Error 11: ", told);
        Assert.Contains("put the newest backup there as server.db (docs/server.md, under Backup)", told);
        // The file must stay byte for byte as it was, and no journal with content may be left to
        // meet a backup put in its place.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(file));
        Assert.False(File.Exists(file + "-wal") && new FileInfo(file + "-wal").Length > 0);
    }

    /// <summary>
    /// Each raw connection, from 127.0.0.1 or .2, sends nothing or half a header. Past the bounds a new one is closed at once,
    /// while one already open goes on being served; those let in are closed once they have not started a request in time.
    /// </summary>
    [Fact]
    public async Task PastTheBoundsANewConnectionIsClosedAtOnceAndAnIdleOneSoon()
    {
        await WriteSettingsAsync("""{"Limits": {"Connections": 20, "ConnectionsPerAddress": 4, "RequestStartTimeout": "00:00:03"}}""");
        var (_, client) = await ServeAsync();
        using var player = new Player(client, await client.AuthenticateDeviceAsync("device-1"));
        using var other = new HttpClient { BaseAddress = client.Url };

        // Eight from an address take its four places; the server's own machine then takes what is left of the twenty, less the player's.
        var far = Enumerable.Range(0, 8).Select(_ => RawLine.Open("127.0.0.2", client.Url.Port)).ToList();
        // The first eight have to be connected before the next twenty compete for places, or the
        // shares would vary from run to run.
        await Task.WhenAll(far.Select(line => line.Opened));
        var near = Enumerable.Range(0, 20).Select(i => RawLine.Open("127.0.0.1", client.Url.Port, halfAHeader: i % 2 == 1)).ToList();
        List<RawLine> lines = [.. far, .. near];
        var lasted = Task.WhenAll(lines.Select(line => line.LastedAsync()));
        await Task.Delay(TimeSpan.FromSeconds(1));
        var servedMeanwhile = await StatusOfAsync(() => client.GetAccountAsync(player));
        // This client has no connection open yet and finds all twenty places taken, unlike the
        // player, whose connection is older.
        var newcomer = await Record.ExceptionAsync(() => other.GetStringAsync("/"));

        var seconds = await lasted;
        lines.ForEach(line => line.Dispose());
        int Refused(IEnumerable<double> lives) => lives.Count(lived => lived < 1.5);
        Assert.Equal((200, 4, 20 - 15), (servedMeanwhile, Refused(seconds[..8]), Refused(seconds[8..])));
        Assert.IsType<HttpRequestException>(newcomer);
        // The server looks for idle connections once a second, which a machine loaded past its cores can hold back by seconds; the
        // bound it replaced kept them 30 s and more.
        Assert.All(seconds.Where(lived => lived >= 1.5), lived => Assert.InRange(lived, 2.5, 15));
        // The idle connections are closed by now, so the client turned away before gets in.
        Assert.Equal("Qandalor", await other.GetStringAsync("/"));
    }

    /// <summary>
    /// With few file descriptors, a flood of twice as many connections as the process may open leaves it serving new callers as
    /// soon as the flood ends. Without a bound below the descriptors, the process could no longer accept, and died or stayed deaf.
    /// </summary>
    [Fact]
    public async Task AFloodPastTheDescriptorLimitNeitherEndsTheServerNorDeafensIt()
    {
        // The runtime alone holds some 250 descriptors, most of them its assemblies.
        const int Descriptors = 1000;
        await WriteSettingsAsync("""{"Limits": {"ConnectionsPerAddress": 2000, "DescriptorsKept": 500}}""");
        var (server, client) = await ServeAsync(Descriptors);
        var flood = Enumerable.Range(0, 2 * Descriptors).Select(i => RawLine.Open($"127.0.0.{2 + i % 4}", client.Url.Port)).ToList();
        await Task.Delay(TimeSpan.FromSeconds(2));
        flood.ForEach(line => line.Dispose());

        var patience = Stopwatch.StartNew();
        using var http = new HttpClient { BaseAddress = client.Url };
        // A failed connection gives 0, so the loop tries again until the server answers, has ended
        // or ten seconds have passed.
        while (await StatusOfAsync(() => http.GetStringAsync("/")) != 200)
        {
            if (server.HasExited)
                Assert.Fail("The server ended: " + await server.StandardOutput.ReadToEndAsync() + await server.StandardError.ReadToEndAsync());
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(10), "The server no longer answers.");
            await Task.Delay(100);
        }

        var session = await client.AuthenticateDeviceAsync("device-after");
        Assert.True(session.Created);
    }

    /// <summary>
    /// Each process is killed and waited for before the sandbox goes, so that none still uses its
    /// files.
    /// </summary>
    public void Dispose()
    {
        owned.ForEach(item => item.Dispose());
        foreach (var process in processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        sandbox.Dispose();
    }

    private Task WriteSettingsAsync(string json)
    {
        Directory.CreateDirectory(sandbox.Data);
        return File.WriteAllTextAsync(Path.Combine(sandbox.Data, "settings.json"), json);
    }

    /// <summary>
    /// Starts a server on port 0, which lets the system choose a free port, and reads its output
    /// until a line shows the address. If the output ends first, the server did not start, and its
    /// standard error becomes the exception's message. Each line may take up to a minute.
    /// </summary>
    private async Task<(Process, ServerClient)> ServeAsync(int? descriptors = null)
    {
        var process = Start(descriptors, "--urls", "http://127.0.0.1:0");
        while (await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)) is { } line)
        {
            if (Regex.Match(line, @"http://\S+") is { Success: true } url)
                return (process, new ServerClient(new(new Uri(url.Value))));
        }

        throw new InvalidOperationException(await process.StandardError.ReadToEndAsync());
    }

    private T Own<T>(T item) where T : IDisposable
    {
        owned.Add(item);
        return item;
    }

    /// <summary>A client whose requests a trusted proxy forwards for that address.</summary>
    private ServerClient Behind(ServerClient direct, string address) => Own(new ServerClient(new(direct.Url)
    {
        Handler = Own(new Interceptor((request, send) =>
        {
            request.Headers.Add("X-Forwarded-For", address);
            return send();
        })),
    }));

    /// <summary>
    /// Gives 200 for any call that does not throw, the server's status for a refusal, and 0 where
    /// the HTTP request itself failed, as when the connection is closed.
    /// </summary>
    private static async Task<int> StatusOfAsync(Func<Task> call)
    {
        try
        {
            await call();
            return 200;
        }
        catch (ServerException refusal)
        {
            return refusal.Status;
        }
        catch (HttpRequestException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Looks the index up in SQLite's schema table. Pooling is off because a pooled connection
    /// would keep the file open after its disposal, while the caller goes on to overwrite it.
    /// </summary>
    private static async Task<long> RootPageAsync(string file, string index)
    {
        await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ConnectionString);
        await connection.OpenAsync();
        await using var query = connection.CreateCommand();
        query.CommandText = $"SELECT rootpage FROM sqlite_master WHERE name = '{index}'";
        return (long)(await query.ExecuteScalarAsync())!;
    }

    private async Task<int> RunAsync(params string[] arguments)
    {
        var process = Start(null, arguments);
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    /// <summary>Starts the program, held to so many file descriptors where that is given.</summary>
    private Process Start(int? descriptors, params string[] arguments)
    {
        string[] program = ["dotnet", typeof(EmbeddedServer).Assembly.Location, "--data", sandbox.Data, "--content", sandbox.Content, .. arguments];
        // The limit set in the shell passes to what it runs. The second sh fills $0, so the
        // program and its arguments become $@, and exec puts the program in the shell's place:
        // Kill and HasExited then concern the server, not a shell.
        var start = descriptors is { } limit
            ? new ProcessStartInfo("sh", ["-c", $"ulimit -n {limit} && exec \"$@\"", "sh", .. program])
            : new ProcessStartInfo(program[0], program[1..]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["TESSIVANE_Postgres"] = sandbox.Postgres;
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
