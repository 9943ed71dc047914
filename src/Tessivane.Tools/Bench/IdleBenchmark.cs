using System.Diagnostics;
using Tessivane.Engine.Drawing;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Server.Settings;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench;

/// <summary>
/// The processor time that the game takes, in the real window at its own pace, while the player looks at the home and touches
/// nothing: a new player's, with its first lesson showing, then one past the first pack, with the settings page over it, and then
/// the shop, which hides it whole. Frames go to a window shown at the game's size, which as the game's presents only those that
/// change the picture, and draws only the places where they change it.
/// </summary>
internal sealed class IdleBenchmark : IBenchmark
{
    private const double Budget = 1;
    private const int Seconds = 60;

    public string Name => "idle";

    public Task RunAsync()
    {
        using var window = BenchWindow.Open();
        using (var lessonFrames = new FrameBuilder(window.Renderer))
        using (var newcomer = new GameDriver())
        {
            newcomer.Boot().EnterHome();
            newcomer.AttendUntil(() => UIStoryTutorial.Instance!.Overlay.Pointers.Any(), skips: true);
            Report("a new player's home, with its first lesson", Cores(newcomer, window, lessonFrames));
        }

        using var frames = new FrameBuilder(window.Renderer);
        using var game = new GameDriver();
        game.PastFirstPack().StartHome().WaitFor<HomeUiPage>();
        Report("the home", Cores(game, window, frames));
        game.Open<SettingMenuUiPage>();
        Report("the settings page over it", Cores(game, window, frames));
        game.Close<SettingMenuUiPage>();
        game.OpenShop();
        Report("the shop over it", Cores(game, window, frames));
        return Task.CompletedTask;
    }

    /// <summary>Busy cores over a stretch, after a few seconds for the art to be painted.</summary>
    private static double Cores(GameDriver game, Desktop.Window.ToolWindow window, FrameBuilder frames)
    {
        Play(game, window, frames, TimeSpan.FromSeconds(5));
        var (wall, used) = (Stopwatch.StartNew(), Process.GetCurrentProcess().TotalProcessorTime);
        Play(game, window, frames, TimeSpan.FromSeconds(Seconds));
        return (Process.GetCurrentProcess().TotalProcessorTime - used) / wall.Elapsed;
    }

    private static void Play(GameDriver game, Desktop.Window.ToolWindow window, FrameBuilder frames, TimeSpan length)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < length;)
        {
            var start = Stopwatch.GetTimestamp();
            game.Host.Step();
            window.Update(frames.Build());
            BenchWindow.WaitForNextFrame(Stopwatch.GetElapsedTime(start));
        }
    }

    private static void Report(string what, double cores) =>
        Figure.Report($"{what}, untouched for {Seconds} s: cores busy", cores, "", $"{Budget} on software rendering", 2);
}
