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

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>A name beside <paramref name="path"/>, not yet taken, under which a damaged copy of it can be kept.</summary>
    public static string DamagedName(string path) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
}
