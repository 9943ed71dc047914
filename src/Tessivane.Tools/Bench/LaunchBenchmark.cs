using System.Diagnostics;
using Tessivane.Desktop;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Bench;

/// <summary>
/// Starts the real program as a player does, on an empty data folder and with its own server, and times the first frame that
/// fills its window, as the X server shows it: a frame drawn for another size, cut in a corner of the window, does not count.
/// </summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    /// <summary>How far in from the window's edges the corners are looked at, past any soft edge of the picture.</summary>
    private const int Inset = 8;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string Name => "launch";

    public async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tessivane-");
        try
        {
            var clock = Stopwatch.StartNew();
            using var game = new GameProcess(folder.FullName);
            game.IgnoreLog();
            while (!await ShowsWholeFrameAsync(game.Id))
            {
                if (clock.Elapsed > Patience)
                    throw new StartupException($"the game's window showed no whole frame within {Patience.TotalSeconds} s");
            }

            Figure.Report("first whole frame after launch, empty data folder", clock.Elapsed.TotalSeconds, "s", "1.5 s", 2);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Whether the game's window is on the screen with a picture in each of its four corners.</summary>
    /// <remarks>
    /// The window is taken as raw pixels: encoding it as PNG took 0.6 s on a busy machine, which the figure then counted as the
    /// launch's own.
    /// </remarks>
    private static async Task<bool> ShowsWholeFrameAsync(int process)
    {
        var window = (await RunAsync("xdotool", $"search --onlyvisible --pid {process} --name ^Qandalor$")).Split('\n')[0].Trim();
        if (window == "")
            return false;

        if (RawPicture.Read(await RunBytesAsync("import", $"-window {window} -depth 8 ppm:-")) is not { Width: > 2 * Inset, Height: > 2 * Inset } picture)
            return false;

        var (right, bottom) = (picture.Width - 1 - Inset, picture.Height - 1 - Inset);
        return ((int X, int Y)[])[(Inset, Inset), (right, Inset), (Inset, bottom), (right, bottom)] is var corners
            && corners.All(corner => picture.IsLit(corner.X, corner.Y));
    }

    private static async Task<string> RunAsync(string program, string arguments) =>
        System.Text.Encoding.UTF8.GetString(await RunBytesAsync(program, arguments));

    private static async Task<byte[]> RunBytesAsync(string program, string arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        using var output = new MemoryStream();
        var errors = run.StandardError.ReadToEndAsync();
        await run.StandardOutput.BaseStream.CopyToAsync(output);
        await run.WaitForExitAsync();
        await errors;
        return output.ToArray();
    }
}
