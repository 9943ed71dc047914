using System.Diagnostics;
using Tessivane.Desktop;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench.Frames;

/// <summary>Times every frame of each scene, in a real window.</summary>
internal sealed class FramesBenchmark : IBenchmark
{
    private const int Plays = 8;
    private const int SettlingFrames = 30;
    private const double BuildBudget = 2, FrameBudget = 16;

    public string Name => "frames";

    public Task RunAsync()
    {
        using var window = BenchWindow.Open();
        using var frames = new FrameBuilder(window.Renderer);
        foreach (var scene in Discovery.All<IFrameScene>())
        {
            var title = $"{scene.Name} at {BenchWindow.Width}×{BenchWindow.Height}";
            Report($"{title}, first play", [Play(scene, window, frames, seed: 0)]);
            Report($"{title}, next {Plays} plays", [.. Enumerable.Range(1, Plays).Select(seed => Play(scene, window, frames, seed))]);
        }

        return Task.CompletedTask;
    }

    /// <returns>Each frame, and the processor time of all threads, the software GPU's included, over them all.</returns>
    private static (List<Sample> Samples, TimeSpan Processor) Play(IFrameScene scene, ToolWindow window, FrameBuilder frames, int seed)
    {
        using var host = new HeadlessHost(seed: seed, screenSize: new Vector2(BenchWindow.Width, BenchWindow.Height));
        using var game = new GameDriver(host);
        scene.Prepare(game);
        for (var i = 0; i < SettlingFrames; i++)
            Frame();

        var (samples, processor) = (new List<Sample>(), Process.GetCurrentProcess().TotalProcessorTime);
        while (scene.Continue(game, samples.Count))
            samples.Add(Frame());
        return (samples, Process.GetCurrentProcess().TotalProcessorTime - processor);

        Sample Frame()
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            host.Step();
            var list = frames.Build();
            var built = Stopwatch.GetElapsedTime(start);
            window.Show(list);
            var whole = Stopwatch.GetElapsedTime(start);
            return new Sample(built.TotalMilliseconds, whole.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
    }

    /// <summary>The figures that budgets are set for: the work of a frame at the 99th percentile, the whole frame at the median.</summary>
    private static void Report(string title, List<(List<Sample> Samples, TimeSpan Processor)> plays)
    {
        var samples = plays.SelectMany(play => play.Samples).ToList();
        Figure.Report($"{title}: update and draw list, median", At(sample => sample.Build, 0.5), "ms", "", 2);
        Figure.Report($"{title}: update and draw list, 99th percentile", At(sample => sample.Build, 0.99), "ms", $"{BuildBudget} ms", 2);
        Figure.Report($"{title}: whole frame, median", At(sample => sample.Whole, 0.5), "ms", $"{FrameBudget} ms", 2);
        Figure.Report($"{title}: whole frame, worst", At(sample => sample.Whole, 1), "ms", "", 2);
        Figure.Report($"{title}: bytes allocated a frame, worst", At(sample => sample.Bytes, 1), "bytes", "", 0);
        Figure.Report($"{title}: processor time a frame, all threads", plays.Sum(play => play.Processor.TotalMilliseconds) / samples.Count, "ms", "", 2);

        double At(Func<Sample, double> value, double share)
        {
            var sorted = samples.Select(value).Order().ToList();
            return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
        }
    }

    private readonly record struct Sample(double Build, double Whole, long Bytes);
}
