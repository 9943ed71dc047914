using System.Text;

namespace Tessivane.Backend.Tests;

public sealed class StorageTests : ServerTest
{
    [Fact]
    public async Task AValueComesBackVerbatimUntilItIsDeleted()
    {
        const string Value = "{ \"z\":1.50,\n\t\"a\": \"می‌خواهم 😀 \\u0000 '; DROP TABLE objects; --\", \"z\": 638000000000000001 }";
        var player = await NewPlayerAsync();
        await Client.WriteObjectAsync(player, "Game", "Wallet", "{}");
        var first = await Client.ReadObjectAsync(player, "Game", "Wallet");
        await Client.WriteObjectAsync(player, "Game", "Wallet", Value);
        var second = await Client.ReadObjectAsync(player, "Game", "Wallet");

        Assert.Equal(Value, second!.Value);
        Assert.NotEqual(first!.Version, second.Version);

        await Client.DeleteObjectsAsync(await NewPlayerAsync(), [new("Game", "Wallet")]);
        await AssertRefused(403, Client.DeleteObjectsAsync(player, [new("Game", "Wallet"), new("config", "version")]));
        Assert.NotNull(await Client.ReadObjectAsync(player, "Game", "Wallet"));
        await Client.DeleteObjectsAsync(player, [new("Game", "Wallet"), new("Game", "Absent")]);
        Assert.Null(await Client.ReadObjectAsync(player, "Game", "Wallet"));
    }

    [Theory]
    [InlineData(ServerStorageObject.NoRead, false, false)]
    [InlineData(ServerStorageObject.OwnerRead, true, false)]
    [InlineData(ServerStorageObject.PublicRead, true, true)]
    public async Task ThePermissionDecidesWhoReadsAndLists(int permission, bool ownerSees, bool otherSees)
    {
        var (owner, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        await Client.WriteObjectAsync(owner, "reports", "chat", "{}", permission);

        foreach (var (reader, sees) in new[] { (owner, ownerSees), (other, otherSees) })
        {
            Assert.Equal(sees, await Client.ReadObjectAsync(reader, "reports", "chat", owner.Id) is not null);
            Assert.Equal(sees, (await Client.ListObjectsAsync(reader, "reports")).Items.Any());
        }

        Assert.Equal([new PlayerReport("chat", owner.Username, "{}")], await Server.Operator.ReportsAsync());
    }

    [Fact]
    public async Task AListingPagesThroughEveryObjectOnce()
    {
        var owners = await NewPlayersAsync(3);
        await Task.WhenAll(
            from owner in owners
            from key in Enumerable.Range(0, 8)
            select Client.WriteObjectAsync(owner, "logging", $"k{key}", "{}", ServerStorageObject.PublicRead));

        List<ServerPage<ServerStorageObject>> pages = [await Client.ListObjectsAsync(owners[0], "logging", limit: 8)];
        while (pages[^1].Cursor is { } cursor)
            pages.Add(await Client.ListObjectsAsync(owners[0], "logging", limit: 8, cursor));

        Assert.Equal([8, 8, 8], pages.Select(page => page.Items.Count));
        Assert.Equal(24, pages.SelectMany(page => page.Items).Distinct().Count());
    }

    [Fact]
    public async Task TheServersRecordsFollowTheContentUntilAnOperatorSetsThem()
    {
        var player = await NewPlayerAsync();
        async Task<string?> Read(string collection, string key) => (await Client.ReadSystemObjectAsync(player, collection, key))?.Value;
        await AssertRefused(403, Client.WriteObjectAsync(player, "news", "fake", "{}", ServerStorageObject.PublicRead));
        await Server.Operator.SetRecordAsync("news", "mine", """{"at": {"$time": "0001-01-01T03:30:01+03:30"}}""");
        await Server.Operator.DeleteRecordAsync("news", "unwanted");

        Sandbox.WriteContent("server/records/news.json", """{"mine": {}, "unwanted": {}, "fresh": {"n": 1}}""");
        Sandbox.WriteContent("server/records/config.json", "{}");
        Clock.Now += TimeSpan.FromDays(10);
        await RestartAsync();

        var twoDaysIn = new DateTime(2027, 3, 19, 12, 0, 0).Ticks;
        Assert.Equal($$"""{"start":{{twoDaysIn}},"extra":"{\"a\":1}"}""", await Read("gameevents", "fair"));
        var news = await Client.ListObjectsAsync(player, "news");
        Assert.Equal(["""{"n":1}""", """{"at":10000000}"""], news.Items.Select(item => item.Value));
        Assert.Null(await Read("config", "version"));

        await Server.Operator.ReleaseRecordAsync("news", "mine");
        await RestartAsync();
        Assert.Equal("{}", await Read("news", "mine"));
    }

    [Fact]
    public async Task BadInputGetsA4xxAndChangesNothing()
    {
        var player = await NewPlayerAsync();
        await Client.WriteObjectAsync(player, "Game", "Level", "kept");
        static string Write(string value, string key = "Level", int permission = 1) =>
            $$"""{"collection":"Game","key":"{{key}}","value":{{value}},"permissionRead":{{permission}}}""";
        (string Call, string Body, int Status)[] cases =
        [
            ("storage/write", "", 400),
            ("storage/write", "null", 400),
            ("storage/write", "{}", 400),
            ("storage/write", Write("null"), 400),
            ("storage/write", Write("17"), 400),
            ("storage/write", Write("\"\\u0000\""), 400),
            ("storage/write", Write("\"\\ud800\""), 400),
            ("storage/write", Write("\"x\"", key: ""), 400),
            ("storage/write", Write("\"x\"", permission: 3), 400),
            ("storage/write", Write($"\"{new string('x', ServerLimits.StorageValue + 1)}\""), 400),
            ("storage/write", Write($"\"{new string('x', 4 << 20)}\""), 413),
            ("storage/delete", """[{"collection":"Game","key":"Level"},null]""", 400),
            ("storage/list", """{"collection":"Game","limit":-1,"cursor":null}""", 400),
            ("storage/list", """{"collection":"Game","limit":5,"cursor":"nonsense"}""", 400),
            ("rpc", """{"name":"updateMetadata","payload":"{\"level\":-5}"}""", 400),
            ("rpc", """{"name":"sendlives","payload":"["}""", 400),
            ("rpc", """{"name":"shutdown","payload":"{}"}""", 404),
        ];

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });
        http.DefaultRequestHeaders.Authorization = new("Bearer", player.Session.Token);
        http.DefaultRequestHeaders.ExpectContinue = true;
        foreach (var (index, (call, body, status)) in cases.Index())
        {
            using var response = await http.PostAsync(new Uri(Server.Url, $"v1/{call}"), new StringContent(body, Encoding.UTF8));
            Assert.Equal((index, status), (index, (int)response.StatusCode));
        }

        Assert.Equal("kept", Assert.Single((await Client.ListObjectsAsync(player, "Game")).Items).Value);
    }
}
