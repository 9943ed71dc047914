using System.Diagnostics;
using Tessivane.Desktop;
using Tessivane.Desktop.Gpu;

namespace Tessivane.Tools.Driving;

/// <summary>
/// The real program in a process and a window of its own. Disposing kills it outright, with whatever it started: a message
/// window about a failed start is a process of its own, which would otherwise stay on the screen.
/// </summary>
internal sealed class GameProcess(string dataFolder, params string[] flags) : IDisposable
{
    private readonly Process _process = Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Renderer).Assembly.Location, "--data-dir", dataFolder, .. flags])
        {
            RedirectStandardError = true,
        })!;

    /// <summary>Waits for a log line that holds this text, and from then on throws the log away.</summary>
    public async Task WaitForLogAsync(string text)
    {
        var last = "";
        while (!last.Contains(text))
            last = await _process.StandardError.ReadLineAsync() ?? throw new StartupException($"the game ended: {last}");
        _ = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>Throws the log away from the start, for a run that watches the window rather than the log.</summary>
    public void IgnoreLog() => _ = _process.StandardError.ReadToEndAsync();

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
