using System.Diagnostics;
using Tessivane.Desktop.Window;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Headless;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench.Frames;

/// <summary>Times every frame of each scene, in a real window.</summary>
internal sealed class FramesBenchmark : IBenchmark
{
    private const int Plays = 8;
    private const int SettlingFrames = 30;
    private const int BareFrames = 150;
    private const double BuildBudget = 2, FrameBudget = 16;

    public string Name => "frames";

    public Task RunAsync()
    {
        using var window = BenchWindow.Open();
        using var frames = new FrameBuilder(window.Renderer);
        using var bare = new BareSpriteFrame(window);
        var size = $"{BenchWindow.Width}×{BenchWindow.Height}";
        var scenes = Discovery.All<IFrameScene>();
        var played = new List<(string Title, List<(List<Sample> Samples, TimeSpan Processor)> Plays)>();
        var reference = Bare(bare);
        foreach (var scene in scenes)
        {
            var title = $"{scene.Name} at {size}";
            played.Add(($"{title}, first play", [Play(scene, window, frames, seed: 0)]));
            played.Add(($"{title}, next {Plays} plays", [.. Enumerable.Range(1, Plays).Select(seed => Play(scene, window, frames, seed))]));
        }

        // Drawn before the scenes and after them, so that a load that changes meanwhile weighs on both alike.
        reference.AddRange(Bare(bare));
        var bareMedian = Percentile(reference, 0.5);
        Figure.Report($"a bare sprite batch of {BareSpriteFrame.Sprites} squares at {size}: whole frame, median", bareMedian, "ms", "", 2);
        foreach (var (title, plays) in played)
            Report(title, plays, bareMedian);
        return Task.CompletedTask;
    }

    private static List<double> Bare(BareSpriteFrame bare)
    {
        for (var i = 0; i < SettlingFrames; i++)
            bare.Show(i);
        return [.. Enumerable.Range(0, BareFrames).Select(frame =>
        {
            var start = Stopwatch.GetTimestamp();
            bare.Show(frame);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })];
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
    /// <summary>
    /// The figures that budgets are set for: the work of a frame at the 99th percentile, the whole frame at the median; and the
    /// whole frame's median over the bare batch's, which holds from one machine to another as the milliseconds do not.
    /// </summary>
    private static void Report(string title, List<(List<Sample> Samples, TimeSpan Processor)> plays, double bareMedian)
    {
        var samples = plays.SelectMany(play => play.Samples).ToList();
        var wholeMedian = At(sample => sample.Whole, 0.5);
        Figure.Report($"{title}: update and draw list, median", At(sample => sample.Build, 0.5), "ms", "", 2);
        Figure.Report($"{title}: update and draw list, 99th percentile", At(sample => sample.Build, 0.99), "ms", $"{BuildBudget} ms", 2);
        Figure.Report($"{title}: whole frame, median", wholeMedian, "ms", $"{FrameBudget} ms", 2);
        Figure.Report($"{title}: whole frame, median, over the bare batch's", wholeMedian / bareMedian, "×", "", 2);
        Figure.Report($"{title}: whole frame, worst", At(sample => sample.Whole, 1), "ms", "", 2);
        Figure.Report($"{title}: bytes allocated a frame, worst", At(sample => sample.Bytes, 1), "bytes", "", 0);
        Figure.Report($"{title}: processor time a frame, all threads", plays.Sum(play => play.Processor.TotalMilliseconds) / samples.Count, "ms", "", 2);

        double At(Func<Sample, double> value, double share) => Percentile([.. samples.Select(value)], share);
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    private readonly record struct Sample(double Build, double Whole, long Bytes);
}
