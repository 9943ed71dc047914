using System.Diagnostics;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Content;

namespace Tessivane.Tools.Bench;

/// <summary>Renders every shipped sound one after another, as the game does in the background at its start, and counts the CPU time.</summary>
internal sealed class SoundsBenchmark : IBenchmark
{
    public string Name => "sounds";

    public bool OpensWindow => false;

    public Task RunAsync()
    {
        var library = new SoundLibrary(Path.Combine(ContentFolder.Locate(), "audio"));
        var keys = library.Keys.ToList();
        var (cpu, wall) = (Process.GetCurrentProcess().TotalProcessorTime, Stopwatch.StartNew());
        var seconds = keys.Sum(key => library.Render(key).Length / 2.0 / SoundLibrary.SampleRate);
        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Figure.Report($"processor time to render all {keys.Count} sounds, {seconds:F0} s of sound", used.TotalSeconds, "s", "8 s");
        Figure.Report("the same on the clock", wall.Elapsed.TotalSeconds, "s");
        return Task.CompletedTask;
    }
}
