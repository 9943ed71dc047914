using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tessivane.Game.Tests.Support;

/// <summary>X servers of their own, for tests that run the real program in a window; none on a machine without one.</summary>
internal static class XServer
{
    private static string? Program { get; } = Environment.GetEnvironmentVariable("PATH")!.Split(':')
        .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);

    public static bool IsInstalled => Program is not null;

    /// <summary>Starts one on a number that no other uses, which <see cref="DisplayOfAsync"/> then tells.</summary>
    public static Process StartAnywhere() => Start("-displayfd", "1");

    public static async Task<string> DisplayOfAsync(Process server) =>
        ":" + (await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)))!.Trim();

    /// <summary>
    /// Takes a display number with no server on it, as a server takes its own: by the lock file that every X server and
    /// <c>xvfb-run</c> looks for, so that none takes the number while the test keeps it free.
    /// </summary>
    public static DisplayHold Hold()
    {
        for (var number = 100; ; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            try
            {
                using var file = new FileStream($"/tmp/.X{number}-lock", FileMode.CreateNew, FileAccess.Write);
                file.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId,10}\n"));
                return new DisplayHold(number);
            }
            catch (IOException) when (File.Exists($"/tmp/.X{number}-lock"))
            {
                // Another server's, or another test's.
            }
        }
    }

    /// <summary>Starts one on a held display, which it answers on a moment later.</summary>
    public static Process StartOn(DisplayHold held) => Start(held.Display, "-nolock");

    /// <summary>Sends the termination signal, which a session sends each program as it ends.</summary>
    public static void AskToEnd(Process process)
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static Process Start(params string[] arguments)
    {
        var server = Process.Start(new ProcessStartInfo(Program!, [.. arguments, "-screen", "0", "1280x720x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _ = server.StandardError.ReadToEndAsync();
        return server;
    }
}
