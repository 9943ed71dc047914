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
    private const int BareSettlingFrames = 5;
    private const int BareFrames = 30;
    private const double BuildBudget = 2, FrameBudget = 16;

    public string Name => "frames";

    public Task RunAsync()
    {
        using var window = BenchWindow.Open();
        using var frames = new FrameBuilder(window.Renderer);
        using var bare = new BareSpriteFrame(window);
        var size = $"{BenchWindow.Width}×{BenchWindow.Height}";
        var scenes = Discovery.All<IFrameScene>();
        var played = new List<(string Title, List<Played> Plays, Budgets? Budgets)>();
        foreach (var scene in scenes)
        {
            var title = $"{scene.Name} at {size}";
            // A first play paints and uploads its pictures, which the budgets leave out: it is shown for what it costs.
            played.Add(($"{title}, first play", [Play(scene, window, frames, bare, seed: 0)], null));
            played.Add(($"{title}, next {Plays} plays", [.. Enumerable.Range(1, Plays).Select(seed => Play(scene, window, frames, bare, seed))],
                new Budgets($"{BuildBudget} ms", $"{FrameBudget} ms", scene.AllocatesNothing ? "none" : "")));
        }

        var after = Bare(bare);
        Figure.Report($"a bare sprite batch of {BareSpriteFrame.Sprites} squares at {size}: whole frame, median",
            Percentile([.. played.SelectMany(group => group.Plays).SelectMany(play => play.Bare).Concat(after)], 0.5), "ms", "", 2);
        for (var group = 0; group < played.Count; group++)
        {
            // The batches drawn just before these plays and just after the last of them, so that the yardstick is taken at the same
            // moment as the frames, under the same load.
            var next = group + 1 < played.Count ? played[group + 1].Plays[0].Bare : after;
            var (title, plays, budgets) = played[group];
            Report(title, plays, Percentile([.. plays.SelectMany(play => play.Bare).Concat(next)], 0.5), budgets ?? new("", "", ""));
        }

        return Task.CompletedTask;
    }

    private static List<double> Bare(BareSpriteFrame bare)
    {
        for (var i = 0; i < BareSettlingFrames; i++)
            bare.Show(i);
        return [.. Enumerable.Range(0, BareFrames).Select(frame =>
        {
            var start = Stopwatch.GetTimestamp();
            bare.Show(frame);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })];
    }

    /// <returns>
    /// Each frame, the processor time of all threads, the software GPU's included, over them all, and the bare batch's frames drawn
    /// just before the play.
    /// </returns>
    private static Played Play(IFrameScene scene, ToolWindow window, FrameBuilder frames, BareSpriteFrame bare, int seed)
    {
        var bareFrames = Bare(bare);
        // The window no longer shows the game's last frame, so the next is drawn whole.
        window.Renderer.Forget();
        using var host = new HeadlessHost(seed: seed, screenSize: new Vector2(BenchWindow.Width, BenchWindow.Height));
        using var game = new GameDriver(host);
        scene.Prepare(game);
        for (var i = 0; i < SettlingFrames; i++)
            Frame();

        var (samples, processor) = (new List<Sample>(), Process.GetCurrentProcess().TotalProcessorTime);
        while (scene.Continue(game, samples.Count))
            samples.Add(Frame());
        return new Played(samples, Process.GetCurrentProcess().TotalProcessorTime - processor, bareFrames);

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

    /// <summary>
    /// The figures that budgets are set for: the work of a frame at the 99th percentile, the whole frame at the median; and the
    /// whole frame's median over that of the bare batch drawn between the same plays.
    /// </summary>
    private static void Report(string title, List<Played> plays, double bareMedian, Budgets budgets)
    {
        var samples = plays.SelectMany(play => play.Samples).ToList();
        var wholeMedian = At(sample => sample.Whole, 0.5);
        Figure.Report($"{title}: update and draw list, median", At(sample => sample.Build, 0.5), "ms", "", 2);
        Figure.Report($"{title}: update and draw list, 99th percentile", At(sample => sample.Build, 0.99), "ms", budgets.Build, 2);
        Figure.Report($"{title}: whole frame, median", wholeMedian, "ms", budgets.Frame, 2);
        Figure.Report($"{title}: whole frame, median, over the bare batch's", wholeMedian / bareMedian, "×", "", 2);
        Figure.Report($"{title}: whole frame, worst", At(sample => sample.Whole, 1), "ms", "", 2);
        Figure.Report($"{title}: bytes allocated a frame, worst", At(sample => sample.Bytes, 1), "bytes", budgets.Bytes, 0);
        Figure.Report($"{title}: processor time a frame, all threads", plays.Sum(play => play.Processor.TotalMilliseconds) / samples.Count, "ms", "", 2);

        double At(Func<Sample, double> value, double share) => Percentile([.. samples.Select(value)], share);
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    private readonly record struct Sample(double Build, double Whole, long Bytes);

    /// <summary>What a group of plays is held to, each empty for none.</summary>
    private sealed record Budgets(string Build, string Frame, string Bytes);

    private sealed record Played(List<Sample> Samples, TimeSpan Processor, List<double> Bare);
}
