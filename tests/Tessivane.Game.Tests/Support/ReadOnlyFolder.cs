using System.Diagnostics;

namespace Tessivane.Game.Tests.Support;

/// <summary>A folder in which nothing can be made, replaced or deleted until this is disposed, whoever runs the tests.</summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode Writable = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private readonly string _path;
    private readonly UnixFileMode _mode;

    public ReadOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException();
        _path = path;
        _mode = File.GetUnixFileMode(path);
        // The folder's mode does not stop the superuser, but the immutable attribute does.
        if (Environment.IsPrivilegedProcess)
            Attribute("+i");
        else
            File.SetUnixFileMode(path, _mode & ~Writable);
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
            return;
        if (Environment.IsPrivilegedProcess)
            Attribute("-i");
        else
            File.SetUnixFileMode(_path, _mode);
    }

    private void Attribute(string change)
    {
        using var process = Process.Start("chattr", [change, _path]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
