using System.Diagnostics;
using Tessivane.Desktop;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench;

/// <summary>Times each frame of a new player's first level, from its tutorial to the win popup, at the game's own pace.</summary>
internal sealed class FirstLevelBenchmark : IBenchmark
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Clock.Delta);

    public string Name => "first-level";

    public Task RunAsync()
    {
        using var window = BenchWindow.Open();
        using var frames = new FrameBuilder(window.Renderer);
        using var game = new GameDriver();

        // A player spends longer than this in the intro and the first quest.
        var prepared = Preparation.StartAsync();
        game.PastFirstPack().StartHome().WaitFor<HomeUiPage>();
        window.Show(frames.Build());
        game.Host.Await(Host.Current.Track(prepared));
        game.Host.Restart();
        game.StartLevel(null, asPlayer: true);
        window.Show(frames.Build());

        var times = new List<double>();
        var start = Stopwatch.GetTimestamp();
        game.Host.Stepped += Draw;
        game.WinLevel();
        game.Run(3);
        var median = times.Order().ElementAt(times.Count / 2);
        Figure.Report("the first level's frames, median", median, "ms");
        Figure.Report("the first level's worst frame", times.Max(), "ms", "50 ms");
        return Task.CompletedTask;

        void Draw()
        {
            window.Show(frames.Build());
            var taken = Stopwatch.GetElapsedTime(start);
            times.Add(taken.TotalMilliseconds);
            Thread.Sleep(taken < FrameLength ? FrameLength - taken : TimeSpan.Zero);
            start = Stopwatch.GetTimestamp();
        }
    }
}
