using System.Diagnostics;
using System.Globalization;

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

    /// <summary>Starts one on this display, which it answers on a moment later.</summary>
    public static Process StartOn(string display) => Start(display);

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
