using System.Diagnostics;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench;

/// <summary>Starts the real program on an empty data folder, with its own server, and times its first frame.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 5;

    public string Name => "launch";

    public async Task RunAsync()
    {
        var seconds = new List<double>();
        for (var launch = 1; launch <= Launches; launch++)
        {
            var folder = Directory.CreateTempSubdirectory("tessivane-");
            var clock = Stopwatch.StartNew();
            using (var game = new GameProcess(folder.FullName, "--developer-mode"))
            {
                await game.WaitForLogAsync("first frame");
                seconds.Add(clock.Elapsed.TotalSeconds);
            }

            folder.Delete(recursive: true);
        }

        Console.WriteLine(
            FormattableString.Invariant($"launch: first frame after {seconds.Order().ElementAt(Launches / 2):F2} s (median)   budget 1.5"));
    }
}
