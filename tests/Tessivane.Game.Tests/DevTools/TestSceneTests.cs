/*
 * Goes through the entries of the tester's menu: playing a level as a trial, the test pages,
 * filling the server with clans and exporting its storage. Choose starts the game online with an
 * allowed account, opens the menu and taps an entry, so content, settings and server hooks must be
 * in place before it is called. The results are read from the scene, the log, the server or the
 * exported file.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.DevTools;
using Tessivane.Game.DevTools.Console;
using Tessivane.Game.DevTools.SceneTools;
using Tessivane.Game.DevTools.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Tools.Driving;
using Tessivane.UI;

namespace Tessivane.Game.Tests.DevTools;

public sealed class TestSceneTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly GameDriver _game = new();

    public void Dispose()
    {
        using var server = _server;
        _game.Dispose();
    }

    [Fact]
    public void TheLoaderPlaysAnyLevelAsATrialAndRemembersIt()
    {
        Choose("Level loader");
        _game.WaitForScene(TestScenes.LevelLoader);
        var loader = _game.Find<TestLevelLoader>();
        Assert.Equal("1", loader.LevelInput.Text);
        _game.Tap("−");
        _game.Tap("Start level");
        _game.Write(loader.LevelInput, "99999").Tap("Start level");
        // Neither the minus at level 1 nor the 99999 may lead to a level. The run gives a scene
        // change the time to show itself if one had begun.
        _game.Run(4);
        Assert.Equal(TestScenes.LevelLoader, Scenes.Active?.Name);

        _game.Write(loader.LevelInput, "41").Tap("+");
        _game.Tap("Start level");
        _game.WaitForScene(SceneNames.Level);
        Assert.Equal(("Level42", true), (_game.LevelManager.CurrentLevel.Name, _game.LevelManager.IsEditorTest));

        _game.Tap("Other level");
        _game.WaitForScene(TestScenes.LevelLoader);
        // Coming back makes a new loader, so the old reference has to be replaced. Single also
        // proves that the first one is not still there beside it.
        loader = Assert.Single(Scenes.FindAll<TestLevelLoader>());
        Assert.Equal("42", loader.LevelInput.Text);
        _game.Tap(loader.Find<CloseButton>()!);
        _game.EnterHome();
        Assert.Equal((null, null), (GameManager.Instance.TrialLevel, Scenes.Find<TestLevelLoader>()));
    }

    [Fact]
    public void TheTestPagesLogWhatHappens()
    {
        Choose("Test pages");
        _game.Tap("Time a tween");
        var list = _game.Find<ScrollActivity>().ScreenBounds.Center;
        _game.Host.Drag(list, list + new Vector2(0, 80));
        _game.Run(3);
        Assert.True(_game.Shows("Pack: 2"));
        _game.Tap("Open Page1Ui");
        _game.Tap("Open Page2Ui");
        // Only errors that name Page2Ui are taken out of the host's list; others stay in it.
        _game.Host.Errors.RemoveAll(error => error.Message.Contains("Page2Ui"));
        var log = _game.Find<LogManager>().Text.ToString();
        Assert.All(["Scrolling ended", "Tween completed", "ADD listener", "ActivePage2"], line => Assert.Contains(line, log));
    }

    [Fact]
    public void TenClansAreFilledWithTheTestPlayers()
    {
        using Extra first = new(_server, "یک"), second = new(_server, "دو");
        var settings = new GameServerSettings { AvatarList = ["avatars/0"], TestPlayerIds = [first.Id, second.Id] };
        // The settings replace the shipped ones, whose list of test players is empty, and must be
        // there before Choose starts the game.
        _game.WithContent($"{GameServerSettings.Address}.json", JsonSerializer.Serialize(settings, ContentJson.Options));
        var numbers = new Dictionary<string, int>();
        _game.Host.Host.Logger.Offered += entry =>
        {
            // The server's list gives the clans' names but not the order in which they were made,
            // so the number of each is taken from its log line.
            if (Regex.Match(entry.Message, "^Clan #([0-9]+) named (.+) created$") is { Success: true } line)
                numbers[line.Groups[2].Value] = int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
        };
        Choose("Create 10 clans");
        _game.RunUntil(() => !_game.Find<QaMenu>().Active);

        var server = _game.ServerController.GameServer;
        var clans = _game.Host.Await(server.Call((client, session) => client.ListUserGroupsAsync(session)));
        Assert.Equal(Enumerable.Range(1, 10), clans.Select(clan => numbers[clan.Name]).Order());
        // Clans with an odd number are open to all and those with an even one are not.
        Assert.All(clans, clan => Assert.Equal(numbers[clan.Name] % 2 == 1, clan.Open));
        // The three members are the player's own account and the two test players.
        Assert.All(clans, clan => Assert.Equal((3, 5), (clan.EdgeCount, ServerJson.Read<ClanMetaData>(clan.Metadata).RequiredLevel)));
        Assert.All(clans, clan => Assert.NotNull(ClanFlag.GetFlagSprites(clan.AvatarUrl).Icon));
    }

    [Fact]
    public void WithTheShippedEmptyListOfTestPlayersTheClansHoldYouAloneAndTheMenuSaysSo()
    {
        Choose("Create 10 clans");
        _game.RunUntil(() => _game.Shows("The clans were created, with you alone"));

        var server = _game.ServerController.GameServer;
        var clans = _game.Host.Await(server.Call((client, session) => client.ListUserGroupsAsync(session)));
        Assert.Equal(Enumerable.Repeat(1, 10), clans.Select(clan => clan.EdgeCount));
    }

    [Theory]
    [InlineData("http")]
    [InlineData("https")]
    public void TheExporterWritesWhatItMayReadInPagesOfAHundred(string scheme)
    {
        _server.Scheme = scheme;
        var url = _server.Access.Address;
        var exporter = new ExporterSettings
        {
            Scheme = url.Scheme,
            Host = url.Host,
            Port = url.Port,
            ServerKey = ServerDefaults.ServerKey,
            Collection = "logging",
            CustomId = "export",
        };
        using var client = new ServerClient(new(url) { Handler = _server.Access.Handler });
        _server.Operate(async op =>
        {
            // The objects below belong to ten other accounts, so the one that the exporter signs
            // in with is made a tester before it reads them.
            await op.SetQaAsync((await client.AuthenticateCustomAsync(exporter.CustomId)).UserId, true);
            for (var i = 0; i < 250; i++)
            {
                var owner = await client.AuthenticateCustomAsync($"player-{i % 10}");
                // The number is padded to twelve digits, so sorting the keys as text gives the
                // same order as counting, which the comparison below relies on.
                await client.WriteObjectAsync(owner, exporter.Collection, $"00000000-0000-0000-0000-{i:000000000000}", "{}");
            }
        });
        var pages = 0;
        // Set only after the objects are written, because those requests name the collection too
        // and would be counted as pages. Returning null leaves the answer to the server, and
        // Interlocked keeps the count right if requests arrive on several threads.
        _server.Intercept = (request, _) =>
        {
            Interlocked.Add(ref pages, request.Contains(exporter.Collection) ? 1 : 0);
            return Task.FromResult<HttpResponseMessage?>(null);
        };

        _game.With(new DevToolsSettings { Exporter = exporter });
        Choose("Export storage");
        _game.RunUntil(() => _game.Shows("Exported 250 storage objects"));
        var objects = JsonElement.Parse(File.ReadAllText(ServerStorageExporter.FilePath)).GetProperty("objects").EnumerateArray().ToList();
        // At a hundred to a page, 250 objects take three requests: 100, 100 and 50.
        Assert.Equal(3, pages);
        Assert.Equal(
            Enumerable.Range(0, 250).Select(i => $"00000000-0000-0000-0000-{i:000000000000}"),
            objects.Select(each => each.GetProperty("key").GetString()));
        // The names are compared in sequence, so a change in the order of the fields fails here as
        // well as a missing one.
        Assert.Equal(
            ["collection", "key", "userId", "value", "version", "permissionRead", "permissionWrite"],
            objects[0].EnumerateObject().Select(field => field.Name));
    }

    [Fact]
    public void TheShippedExporterHasNowhereToGo()
    {
        Choose("Export storage");
        _game.RunUntil(() => _game.Shows("Error exporting storage"));
        // A failed export must leave no file behind, not even an empty one that could pass for a
        // result.
        Assert.False(File.Exists(ServerStorageExporter.FilePath));
        _game.Host.Errors.Clear();
    }

    private void Choose(string entry)
    {
        _game.StartOnline(_server).AllowedBy(_server);
        // The account was allowed in the line above; without that the taps would open no menu and
        // there would be no entry to press.
        Assert.True(_game.Knock());
        _game.Tap(entry);
    }
}
