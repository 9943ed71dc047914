using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Tools.Autoplay;

namespace Tessivane.Tools.Bench;

/// <summary>
/// The resident size of a new player's game, with the server inside, from the launch through the intro and the first quest to the
/// home, then through level 1 and home again, in the real window, with its sounds rendered and held as on a machine that plays
/// them. Its peak is the kernel's own high-water mark, or a sample's where that is higher; samples every 50 ms tell in which scene it came.
/// </summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const long Budget = 500;

    public bool Hears => true;

    public string Name => "memory";

    public Task RunAsync()
    {
        using var watch = new ResidentWatch();
        WindowRun.Play(seed: 1, levels: 1, everyStep: () => watch.Scene = Scenes.Active?.Name ?? "");
        Figure.Report("resident at most, launch through level 1 and home, server inside", watch.Peak >> 10, "MB", $"{Budget} MB", 0);
        foreach (var (scene, peak) in watch.Peaks)
        {
            var where = Scene(scene);
            Figure.Report($"{where}: resident at most", peak.Resident >> 10, "MB", "", 0);
            Figure.Report($"{where}: of it managed", peak.Managed >> 20, "MB", "", 0);
        }

        return Task.CompletedTask;
    }

    /// <summary>A scene as a reader of the figures knows it.</summary>
    private static string Scene(string name) => name switch
    {
        "" => "before the first scene",
        SceneNames.Home => "at home",
        _ => $"in {name}",
    };
}
