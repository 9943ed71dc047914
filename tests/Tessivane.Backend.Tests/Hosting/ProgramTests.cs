using System.Diagnostics;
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
    private readonly List<IDisposable> owned = [];

    [Fact]
    public async Task AnAcknowledgedWriteSurvivesAKillAndNoSecretIsPrinted()
    {
        const string Device = "a-secret-device-id";
        var (server, client) = await ServeAsync();
        var session = await client.AuthenticateDeviceAsync(Device);
        await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => client.WriteObjectAsync(session, "logging", Guid.NewGuid().ToString(), "saved")));
        server.Kill();

        var log = await server.StandardOutput.ReadToEndAsync() + await server.StandardError.ReadToEndAsync();
        Assert.DoesNotContain(Device, log);
        Assert.DoesNotContain(session.Token, log);
        (_, client) = await ServeAsync();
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

        var exitCodes = await Task.WhenAll(
            RunAsync("record", "set", "config", "version", file),
            RunAsync("gift", "set", "spring", "--coins", "70"),
            RunAsync("account", "force-download", player.Username),
            RunAsync("qa", "add", "nobody"));

        Assert.Equal([0, 0, 0, 1], exitCodes);
        Assert.Equal("""{"force":"2.0.0"}""", (await client.ReadSystemObjectAsync(player, "config", "version"))!.Value);
        Assert.Equal(70, (await player.CallAsync<GiftCodeResponseData>(RpcNames.CheckGiftCode, new GiftCodeData("SPRING"))).Coins);
        Assert.True(ServerJson.Read<UserMetaData>((await client.GetAccountAsync(player)).Metadata).ForceDownloadProfile);
        Assert.Equal(429, (await Assert.ThrowsAsync<ServerException>(() => client.GetAccountAsync(player))).Status);
    }

    [Fact]
    public async Task BehindATrustedProxyAnIpv6NetworkIsOneAddressForSignUpsAndSockets()
    {
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(
            Path.Combine(sandbox.Data, "settings.json"), """{"Limits": {"SignUpsPerAddress": 2, "SocketsPerAddress": 2}}""");
        var (_, direct) = await ServeAsync();
        List<ServerSession> made = [];
        async Task<int[]> SignUpsFromAsync(params string[] addresses)
        {
            List<int> statuses = [];
            foreach (var address in addresses)
            {
                statuses.Add(await StatusOfAsync(async () =>
                {
                    made.Add(await Behind(direct, address).AuthenticateDeviceAsync(Guid.NewGuid().ToString()));
                    Assert.True(made[^1].Created);
                }));
            }

            return [.. statuses];
        }

        Task<int> ConnectFromAsync(string address, ServerSession session) =>
            StatusOfAsync(() => Own(Behind(direct, address).CreateSocket()).ConnectAsync(session));

        int[] twoOfThree = [200, 200, 429];
        Assert.Equal(twoOfThree, await SignUpsFromAsync("2001:db8:5:6::1", "2001:db8:5:6:a::2", "2001:db8:5:6:ffff:ffff:ffff:ffff"));
        Assert.Equal(twoOfThree, await SignUpsFromAsync("203.0.113.9", "::ffff:203.0.113.9", "203.0.113.9"));
        Assert.Equal(200, (await SignUpsFromAsync("2001:db8:5:7::1")).Single());
        int[] sockets =
        [
            await ConnectFromAsync("2001:db8:5:6::1", made[0]),
            await ConnectFromAsync("2001:db8:5:6:a::2", made[1]),
            await ConnectFromAsync("2001:db8:5:6:ffff::3", made[0]),
            await ConnectFromAsync("2001:db8:5:7::1", made[4]),
        ];
        Assert.Equal([.. twoOfThree, 200], sockets);
    }

    [Fact]
    public async Task AFloodOfAddressesNeitherGrowsTheRequestCountsNorFreesAnAddressHeldBack()
    {
        Directory.CreateDirectory(sandbox.Data);
        await File.WriteAllTextAsync(Path.Combine(sandbox.Data, "settings.json"), """{"RequestsPerMinute": 3, "RateLimitCallers": 20}""");
        var (_, client) = await ServeAsync();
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
        Assert.Equal([200, 200, 200, 429], await StatusesFromAsync(Enumerable.Repeat(HeldBack, 4)));
        var flood = await StatusesFromAsync(Enumerable.Range(0, 2000).Select(i => $"10.0.{i / 256}.{i % 256}"));

        // Nineteen found room beside the address held back, and all the others shared one count of three.
        Assert.Equal(19 + 3, flood.Count(status => status == 200));
        Assert.All(flood.Skip(22), status => Assert.Equal(429, status));
        Assert.Equal([429, 200, 429], await StatusesFromAsync([HeldBack, "10.0.0.1", "10.0.0.40"]));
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

        var refusal = await Assert.ThrowsAsync<ServerException>(async () =>
        {
            for (var sent = 0; sent < 5; sent++)
                await socket.WriteChatMessageAsync(clan.Id, ServerJson.Write(new ChatContent(MessageType.Message, "سلام", "", "")));
        });

        Assert.Equal((429, true), (refusal.Status, socket.IsConnected));
    }

    /// <summary>Half the file cut off fails as it opens; a broken index page mid-file, only by the check at start.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ADamagedFileIsNotServedAndTheOperatorIsToldWhichFileAndWhatToDo(bool cutInHalf)
    {
        if (Sandbox.HasPostgres)
            return;
        Assert.Equal(0, await RunAsync("gift", "set", "spring", "--coins", "70"));
        var file = Path.Combine(sandbox.Data, "server.db");
        var indexPage = await RootPageAsync(file, "members_by_user");
        await using (var stream = File.OpenWrite(file))
        {
            if (cutInHalf)
            {
                stream.SetLength(stream.Length / 2);
            }
            else
            {
                stream.Position = (indexPage - 1) * 4096 + 3;
                stream.Write([0xff, 0xff]);
            }
        }

        var damaged = await File.ReadAllBytesAsync(file);
        var server = Start("--urls", "http://127.0.0.1:0");
        await server.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);

        var told = await server.StandardError.ReadToEndAsync();
        Assert.Equal(1, server.ExitCode);
        Assert.StartsWith($"The database {file} is damaged (SQLite Error 11: ", told);
        Assert.Contains("put the newest backup there as server.db (docs/server.md, under Backup)", told);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(file));
        Assert.False(File.Exists(file + "-wal") && new FileInfo(file + "-wal").Length > 0);
    }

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

    private async Task<(Process, ServerClient)> ServeAsync()
    {
        var process = Start("--urls", "http://127.0.0.1:0");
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
    }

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
        var process = Start(arguments);
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    private Process Start(params string[] arguments)
    {
        string[] program = [typeof(EmbeddedServer).Assembly.Location, "--data", sandbox.Data, "--content", sandbox.Content];
        var start = new ProcessStartInfo("dotnet", [.. program, .. arguments]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["TESSIVANE_Postgres"] = sandbox.Postgres;
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
