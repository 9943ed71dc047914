using System.Diagnostics;

namespace Tessivane.Backend.Tests.Support;

/// <summary>A file system of a few megabytes over a folder, for as long as it is not disposed. It takes root to mount one.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string folder;

    private SmallDisk(string folder) => this.folder = folder;

    public static bool CanMount => OperatingSystem.IsLinux() && Environment.UserName == "root" && !Sandbox.HasPostgres;

    public static SmallDisk Mount(string folder, int megabytes)
    {
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder);
        return new SmallDisk(folder);
    }

    /// <summary>Writes a file that takes up whatever room is left.</summary>
    public void Fill()
    {
        using var filler = File.OpenWrite(Path.Combine(folder, "filler"));
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full, as wanted.
        }
    }

    public void Empty() => File.Delete(Path.Combine(folder, "filler"));

    public void Dispose() => Run("umount", folder);

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program}: {error}");
    }
}
