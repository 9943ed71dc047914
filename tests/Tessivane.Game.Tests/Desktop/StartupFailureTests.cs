using System.Diagnostics;
using Tessivane.Desktop.Gpu;

namespace Tessivane.Game.Tests.Desktop;

public sealed class StartupFailureTests
{
    /// <summary>With a display the same line is shown in a message window, which waits for the player and so is looked at by hand.</summary>
    [Fact]
    public async Task A_start_that_fails_says_why_and_where_on_one_line_and_ends_when_there_is_no_display_to_tell_it_in()
    {
        var folder = Directory.CreateTempSubdirectory("tessivane-").FullName;
        try
        {
            using var other = new FileStream(Path.Combine(folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            var start = new ProcessStartInfo("dotnet", [typeof(Renderer).Assembly.Location, "--data-dir", folder])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var game = Process.Start(start)!;
            var said = await game.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
            await game.WaitForExitAsync();

            Assert.Equal((1, $"Qandalor cannot start: another copy of the game is already using {folder}.\n"), (game.ExitCode, said));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
