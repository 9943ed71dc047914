/*
 * Boots the game against a test server, or without one, and checks which scene it reaches and what
 * it takes over from the server's records. Each test first prepares the records, failures or
 * profile, then calls Boot, and usually lets FinishBoot run on to the scene that follows loading.
 * The preparation has to come first because the boot reads the records. Errors the game is meant
 * to log are named with ExpectErrors at the end.
 */
using System.Net;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Server.Config;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

public sealed class BootTests : ServerScenario
{
    [Fact]
    public void AFirstRunMakesAnAccountAndPlaysTheIntroToItsEnd()
    {
        SetRecord("config", "story", """{"group":1,"pack":33,"level":77}""");
        using var game = new GameDriver().On(Server).Boot();

        Assert.Equal(SceneNames.Intro, game.FinishBoot());
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.Intro));

        Assert.Equal((SceneNames.Home, SceneState.Story), (Scenes.Active?.Name, GameManager.Instance.ActiveScene));
        Assert.True(game.ServerManager.IsConnected);
        // Read from the server and not from the running game, so the gate values must have been
        // both applied and uploaded.
        var uploaded = Cloud<WalletProfile>(NameOf(game), "Wallet");
        Assert.Equal((1, 33, 77), (uploaded.EnabledGroup, uploaded.EnabledPack, uploaded.EnabledLevel));
    }

    [Fact]
    public void TheIntroIsSkippedOnlyByTwoTapsWithinFourSeconds()
    {
        using var game = new GameDriver().Boot();
        game.FinishBoot();
        var skip = game.Find<UIIntroPage>().SkipButton;

        game.Tap(skip);
        // The second tap comes 4.1 seconds after the first, too late to make a pair, so it counts
        // as a new first tap. The third follows it by about a second and completes the pair.
        game.Run(4.1f);
        game.Tap(skip);
        game.Run(1);
        Assert.True(Scenes.IsLoaded(SceneNames.Intro));

        game.Tap(skip);
        // Leaves the intro time to unload after the skip.
        game.Run(0.6f);
        Assert.False(Scenes.IsLoaded(SceneNames.Intro));
    }

    [Fact]
    public void AReturningPlayerKeepsTheAccountAndIsOfferedNothing()
    {
        using var game = Player();
        var name = NameOf(game);

        game.Restart(scene: SceneNames.Loading);
        // The loading screen shows the same account name as before the restart, so no second
        // account was made.
        game.RunUntil(() => game.Shows($"v{AppInfo.Version} - {name}"));

        Assert.Equal(SceneNames.Landing, game.FinishBoot());
        game.EnterHome();
        Assert.Equal((SceneNames.Home, 700), (Scenes.Active?.Name, game.Wallet.CoinCount));
    }

    [Fact]
    public void TheTitleMusicPlaysFromTheLoadingScreensFirstFrameAndFadesOutAsItHandsOver()
    {
        using var game = new GameDriver().With(level: 20).Boot();
        var music = AudioManager.Instance.MusicSource;
        // Checked before any further frame is run, so the music must have started with the boot
        // itself.
        Assert.Equal(["music/landing"], game.Host.PlayedSounds);
        Assert.Equal(("music/landing", 1), (music.Sound, music.Volume));

        game.FinishBoot();
        // By the handover the volume has faded almost to nothing. The next scene starts the same
        // music again, hence a count of 2 at full volume.
        Assert.InRange(music.Volume, 0, 0.1f);
        game.Run(0.3f);
        Assert.Equal((2, 1), (game.Host.PlayedSounds.Count(key => key == "music/landing"), music.Volume));
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void WithNoNetworkTheHintShowsFromLevelTwelve(int level, bool hinted)
    {
        // No server is attached here, so the hint depends on the level alone, and the boot reaches
        // the landing scene in both rows.
        using var game = new GameDriver().With(level).Boot();

        Assert.Equal(hinted, game.Shows(UILoadingScreenPage.NoInternetText));
        Assert.Equal(SceneNames.Landing, game.FinishBoot());
    }

    [Fact]
    public void WithNoServerTheGameStartsOfflineAndNoticesItsReturn()
    {
        Server.Stop();
        using var game = new GameDriver().On(Server).With(level: 20).Boot();

        Assert.Equal(SceneNames.Landing, game.FinishBoot());
        Assert.False(game.ServerManager.IsConnected);

        Server.Start();
        // Nothing is tapped or restarted in between: the running game has to find the server again
        // by itself within the limit.
        game.RunUntil(() => game.ServerManager.IsConnected, withinSeconds: 16);
        game.ExpectErrors("CheckInternet Error", "Authenticate failure", "Authentication failed with code: 500");
    }

    [Theory]
    [InlineData(false, 1, "CheckInternet Error")]
    [InlineData(true, 0, "CheckInternet HTTP Error")]
    public void A_server_that_does_not_answer_is_told_once_to_whoever_started_the_game_and_one_that_refuses_is_not(
        bool answers, int lines, string probeLogged)
    {
        var told = new List<string>();
        // A refusing server still answers, with NotFound, while a stopped one gives no reply. Only
        // the second is reported to the person who started the game.
        if (answers)
            Server.Intercept = (_, _) => Task.FromResult<HttpResponseMessage?>(new(HttpStatusCode.NotFound));
        else
            Server.Stop();
        using var game = new GameDriver().On(Server).With(level: 20);
        // Must come after On, which sets the server options, and before Boot. Only the Tell
        // callback is replaced, to collect the lines, and the other options stay.
        game.Options = game.Options with { Server = game.Options.Server! with { Tell = told.Add } };
        game.Boot().FinishBoot();

        // Three probes, none of which finds the server.
        game.Run(31);

        Assert.False(game.ServerManager.IsConnected);
        // With 0 lines the expected list is empty, so one assertion covers both rows. With 1 line,
        // three failed probes must still give a single message.
        Assert.Equal(
            Enumerable.Repeat($"The server at {Server.Access.Address.GetLeftPart(UriPartial.Authority)} does not answer, so the game plays offline.", lines),
            told);
        game.ExpectErrors(probeLogged, "Authenticate failure", "Authentication failed with code: 500");
    }

    /// <summary>
    /// The first two calls are needed to stay online, so losing either leaves the game offline.
    /// Losing the event list costs only the events.
    /// </summary>
    [Theory]
    [InlineData("\"version\"", "Authentication failed, exception", false)]
    [InlineData("\"Level\"", "Checking the cloud copy failed", false)]
    [InlineData("gameevents", "Listing events failed", true)]
    public void AFailedCallNeverHangsTheBoot(string call, string logged, bool staysOnline)
    {
        Server.Drop(call);
        using var game = new GameDriver().On(Server).With(level: 20).Boot();

        Assert.Equal(SceneNames.Landing, game.FinishBoot());
        Assert.Equal(staysOnline, game.ServerManager.IsConnected);
        game.ExpectErrors(logged);
    }

    [Fact]
    public void AnEventNameFromTheServerOnlyPicksAmongTheGamesOwnEvents()
    {
        // The seeded events are removed so that the stray record is the only one the game could
        // pick up.
        foreach (var seed in Server.Operate(op => op.RecordsAsync("gameevents")))
            Server.Operate(op => op.DeleteRecordAsync("gameevents", seed.Key));
        // The name is written like a path to show that it is matched against known events and not
        // used to find a file. With so many active days, an empty list points to the name and not
        // to an event that has ended.
        SetRecord("gameevents", "stray", """{"eventName":"../events/rivodudavad","eventType":1,"daysActive":100000}""");
        using var game = new GameDriver().On(Server).With(level: 20).Boot();

        game.FinishBoot();

        Assert.Empty(game.ServerController.AllGameEventAssets);
    }

    [Fact]
    public void AForcedUpdateLeadsOnlyToTheStore()
    {
        SetRecord("config", "version", """{"force":"99.0.0","version":"99.0.0"}""");
        using var game = new GameDriver().On(Server).Boot();
        var page = game.Find<UILoadingScreenPage>();

        Press(game, page.UpdatePage.UpdateButton);
        // Neither the back key nor ten more seconds may get past the update page, so the progress
        // stays at 0.05 and the later button is inactive.
        game.Host.Press(Key.Back);
        game.Run(10);

        Assert.EndsWith("/store/qandalor", Assert.Single(game.Host.Platform.OpenedLinks).AbsoluteUri);
        Assert.True(page.UpdatePage.IsShown);
        Assert.False(page.UpdatePage.UpdateLaterButton.Active);
        Assert.Equal((0.05f, false), (page.Progress, Scenes.IsLoaded(SceneNames.Home)));
    }

    [Fact]
    public void AnOptionalUpdateWaitsForLater()
    {
        // The forced version equals the installed one, so nothing is forced, while the higher
        // second version still offers an update.
        SetRecord("config", "version", $$"""{"force":"{{AppInfo.Version}}","version":"99.0.0"}""");
        using var game = new GameDriver().On(Server).Boot();
        // The boot must hold until the player answers, so it gets five seconds in which it could
        // wrongly go on.
        game.Run(5);
        Assert.False(Scenes.IsLoaded(SceneNames.Home));

        Press(game, game.Find<UIForceUpdatePage>().UpdateLaterButton);

        Assert.Equal(SceneNames.Intro, game.FinishBoot());
    }

    [Fact]
    public void DeveloperModeSkipsTheUpdateAndTakesTheDevelopmentGate()
    {
        // The same record stops the boot in AForcedUpdateLeadsOnlyToTheStore. Here FinishBoot must
        // get past it.
        SetRecord("config", "version", """{"force":"99.0.0","version":"99.0.0"}""");
        SetRecord("config", "story", """{"group":1,"pack":50,"level":400,"dev":{"group":0,"pack":5,"level":40}}""");
        using var game = new GameDriver { Options = new() { DeveloperMode = true } }.On(Server).Boot();

        game.FinishBoot();

        // The values of the dev block replace the outer 1, 50 and 400.
        Assert.Equal((0, 5, 40), (game.Wallet.EnabledGroup, game.Wallet.EnabledPack, game.Wallet.EnabledLevel));
    }

    /// <summary>
    /// The first row is an installed version not yet rewarded. In the second the record is one
    /// version ahead of the game, so its reward has to wait. In the third the last rewarded version
    /// is 0, which gets no reward even for the installed version.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void TheUpdateRewardIsHeldOnlyForAnInstalledVersionNotYetRewarded(int lastRewarded, int versionsAhead, bool held)
    {
        SetRecord("config", "update",
            $$"""{"version":{{AppInfo.VersionNumber + versionsAhead}},"reward":{"item":2,"amount":90},"description":[]}""");
        using var game = new GameDriver().On(Server).With(level: 5)
            .With(profile => profile.Wallet.UpdateRewardVersion = lastRewarded).Boot();

        // Waits until loading has moved past the step that reads the update record, as the reward
        // would be null before it too.
        game.RunUntil(() => game.Find<UILoadingScreenPage>().Progress > 0.3f);

        // Item 2 in the record becomes InfiniteLive, with the amount of 90 unchanged.
        Assert.Equal(held ? new RewardData(RewardType.InfiniteLive, 90) : null, game.ServerManager.UpdateData?.Reward);
    }

    /// <summary>
    /// A null refusal lets the server itself answer for the deleted record. That and an explicit
    /// NotFound both mean there is no reward and log nothing, while ServiceUnavailable is a failed
    /// read and is logged.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(HttpStatusCode.NotFound, "")]
    [InlineData(HttpStatusCode.ServiceUnavailable, "Reading the update reward failed")]
    public void NoUpdateRecordMeansNoUpdateRewardWhileAFailedReadIsAnError(HttpStatusCode? refusal, string logged)
    {
        Server.Operate(op => op.DeleteRecordAsync("config", "update"));
        if (refusal is { } status)
        {
            Server.Intercept = (request, _) =>
                Task.FromResult(request.Contains("\"update\"", StringComparison.Ordinal) ? new HttpResponseMessage(status) : null);
        }

        // A last rewarded version of 1 is the value that allows a reward, so the missing update
        // data comes from the record and not from the profile.
        using var game = new GameDriver().On(Server).With(level: 5).With(profile => profile.Wallet.UpdateRewardVersion = 1).Boot();

        Assert.Equal(SceneNames.Landing, game.FinishBoot());
        Assert.Null(game.ServerManager.UpdateData);
        if (logged != "")
            game.ExpectErrors(logged);
    }
}
