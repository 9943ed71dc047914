using System.Diagnostics;
using Tessivane.Desktop;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Hosting;
using Tessivane.Game.Home.Hub;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench;

/// <summary>
/// Times each frame of a new player's first level, from its tutorial to the win popup, at the game's own pace. A frame is the game's
/// step, its draw list and the drawing; the test player's thinking between frames is left out.
/// </summary>
internal sealed class FirstLevelBenchmark : IBenchmark
{
    private const double Budget = 50;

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

        var samples = new List<Sample>();
        game.Host.Stepped += Draw;
        game.WinLevel();
        game.Run(3);
        Report(samples);
        return Task.CompletedTask;

        void Draw()
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var list = frames.Build();
            var built = Stopwatch.GetElapsedTime(start);
            window.Show(list);
            var drawn = Stopwatch.GetElapsedTime(start);
            var step = game.Host.LastStep;
            samples.Add(new Sample(samples.Count, (step.Time + built).TotalMilliseconds, (step.Time + drawn).TotalMilliseconds,
                step.Bytes + GC.GetAllocatedBytesForCurrentThread() - bytes, Screens(list), list.Batches.Count, list.IsRepeat));
            BenchWindow.WaitForNextFrame(drawn);
        }
    }

    /// <summary>The figures, and then, for a single run, the frames that cost the most.</summary>
    private static void Report(List<Sample> samples)
    {
        Figure.Report("the first level's frames, median", samples.Select(sample => sample.Whole).Order().ElementAt(samples.Count / 2), "ms");
        Figure.Report("the first level's worst frame", samples.Max(sample => sample.Whole), "ms", $"{Budget} ms");
        Figure.Report("the first level's worst step and draw list", samples.Max(sample => sample.Build), "ms");
        Line("slowest frames", samples.OrderByDescending(sample => sample.Whole));
        Line("slowest steps and draw lists", samples.OrderByDescending(sample => sample.Build));
        Line("most allocating", samples.OrderByDescending(sample => sample.Bytes));

        static void Line(string title, IEnumerable<Sample> worst) => Console.WriteLine(FormattableString.Invariant(
            $"  {title}: {string.Join(", ", worst.Take(4).Select(sample => $"#{sample.Frame} {sample.Whole:F1} ms ({sample.Build:F1} step and list, {sample.Bytes >> 10} kB, {sample.Screens:F1} screens in {sample.Batches} batches{(sample.Repeat ? ", repeat" : "")})"))}"));
    }

    /// <param name="Build">The step and the draw list.</param>
    /// <param name="Whole">Those and the drawing.</param>
    /// <param name="Screens">The fill of what was drawn, in screens.</param>
    private readonly record struct Sample(int Frame, double Build, double Whole, long Bytes, double Screens, int Batches, bool Repeat);

    /// <summary>How many screens of pixels the quads that are drawn cover, which is what the software renderer pays for.</summary>
    private static double Screens(DrawList list)
    {
        var area = 0.0;
        var v = list.Vertices;
        var first = list.Backdrop != Backdrop.Show ? 0
            : list.BackdropBatches < list.Batches.Count ? list.Batches[list.BackdropBatches].FirstQuad : list.QuadCount;
        for (var i = first; i < list.QuadCount; i++)
        {
            var (a, b, c) = (v[i * 4].Position, v[i * 4 + 1].Position, v[i * 4 + 2].Position);
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y));
        }
        return area / ((double)BenchWindow.Width * BenchWindow.Height);
    }
}
