using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Storage;

public static class AtomicFile
{
    /// <summary>Replaces a file so that, whenever the process or the machine dies, it holds either the old bytes or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool durable = true, bool ownerOnly = false)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var file = new FileStream(temporary, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: durable);
        }

        SetAsideFolder(path);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>A name beside <paramref name="path"/>, not yet taken, under which a damaged copy of it can be kept.</summary>
    public static string DamagedName(string path) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));

    /// <summary>
    /// Moves a folder that stands where the file belongs out of the way, under a damaged copy's name, for no write could ever
    /// replace it. Whatever the folder holds is kept.
    /// </summary>
    /// <returns>Where the folder is now; none when there is none in the file's place.</returns>
    /// <exception cref="IOException">The folder is there and cannot be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is there and cannot be moved.</exception>
    public static string? SetAsideFolder(string path)
    {
        if (!Directory.Exists(path))
            return null;
        var aside = DamagedName(path);
        Directory.Move(path, aside);
        Log.Warning($"AtomicFile - a folder stood in the place of the file {Path.GetFileName(path)} and was set aside as {aside}");
        return aside;
    }
}
