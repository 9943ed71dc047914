/*
 * Exercises stored objects through a running server: each test makes its players, writes through
 * Client or Server.Operator, and then checks what a read or a listing gives back. Refusals are
 * told apart by status: 400 for malformed or over-long input, 403 for a broken rule or a full
 * player share, 507 for the bound of the whole server. A test that needs other limits, rows or
 * content puts them in place and calls RestartAsync before it goes on. Sizes are computed from the
 * limits' constants, so that writes land exactly on a boundary.
 */
using System.Text;
using Tessivane.Backend.Operations;
using Tessivane.Backend.Storage;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Tests.Storage;

public sealed class StorageTests : ServerTest
{
    [Fact]
    public async Task AValueComesBackVerbatimUntilItIsDeleted()
    {
        // Parsing this and writing it out again would alter it: it has odd spacing, a repeated
        // key, a trailing zero, an escaped NUL and a number too long for a double. The quote and
        // the SQL would show up a value pasted into a statement.
        const string Value = "{ \"z\":1.50,\n\t\"a\": \"می‌خواهم 😀 \\u0000 '; DROP TABLE objects; --\", \"z\": 638000000000000001 }";
        var player = await NewPlayerAsync();
        await Client.WriteObjectAsync(player, "Game", "Wallet", "{}");
        var first = await Client.ReadObjectAsync(player, "Game", "Wallet");
        await Client.WriteObjectAsync(player, "Game", "Wallet", Value);
        var second = await Client.ReadObjectAsync(player, "Game", "Wallet");

        Assert.Equal(Value, second!.Value);
        Assert.NotEqual(first!.Version, second.Version);

        // Another player's delete of the same names succeeds but reaches only that player's own
        // objects, as the read below shows.
        await Client.DeleteObjectsAsync(await NewPlayerAsync(), [new("Game", "Wallet")]);
        // One forbidden entry refuses the whole batch, so the Wallet named before it must survive.
        await AssertRefused(403, Client.DeleteObjectsAsync(player, [new("Game", "Wallet"), new("config", "version")]));
        Assert.NotNull(await Client.ReadObjectAsync(player, "Game", "Wallet"));
        // Deleting a key that does not exist is no failure, and does not stop the others in the
        // batch.
        await Client.DeleteObjectsAsync(player, [new("Game", "Wallet"), new("Game", "Absent")]);
        Assert.Null(await Client.ReadObjectAsync(player, "Game", "Wallet"));
    }

    [Fact]
    public async Task NoPasswordIsKeptInACloudRecordWhoeverSendsIt()
    {
        // The password is already empty here, so the record must come back character for
        // character. Only a record that has something to blank is rewritten, which is why the
        // second case loses its spaces. The third shows that names match whatever their case or
        // escapes, that repeated names are each blanked, and that an object or null becomes an
        // empty string too. The array has the word as a value, not as a name, and is left alone.
        const string AsTheGameSaves = """{"CoinCount":5,"ConfirmedEmailAddress":"a@example.com","ConfirmedPassword":"","DisplayName":"مریم"}""";
        (string Key, string Sent, string Kept)[] cases =
        [
            ("Wallet", AsTheGameSaves, AsTheGameSaves),
            ("Wallet", """{ "CoinCount": 5, "ConfirmedPassword": "hunter2", "DisplayName": "مریم" }""",
                """{"CoinCount":5,"ConfirmedPassword":"","DisplayName":"مریم"}"""),
            ("Story", """{"confirmedpassword":"hunter2","Confirmed\u0050assword":{"a":1},"ConfirmedPassword":null}""",
                """{"confirmedpassword":"","ConfirmedPassword":"","ConfirmedPassword":""}"""),
            ("Wallet", """["ConfirmedPassword", "not a record"]""", """["ConfirmedPassword", "not a record"]"""),
        ];
        var player = await NewPlayerAsync();
        foreach (var (key, sent, kept) in cases)
        {
            await Client.WriteObjectAsync(player, CloudSave.Collection, key, sent);
            Assert.Equal(kept, (await Client.ReadObjectAsync(player, CloudSave.Collection, key))!.Value);
        }

        // What an older server stored is emptied when the server starts.
        await Client.WriteObjectAsync(player, CloudSave.Collection, "Wallet", AsTheGameSaves);
        // Puts a password back behind the server's back. "hunter2" is 7 bytes long, so the
        // object's size and the usage total both grow by 7 to stay in step with the value.
        // Deleting the migration's row makes it run again at the start, and the read below expects
        // the first text back.
        await RestartAsync(() => Sandbox.ExecuteSql(
            """
            UPDATE objects SET value = REPLACE(value, '"ConfirmedPassword":""', '"ConfirmedPassword":"hunter2"'), bytes = bytes + 7
            WHERE key = 'Wallet';
            UPDATE storage_usage SET bytes = bytes + 7;
            DELETE FROM migrations WHERE name = '009-cloud-passwords.sql';
            """));
        Assert.Equal(AsTheGameSaves, (await Client.ReadObjectAsync(player, CloudSave.Collection, "Wallet"))!.Value);
    }

    [Fact]
    public async Task EachObjectIsReadByWhomTheGameMeansAndReportsOnlyByQa()
    {
        // Three readers meet each case: the owner, a stranger, and a player whom the operator has
        // marked as QA.
        var (owner, other, qa) = (await NewPlayerAsync(), await NewPlayerAsync(), await NewPlayerAsync());
        await Server.Operator.SetQaAsync(qa.Username, true);
        var report = Guid.NewGuid().ToString();
        (string Collection, string Key, int Permission, bool QaSees)[] cases =
        [
            ("Game", "Wallet", ServerStorageObject.OwnerRead, false),
            ("services", "clan", ServerStorageObject.OwnerRead, false),
            ("logging", report, ServerStorageObject.OwnerRead, true),
            ("reports", "chat", ServerStorageObject.NoRead, false),
        ];

        foreach (var (collection, key, permission, qaSees) in cases)
        {
            // Public reading is refused for every collection listed, before the same object is
            // written with its allowed permission.
            await AssertRefused(403, Client.WriteObjectAsync(owner, collection, key, "{}", ServerStorageObject.PublicRead));
            await Client.WriteObjectAsync(owner, collection, key, "{}", permission);
            // The owner sees the object unless its permission is NoRead, the stranger never does,
            // and QA sees only the logging report.
            foreach (var (reader, sees) in new[] { (owner, permission > 0), (other, false), (qa, qaSees) })
            {
                // The collection is part of both tuples only so that a failed assertion names its
                // case.
                Assert.Equal((collection, sees), (collection, await Client.ReadObjectAsync(reader, collection, key, owner.Id) is not null));
                Assert.Equal((collection, sees), (collection, (await Client.ListObjectsAsync(reader, collection)).Items.Any()));
            }
        }

        // The chat report, which not even its writer can read back, reaches the operator with the
        // writer's username.
        Assert.Equal([new PlayerReport("chat", owner.Username, "{}")], await Server.Operator.ReportsAsync());
    }

    [Fact]
    public async Task APlayerStoresOnlyWhatTheGameWritesAndWithinItsShare()
    {
        var (player, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        var big = new string('x', ServerLimits.StorageValue);
        // The operator may store what a player may not: an unlisted collection and a value over
        // four times the limit. It must not count towards the player's share either, or the writes
        // that fill that share exactly would be refused below.
        await Server.Operator.WriteSaveAsync(player.Username, new("an-old-build", "before-the-rules"), $$"""{"x": "{{big}}{{big}}{{big}}{{big}}"}""");
        string[] strangers = ["backup", "files", "mirror", "Game2", "public"];
        // Forty writes, eight to each of five collections that the game does not use; all must be
        // refused, and the listings at the end must find nothing.
        await AssertRefused(403, [.. strangers.SelectMany(collection => Enumerable.Range(0, 8).Select(i =>
            Client.WriteObjectAsync(player, collection, $"k{i}", big, ServerStorageObject.PublicRead)))]);
        // Known collections are limited by key as well: these two names are not accepted, and a
        // logging key must be a GUID.
        await AssertRefused(403,
            Client.WriteObjectAsync(player, "Game", "Profile", "{}"),
            Client.WriteObjectAsync(player, "services", "bank", "{}"),
            Client.WriteObjectAsync(player, "logging", "not-a-guid", "{}"));

        foreach (var key in new[] { "Level", "Story", "Wallet" })
            await Client.WriteObjectAsync(player, "Game", key, big);
        // Takes what three full values leave of AccountBytes, so the share is now full to the byte
        // and even the two bytes of "{}" are refused next.
        await Client.WriteObjectAsync(player, "services", "clan", big[..(PlayerCollections.AccountBytes - (3 * big.Length))]);
        await AssertRefused(403, Client.WriteObjectAsync(player, "services", "friends", "{}"));
        // Overwriting counts the difference, not the sum: shrinking Wallet frees nearly a whole
        // value, and the write refused a moment ago now passes.
        await Client.WriteObjectAsync(player, "Game", "Wallet", "{}");
        await Client.WriteObjectAsync(player, "services", "friends", "{}");

        // Sized so that LoggingObjects reports also come to at most LoggingBytes. The three extra
        // ones, written at the same time as the rest, are accepted and push older ones out.
        var report = new string('r', PlayerCollections.LoggingBytes / PlayerCollections.LoggingObjects);
        await Task.WhenAll(Enumerable.Range(0, PlayerCollections.LoggingObjects + 3).Select(_ =>
            Client.WriteObjectAsync(other, "logging", Guid.NewGuid().ToString(), report)));
        // A report larger than the whole logging share is refused outright instead of emptying the
        // share to make room; the count below is still LoggingObjects.
        var tooLarge = new string('r', PlayerCollections.LoggingBytes + 1);
        await AssertRefused(403, Client.WriteObjectAsync(other, "logging", Guid.NewGuid().ToString(), tooLarge));

        var stored = await Task.WhenAll(new[] { "Game", "services" }.Select(collection => Client.ListObjectsAsync(player, collection)));
        // Level, Story, Wallet, clan and friends.
        Assert.Equal(5, stored.Sum(page => page.Items.Count));
        Assert.Equal(PlayerCollections.LoggingObjects, (await Client.ListObjectsAsync(other, "logging")).Items.Count);
        foreach (var collection in strangers)
            Assert.Empty((await Client.ListObjectsAsync(player, collection)).Items);
    }

    /// <summary>
    /// The first row overruns the number of reports by 5 at a small size. The second overruns the
    /// bytes: four quarters of LoggingBytes fit, so 2 of the 6 are dropped.
    /// </summary>
    [Theory]
    [InlineData(PlayerCollections.LoggingObjects + 5, 10, 5)]
    [InlineData(6, PlayerCollections.LoggingBytes / 4, 2)]
    public async Task TheNewestExceptionReportsAreKeptAndTheOldestGoFirst(int written, int size, int dropped)
    {
        var (player, qa) = (await NewPlayerAsync(), await NewPlayerAsync());
        await Server.Operator.SetQaAsync(qa.Username, true);
        // Numbered and then reversed, so the first report written has the highest key. Dropping by
        // key order instead of by age would therefore remove the wrong ones. The number replaces
        // the first eight digits, which keeps each key a GUID.
        var keys = Enumerable.Range(0, written).Select(i => $"{i:D8}-{Guid.NewGuid().ToString()[9..]}").Reverse().ToList();
        foreach (var key in keys)
            await Client.WriteObjectAsync(player, "logging", key, new string('r', size));

        var seen = (await Client.ListObjectsAsync(qa, "logging")).Items.Select(item => item.Key);
        // The listing is in ordinal key order, whatever the order of writing.
        Assert.Equal(keys.Skip(dropped).Order(StringComparer.Ordinal), seen);

        // A report written again is as new as its last writing.
        await Client.WriteObjectAsync(player, "logging", keys[dropped], new string('s', size));
        // The share is full, so this report pushes one out. The oldest kept report was just
        // rewritten, so the loss falls on the one written after it.
        await Client.WriteObjectAsync(player, "logging", Guid.NewGuid().ToString(), new string('r', size));
        Assert.NotNull(await Client.ReadObjectAsync(player, "logging", keys[dropped]));
        Assert.Null(await Client.ReadObjectAsync(player, "logging", keys[dropped + 1]));
    }

    [Fact]
    public async Task AShareIsCountedInTheBytesThatAreStored()
    {
        var player = await NewPlayerAsync();
        // Each emoji takes four bytes in UTF-8 but two chars in a string. The value is thus full
        // in bytes at half that many chars, and one more letter is already too much.
        var emoji = string.Concat(Enumerable.Repeat("😀", ServerLimits.StorageValue / 4));
        await AssertRefused(400, Client.WriteObjectAsync(player, "Game", "Level", emoji + "x"));
        foreach (var key in new[] { "Level", "Story", "Wallet" })
            await Client.WriteObjectAsync(player, "Game", key, emoji);
        // This letter takes two bytes, so the value is also a full one and completes the account's
        // share.
        await Client.WriteObjectAsync(player, "services", "clan", new string('ش', ServerLimits.StorageValue / 2));
        // The used share must outlast a restart, as the one-byte write that follows is still
        // refused.
        await RestartAsync();
        await AssertRefused(403, Client.WriteObjectAsync(player, "services", "friends", "x"));

        // Deleting gives back a full value's bytes, friends takes them all, and Wallet fits again
        // only once friends has shrunk.
        await Client.DeleteObjectsAsync(player, [new("Game", "Wallet")]);
        await Client.WriteObjectAsync(player, "services", "friends", emoji);
        await AssertRefused(403, Client.WriteObjectAsync(player, "Game", "Wallet", "x"));
        await Client.WriteObjectAsync(player, "services", "friends", "{}");
        await Client.WriteObjectAsync(player, "Game", "Wallet", "{}");
        Assert.Equal(5, (await Client.ListObjectsAsync(player, "Game")).Items.Count + (await Client.ListObjectsAsync(player, "services")).Items.Count);
    }

    [Fact]
    public async Task PastTheServersBoundAWriteThatAddsGets507AndTheRestGoesOn()
    {
        // Room for three full values on the whole server, fewer than one account may hold, so the
        // refusals below come from this bound and not from a player's share.
        Limits = new VolumeLimits { StorageBytes = 3 * ServerLimits.StorageValue };
        await RestartAsync();
        var (full, other, newcomer) = (await NewPlayerAsync(), await NewPlayerAsync(), await NewPlayerAsync());
        var big = new string('x', ServerLimits.StorageValue);
        foreach (var key in new[] { "Level", "Story", "Wallet" })
            await Client.WriteObjectAsync(full, "Game", key, big);

        await AssertRefused(507, Client.WriteObjectAsync(newcomer, "Game", "Level", "{}"), Client.WriteObjectAsync(full, "services", "clan", "{}"));
        Assert.Null(await Client.ReadObjectAsync(newcomer, "Game", "Level"));
        Assert.Equal(big, (await Client.ReadObjectAsync(full, "Game", "Level"))!.Value);
        // A value of the same length adds nothing, so it is accepted even with the server full.
        await Client.WriteObjectAsync(full, "Game", "Level", new string('y', ServerLimits.StorageValue));
        await other.FoundAsync("پناهگاه");

        await Client.WriteObjectAsync(full, "Game", "Story", "{}");
        await Client.DeleteObjectsAsync(full, [new("Game", "Wallet")]);
        await Client.WriteObjectAsync(newcomer, "Game", "Level", big);
        // Level holds one full value, Story two bytes and the newcomer another full value; this
        // one, two bytes short, brings the total to exactly three, and the next "{}" is refused.
        await Client.WriteObjectAsync(other, "Game", "Level", big[..(ServerLimits.StorageValue - 2)]);
        await AssertRefused(507, Client.WriteObjectAsync(other, "Game", "Story", "{}"));
    }

    [Fact]
    public async Task AListingPagesThroughEveryObjectOnce()
    {
        var owners = await NewPlayersAsync(3);
        await Server.Operator.SetQaAsync(owners[0].Username, true);
        await Task.WhenAll(
            from owner in owners
            from key in Enumerable.Range(0, 8)
            select Client.WriteObjectAsync(owner, "logging", Guid.NewGuid().ToString(), "{}"));

        List<ServerPage<ServerStorageObject>> pages = [await Client.ListObjectsAsync(owners[0], "logging", limit: 8)];
        while (pages[^1].Cursor is { } cursor)
            pages.Add(await Client.ListObjectsAsync(owners[0], "logging", limit: 8, cursor));

        // The 24 reports fill three pages exactly, and the last one, though full, must carry no
        // cursor or a fourth, empty page would follow.
        Assert.Equal([8, 8, 8], pages.Select(page => page.Items.Count));
        Assert.Equal(24, pages.SelectMany(page => page.Items).Distinct().Count());
        // Without the QA mark, the same listing gives a player only their own reports.
        Assert.All((await Client.ListObjectsAsync(owners[1], "logging")).Items, item => Assert.Equal(owners[1].Id, item.UserId));
    }

    [Fact]
    public async Task TheServersRecordsFollowTheContentUntilAnOperatorSetsThem()
    {
        var player = await NewPlayerAsync();
        async Task<string?> Read(string collection, string key) => (await Client.ReadSystemObjectAsync(player, collection, key))?.Value;
        await AssertRefused(403, Client.WriteObjectAsync(player, "news", "fake", "{}", ServerStorageObject.PublicRead));
        // The time is one second past the first instant of year 1 in UTC, once its 03:30 offset is
        // taken off. It is stored as ticks of 100 ns, hence the 10000000 expected below.
        await Server.Operator.SetRecordAsync("news", "mine", """{"at": {"$time": "0001-01-01T03:30:01+03:30"}}""");
        await Server.Operator.DeleteRecordAsync("news", "unwanted");

        // The content now names both records that the operator has touched. Neither may follow it:
        // "mine" keeps the operator's value and "unwanted" stays deleted, so only "fresh" is new.
        Sandbox.WriteContent("server/records/news.json", """{"mine": {}, "unwanted": {}, "fresh": {"n": 1}}""");
        Sandbox.WriteContent("server/records/config.json", "{}");
        Clock.Now += TimeSpan.FromDays(10);
        await RestartAsync();

        var twoDaysIn = new DateTime(2027, 3, 19, 12, 0, 0).Ticks;
        // A time is served as a bare number of ticks, while "extra" is a string that itself holds
        // JSON.
        Assert.Equal($$"""{"start":{{twoDaysIn}},"extra":"{\"a\":1}"}""", await Read("gameevents", "fair"));
        var news = await Client.ListObjectsAsync(player, "news");
        Assert.Equal(["""{"n":1}""", """{"at":10000000}"""], news.Items.Select(item => item.Value));
        Assert.Null(await Read("config", "version"));

        // Releasing hands the record back to the content, whose empty object is served after the
        // restart.
        await Server.Operator.ReleaseRecordAsync("news", "mine");
        await RestartAsync();
        Assert.Equal("{}", await Read("news", "mine"));
    }

    [Fact]
    public async Task BadInputGetsA4xxAndChangesNothing()
    {
        var player = await NewPlayerAsync();
        await Client.WriteObjectAsync(player, "Game", "Level", "kept");
        // The value goes in as raw JSON, so a case supplies its own quotes and can also send null
        // or a number.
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

        // The client waits for the server's word before it sends a body. Otherwise a server that
        // answers 413 early could close the connection in mid-send, and the test would see a
        // broken pipe instead of the status.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });
        http.DefaultRequestHeaders.Authorization = new("Bearer", player.Session.Token);
        http.DefaultRequestHeaders.ExpectContinue = true;
        foreach (var (index, (call, body, status)) in cases.Index())
        {
            using var response = await http.PostAsync(new Uri(Server.Url, $"v1/{call}"), new StringContent(body, Encoding.UTF8));
            // The index tells which case failed.
            Assert.Equal((index, status), (index, (int)response.StatusCode));
        }

        // The delete case names this object before its null entry, so finding it unchanged also
        // shows that a bad batch is refused whole.
        Assert.Equal("kept", Assert.Single((await Client.ListObjectsAsync(player, "Game")).Items).Value);
    }
}
