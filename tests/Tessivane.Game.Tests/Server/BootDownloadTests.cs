/*
 * Tests how the boot downloads the content of a story group: retries after cut replies, the choice
 * between retrying and going offline, and which levels are fetched at all. MakeContent builds the
 * folder the server serves, CutDownloads makes some replies too short, and ReloadedIntoSecondGroup
 * brings a player to the loading screen with a cloud profile that needs the second group. The
 * tests then compare the loading progress, the logged errors and the files that Downloaded finds
 * in the cache. Cuts must be set up before the reload, since the boot starts the downloads.
 */
using System.Net;
using Tessivane.Engine.Content;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Game.Tests.Support;
using Tessivane.Protocol.Content;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

/// <summary>A restored profile in the second story group, on a server whose groups hold made-up files.</summary>
public sealed class BootDownloadTests : ServerScenario
{
    /// <summary>
    /// Plain ASCII text, so one byte per character: the two room files make 400,000 bytes, the 0.4
    /// MB that the progress text shows.
    /// </summary>
    private const int FileSize = 200_000;

    private readonly ServerContent _content;
    /// <summary>
    /// Counts requests for room-b across the whole test, so the cuts run out and later attempts get
    /// the full file.
    /// </summary>
    private int _cuts;

    public BootDownloadTests() : this(MakeContent()) { }

    /// <summary>
    /// The content has to exist before the base constructor takes its folder, and it is kept here
    /// so that Dispose can release it.
    /// </summary>
    private BootDownloadTests(ServerContent content) : base(content.Folder) => _content = content;

    public override void Dispose()
    {
        // The base goes first because its server was given the folder that the content owns.
        base.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void ADownloadCutMidwayIsTriedAgainAndShowsItsProgress()
    {
        // Two cuts leave the third attempt whole, one short of the three failures that bring up
        // the offline page.
        CutDownloads(times: 2);
        using var game = ReloadedIntoSecondGroup();

        game.RunUntil(() => game.Shows("0٫4 MB / 0٫4 MB"));
        game.RunUntil(() => game.Find<UILoadingScreenPage>().Progress > 0.3f);

        Assert.Equal(["levels", "quests", "room-a", "room-b"], Downloaded());
        Assert.Equal((1, true), (game.Wallet.CurrentGroup, game.ServerManager.IsConnected));
        // RemoveAll returns how many it removed: one error for each cut attempt. It also clears
        // them from the list.
        Assert.Equal(2, game.Host.Errors.RemoveAll(error => error.Message == "Try again later"));
        GoesOnHomeWithoutTheMadeUpQuests(game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterThreeFailuresThePlayerRetriesOrGoesOnOffline(bool retries)
    {
        CutDownloads(times: 3);
        using var game = ReloadedIntoSecondGroup();
        var page = game.WaitFor<NoInternetMenuUiPage>();
        // Only room-b was cut, yet room-a is not among the finished files either.
        Assert.Equal(["levels"], Downloaded());

        if (retries)
        {
            // The first retry meets a stopped server and must leave the page usable. Once the
            // spinner is gone the server returns, and the second tap succeeds because the three
            // cuts are used up.
            Server.Stop();
            game.Tap(page.RetryButton);
            game.RunUntil(() => !UIFloatingMessagePage.Instance.IsSpinnerActive);
            Server.Start();
        }

        game.Tap(retries ? page.RetryButton : page.OfflineButton);
        game.RunUntil(() => game.Find<UILoadingScreenPage>().Progress > 0.3f);

        Assert.Equal((retries, retries ? 4 : 1), (game.ServerManager.IsConnected, Downloaded().Count));
        game.ExpectErrors("Try again later", retries ? "Authenticate failure" : "Authentication failed, exception");
        if (retries)
            GoesOnHomeWithoutTheMadeUpQuests(game);
    }

    [Theory]
    [InlineData(300, 0)]
    [InlineData(301, 1)]
    public void LevelsAreFetchedOnlyPastThoseThatShip(int level, int files)
    {
        using var game = new GameDriver().On(Server).With(level: 5).StartHome();
        // The stored id is one less than the level number, so level 301 is id 300, the first that
        // needs a download.
        game.Profile.Level.CurrentLevelId = level - 1;

        var download = game.ServerManager.StartRoutine(game.ServerManager.DownloadLevels());
        game.RunUntil(() => download.IsDone);

        Assert.Equal((files, false), (Downloaded().Count, game.ServerManager.IsDownloadingLevels));

        // What the fake content holds for the group is no level.
        if (files > 0)
            game.ExpectErrors($"Game manager >> Cannot load level {level}");
    }

    /// <summary>
    /// The boot hands over to the home, which loads the group it downloaded, and these files are no quests: how many frames that
    /// takes depends on the machine, so the test waits for it rather than end at some moment before or after.
    /// </summary>
    private static void GoesOnHomeWithoutTheMadeUpQuests(GameDriver game)
    {
        const string failure = "Game manager >> Could not load QuestsGroup1";
        game.RunUntil(() => game.Host.Errors.Any(error => error.Message.StartsWith(failure, StringComparison.Ordinal)));
        game.ExpectErrors(failure);
    }

    /// <summary>
    /// Each file is its own name padded with spaces to FileSize. The list assigns them to the
    /// groups numbered 1, and its room-* pattern covers both room files.
    /// </summary>
    private static ServerContent MakeContent() => new(
    [
        .. new[] { "room-a", "room-b", "quests", "levels" }.Select(name => (name, name.PadRight(FileSize))),
        (RemoteGroups.ListPath, """{"StoryPrefabs1":["room-*"],"Group1":["quests"],"LevelGroup1":["levels"]}"""),
    ]);

    /// <summary>
    /// A cache folder that does not exist yet counts as no files. The ordinal order makes the
    /// result comparable with a fixed list.
    /// </summary>
    private static List<string> Downloaded() => new DirectoryInfo(Path.Combine(Stores.DataFolder, "downloads", "files"))
        is { Exists: true } cache
        ? [.. cache.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>
    /// Null lets the server answer by itself. The counter goes up only for room-b, because
    /// &amp;&amp; stops before it for other requests. With times 2, the counts 0 and 1 get half a
    /// file under an OK status, and 2 passes.
    /// </summary>
    private void CutDownloads(int times) => Server.Intercept = (request, _) => Task.FromResult(
        request.Contains("path=room-b") && _cuts++ < times
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("room-b".PadRight(FileSize / 2)) }
            : null);

    private GameDriver ReloadedIntoSecondGroup()
    {
        var game = Player();
        var name = NameOf(game);
        // The forced download makes the next boot take this cloud story. Pack 2 counts from zero,
        // so it is the third pack and falls in the range from 3 to 9, the second group.
        SetCloud(name, "Story", """{"CurrentPack":2}""");
        Server.Operate(op => op.ForceDownloadAsync(name, true));
        game.Restart(scene: SceneNames.Loading);

        var (groups, locate) = (Path.Combine(_content.Folder, "story-groups"), Stores.Content.Locate);
        File.WriteAllText(groups, """{"endPackNumberInGroups":[{"start":1,"end":2},{"start":3,"end":9}]}""");
        // Only the story config is redirected, and other files still go through the previous
        // locate function. Releasing the address afterwards drops the loaded copy, so that the
        // next read sees the new groups.
        Stores.Content.Locate = file => file == Stores.Content.FileOf(StoryGameConfig.Address) ? groups : locate(file);
        Stores.Content.Release(StoryGameConfig.Address);
        return game;
    }
}
