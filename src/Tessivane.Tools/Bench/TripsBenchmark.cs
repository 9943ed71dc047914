/*
 * Drives a test game against a test server through repeated round trips between the home and one
 * level, and reports managed and resident memory at three points, so that a leak shows as a rise
 * from one figure to the next. Drawing hangs on the host's Stepped event, and MakeTrip leaves the
 * game at home, where the next trip begins.
 */
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Bench;

/// <summary>Goes from the home to a level and back, over and over, and watches the memory.</summary>
internal sealed class TripsBenchmark : IBenchmark
{
    private const int Trips = 100;

    /// <summary>Often enough for every picture to be painted.</summary>
    private const int DrawnEvery = 40;

    public string Name => "trips";

    public Task RunAsync()
    {
        using var window = BenchWindow.Open();
        using var frames = new FrameBuilder(window.Renderer);
        using var server = new TestServer();
        using var game = new GameDriver().With(level: 5).WithRestoredHouse().With(profile => profile.Story.CurrentPack = 10);
        game.On(server).Boot().EnterHome();
        game.Host.Stepped += () =>
        {
            if (Clock.Frame % DrawnEvery == 0)
                window.Show(frames.Build());
        };

        for (var trip = 1; trip <= Trips; trip++)
        {
            MakeTrip(game);
            if (trip is 10 or 50 or Trips)
            {
                // The forced collection leaves out garbage that merely awaits its turn, so a rise
                // here means objects still held.
                Figure.Report($"objects after {trip} trips", GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, "MB", "no growth");
                Figure.Report($"resident after {trip} trips", Environment.WorkingSet >> 20, "MB", "no growth", 0);
            }
        }

        return Task.CompletedTask;
    }

    private static void MakeTrip(GameDriver game)
    {
        game.WaitFor<HomeUiPage>();
        game.Tap("مرحله");
        game.Tap(game.WaitFor<UILevelDetailsPopup>().PlayButton);
        game.WaitForScene(SceneNames.Level);
        game.WinLevel();

        // The same level each time, so that no new feature unlocks.
        game.WaitFor<UIWinPopup>();
        game.Profile.Level.CurrentLevelId--;
        GameManager.Instance.LoadCurrentLevel();
        // The number of taps is not fixed: the loop ends only when the home scene is active.
        while (Scenes.Active?.Name != SceneNames.Home)
        {
            game.Host.Tap(Screen.Size / 2);
            game.Run(0.5f);
        }

        // The list of played sounds would otherwise grow with the trips and pass for a leak.
        game.Host.PlayedSounds.Clear();
    }
}
