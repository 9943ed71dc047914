using System.Diagnostics;
using System.Globalization;
using Tessivane.Desktop.Gpu;
using Tessivane.Game.Tests.Support;

namespace Tessivane.Game.Tests.Desktop;

/// <summary>The real program, started where it cannot run or cannot run yet.</summary>
public sealed class StartupFailureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tessivane-").FullName;
    private readonly List<Process> _processes = [];
    private readonly List<string> _said = [];

    /// <summary>With a display the same line is shown in a message window, which waits for the player.</summary>
    [Fact]
    public async Task A_start_that_fails_says_why_and_where_on_one_line_and_ends_when_there_is_no_display_to_tell_it_in()
    {
        using var other = ClaimFolder();
        var game = StartGame(display: null);
        var said = await game.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync();

        Assert.Equal((1, $"Qandalor cannot start: another copy of the game is already using {_folder}.\n"), (game.ExitCode, said));
    }

    /// <summary>The message window is a process of its own, forked from the game's, that does not end on a request to end.</summary>
    [XServerFact]
    public async Task A_start_that_fails_asked_to_end_while_it_tells_why_in_a_window_leaves_no_window_behind()
    {
        var display = await XServer.DisplayOfAsync(Own(XServer.StartAnywhere()));
        using var other = ClaimFolder();
        var game = StartGame(display);
        var window = Own(await ChildAsync(game));

        XServer.AskToEnd(game);
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(window.WaitForExit(TimeSpan.FromSeconds(10)), "The message window ended with the game");
    }

    /// <summary>As when the game starts with the desktop, or just after its X server: it waits, and its window opens.</summary>
    [XServerFact]
    public async Task A_display_that_answers_a_moment_after_the_launch_is_waited_for()
    {
        using var held = XServer.Hold();
        var game = StartGame(held.Display);

        await SaysAsync(game, "does not answer yet");
        Own(XServer.StartOn(held));
        await SaysAsync(game, "frame 1 drawn");
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_processes))
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(_folder, recursive: true);
    }

    private FileStream ClaimFolder() => new(Path.Combine(_folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

    /// <summary>The game, tracing its launch on the error stream.</summary>
    private Process StartGame(string? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Renderer).Assembly.Location, "--data-dir", _folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            (start.Environment["DISPLAY"], start.Environment["QANDALOR_TRACE_LAUNCH"]) = (display, "1");
        var game = Own(Process.Start(start)!);
        _ = game.StandardOutput.ReadToEndAsync();
        return game;
    }

    private async Task SaysAsync(Process game, string text)
    {
        string? line;
        while ((line = await game.StandardError.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1))) is not null && !line.Contains(text))
            _said.Add(line);
        Assert.True(line is not null, string.Join('\n', _said));
    }

    private static async Task<Process> ChildAsync(Process parent)
    {
        var patience = Stopwatch.StartNew();
        while (patience.Elapsed < TimeSpan.FromMinutes(1) && !parent.HasExited)
        {
            try
            {
                var children = Directory.EnumerateDirectories($"/proc/{parent.Id}/task")
                    .SelectMany(thread => File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries));
                if (children.FirstOrDefault() is { } child)
                    return Process.GetProcessById(int.Parse(child, CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // A thread ended as its children were read.
            }

            await Task.Delay(100);
        }

        throw new TimeoutException("The game showed no message window");
    }

    private Process Own(Process process)
    {
        _processes.Add(process);
        return process;
    }
}
