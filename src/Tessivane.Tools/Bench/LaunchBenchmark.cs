using System.Diagnostics;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench;

/// <summary>Starts the real program on an empty data folder, with its own server, and times its first frame.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    public string Name => "launch";

    public async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tessivane-");
        try
        {
            var clock = Stopwatch.StartNew();
            using var game = new GameProcess(folder.FullName, "--developer-mode");
            await game.WaitForLogAsync("first frame");
            Figure.Report("first frame after launch, empty data folder", clock.Elapsed.TotalSeconds, "s", "1.5 s", 2);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
