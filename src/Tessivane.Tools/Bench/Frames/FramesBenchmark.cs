using System.Diagnostics;
using System.Globalization;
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
            Console.WriteLine($"frames: {scene.Name}, {BenchWindow.Width}×{BenchWindow.Height}");
            Report("first play, with code still to compile and art to paint", [Play(scene, window, frames, seed: 0)]);
            Report($"next {Plays} plays", [.. Enumerable.Range(1, Plays).Select(seed => Play(scene, window, frames, seed))]);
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

    private static void Report(string title, List<(List<Sample> Samples, TimeSpan Processor)> plays)
    {
        var samples = plays.SelectMany(play => play.Samples).ToList();
        Console.WriteLine($"  {title} ({samples.Count} frames)");
        Line("update and draw list, ms", sample => sample.Build, "F2", $"budget {BuildBudget} at p99");
        Line("whole frame, ms", sample => sample.Whole, "F2", $"budget {FrameBudget} at the median");
        Line("bytes allocated", sample => sample.Bytes, "F0", "");
        var processor = plays.Sum(play => play.Processor.TotalMilliseconds) / samples.Count;
        Console.WriteLine(FormattableString.Invariant($"    {"processor time, all threads",-26} {processor:F2} ms a frame on average"));

        void Line(string what, Func<Sample, double> value, string format, string budget)
        {
            var sorted = samples.Select(value).Order().ToList();
            Console.WriteLine($"    {what,-26} median {At(0.5),8}   p99 {At(0.99),8}   worst {At(1),8}   {budget}".TrimEnd());

            string At(double share) => sorted[(int)Math.Ceiling(share * sorted.Count) - 1].ToString(format, CultureInfo.InvariantCulture);
        }
    }

    private readonly record struct Sample(double Build, double Whole, long Bytes);
}
