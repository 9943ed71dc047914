/*
 * Checks how the game talks to its server while it runs: when saves are uploaded, how a lost
 * connection is noticed and made good, and how reports, exceptions and late levels travel. Most
 * tests take a signed-in player, replace Server.Intercept to count, refuse or hold back requests,
 * and let game time pass with Run or RunUntil. The waits carry meaning: about one second covers an
 * upload, and 16 seconds covers a connection probe. A null from Intercept lets the request through
 * to the real server, and setting Intercept to null also ends an earlier Drop.
 */
using System.Collections.Concurrent;
using System.Net;
using Tessivane.Backend.Hosting;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Server.Account;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

public sealed class ServerManagerTests : ServerScenario
{
    [Fact]
    public void SavesShareOneUploadASecondAndThoseMadeOfflineOrLateInItAreSentOnceTheServerAnswers()
    {
        using var game = Player(coins: 0);
        var (name, uploads) = (NameOf(game), new ConcurrentQueue<string>());
        // Only counts the uploads. The null answer passes each request on, so the coins still
        // reach the server.
        Server.Intercept = (request, _) =>
        {
            if (request.Contains("storage/write"))
                uploads.Enqueue(request);
            return Task.FromResult<HttpResponseMessage?>(null);
        };

        // The saves come at 0 and 0.5 seconds. By 0.95 seconds a single upload has gone out,
        // carrying 1 + 2 = 3 coins.
        Earn(1, thenWait: 0.5f);
        Earn(2, thenWait: 0.45f);
        Assert.Equal((1, 3), (uploads.Count, CloudCoins(name)));

        // After the upload, in the same second: the next probe sends it.
        Earn(4, thenWait: 16);
        Assert.Equal((2, 7), (uploads.Count, CloudCoins(name)));

        // Only the flag is lowered and the server keeps running. The next probe therefore
        // succeeds, raises the flag again and sends the 8 coins saved meanwhile, for a total of
        // 15.
        game.ServerManager.IsConnected = false;
        Earn(8, thenWait: 16);
        Assert.Equal((true, 3, 15), (game.ServerManager.IsConnected, uploads.Count, CloudCoins(name)));

        // More than a second has passed since the last upload, so this save goes out within the
        // second and needs no probe.
        Earn(16, thenWait: 1);
        Assert.Equal((4, 31), (uploads.Count, CloudCoins(name)));

        void Earn(int coins, float thenWait)
        {
            ProfileHelper.SetCoins(coins, add: true, updateUI: false);
            game.Run(thenWait);
        }
    }

    [Fact]
    public void UploadsThatFailAreOneErrorAndTheCopyCatchesUpOnceTheServerTakesThemAgain()
    {
        using var game = Player(level: 8, coins: 0);
        var name = NameOf(game);
        // Refuses only the writes. Probes still succeed, so the game stays online and keeps
        // retrying.
        Server.Intercept = (request, _) => Task.FromResult(request.Contains("storage/write")
            ? new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("The server's disk is full.") }
            : null);

        // Each round makes two saves and lasts 16 seconds, long enough for a retry. The repeated
        // failures must still add up to a single error in the log.
        for (var won = 1; won <= 3; won++)
        {
            game.Profile.Level.CurrentLevelId++;
            ProfileHelper.SaveLevelMode();
            ProfileHelper.SetCoins(10, add: true, updateUI: false);
            game.Run(16);
        }

        Assert.Equal((8, 0), (Cloud<LevelProfile>(name, "Level").LevelNumber, CloudCoins(name)));
        Assert.Equal("SaveObject - 503: The server's disk is full.", Assert.Single(game.Host.Errors).Message);
        game.Host.Errors.Clear();

        Server.Intercept = null;
        // Nothing new is saved here, so the retry alone has to bring up the three levels and 3 ×
        // 10 coins that were held back.
        game.Run(16);
        Assert.Equal((11, 30), (Cloud<LevelProfile>(name, "Level").LevelNumber, CloudCoins(name)));
    }

    /// <summary>
    /// In the first case the probe is answered with 404, and in the second it hangs until it is
    /// cancelled. Each has its own log message.
    /// </summary>
    [Theory]
    [InlineData(true, "CheckInternet HTTP Error")]
    [InlineData(false, "CheckInternet Error")]
    public void AProbeThatIsRefusedOrNeverAnsweredCountsAsOffline(bool answers, string logged)
    {
        using var game = Player();
        var connections = 0;
        // Subscribed after Player has signed in, so the first connection is not counted and any
        // count above 0 means that a failed probe passed for a connection.
        game.ServerManager.OnConnected += () => connections++;
        // The hanging probe does not finish by itself, so the host is given no patience for
        // outside work in that case.
        game.Host.OutsideWorkPatience = answers ? game.Host.OutsideWorkPatience : TimeSpan.Zero;
        Server.Intercept = async (_, cancel) =>
        {
            await Task.Delay(answers ? 0 : Timeout.Infinite, cancel).ConfigureAwait(false);
            return new HttpResponseMessage(HttpStatusCode.NotFound);
        };

        game.RunUntil(() => !game.ServerManager.IsConnected, withinSeconds: 31);

        Assert.Equal(0, connections);
        game.ExpectErrors(logged);
    }

    [Fact]
    public void ThreeReportsInARowThenTwoHoursOfRestAndAFailureDoesNotCount()
    {
        using var game = Player();
        Server.Drop("reports");
        // This report fails on the way. Three more are accepted after it, so only reports that
        // arrive use up the allowance.
        Assert.False(Report());
        Server.Intercept = null;

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => Report()).ToList());
        Assert.Contains("ساعاتی صبر کنید", game.LastToast);
        // One minute more than the two hours of rest.
        game.Host.Time.Advance(TimeSpan.FromMinutes(121));
        Assert.True(Report());
        // Four reports were accepted, but they concern the same clan and leave one record.
        Assert.Single(Server.Operate(op => op.ReportsAsync()));
        game.ExpectErrors("GameServerController - SendReport failed");

        bool Report() => game.Host.Await(game.ServerController.SendReport("clan-1", "بد و بیراه", ReportType.clan));
    }

    [Fact]
    public void AnExceptionIsReportedOnceUnderThePlayersName()
    {
        using var game = Player();

        Log.Exception(new InvalidOperationException("The samovar boiled over."));
        game.Run(1);

        var report = Assert.Single(game.Host.Await(game.ServerController.ListSystemObjects("logging", 10)));
        Assert.Contains(NameOf(game), report);
        game.ExpectErrors("InvalidOperationException");
    }

    [Fact]
    public void ALateLevelIsAbsentUntilDownloadedAndThenPlaysWithoutTheServer()
    {
        // Content files count from zero, so level 301 is Level300. The content store knows of it,
        // yet CurrentLevel stays null until the download.
        using var game = Player(level: 301);
        Assert.True(Stores.Content.Exists("Level300"));
        Assert.Null(GameManager.Instance.CurrentLevel);

        var download = game.ServerManager.StartRoutine(game.ServerManager.DownloadLevels());
        game.RunUntil(() => download.IsDone);
        Assert.NotNull(GameManager.Instance.CurrentLevel);

        // With the server gone, the level can only come from what the download left on the device.
        Server.Stop();
        game.Restart().Run(1);
        Assert.NotNull(GameManager.Instance.CurrentLevel);
        game.ExpectErrors("CheckInternet Error", "Game manager >> Cannot load level 301");
    }

    [Fact]
    public void TheGamesOwnServerAnswersCallsMadeWhileItStartsAndItsSocketToo()
    {
        using var game = new GameDriver();
        // This game runs against its own BackgroundServer and not the inherited test server.
        // Signing in straight away sends calls while that server may still be starting, and they
        // must be answered all the same.
        using var own = new BackgroundServer(new(Path.Combine(Stores.DataFolder, "server"), ContentFolder.Locate()));
        game.Options = new() { Server = new(BackgroundServer.Url) { Handler = own } };

        game.With(level: 5).StartHome().SignIn();
        game.Host.Await(game.ServerController.GameServer.ConnectSocketAsync());

        Assert.True(game.ServerController.GameServer.Socket!.IsConnected);
    }
}
