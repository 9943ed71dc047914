using System.Diagnostics;

namespace Tessivane.Tools.Bench;

/// <summary>Renders every shipped sound one after another, as the game does in the background at its start, and counts the CPU time.</summary>
internal sealed class SoundsBenchmark : IBenchmark
{
    public string Name => "sounds";

    public Task RunAsync()
    {
        var library = new SoundLibrary(Path.Combine(ContentFolder.Locate(), "audio"));
        var keys = library.Keys.ToList();
        var (cpu, wall) = (Process.GetCurrentProcess().TotalProcessorTime, Stopwatch.StartNew());
        var seconds = keys.Sum(key => library.Render(key).Length / 2.0 / SoundLibrary.SampleRate);
        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Console.WriteLine(FormattableString.Invariant(
            $"sounds: {keys.Count} sounds, {seconds:F0} s of sound in {used.TotalSeconds:F1} s of CPU ({wall.Elapsed.TotalSeconds:F1} s on the clock)   budget 8"));
        return Task.CompletedTask;
    }
}
