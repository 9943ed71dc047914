/*
 * Derives the outbox path and creates the data folder, on Unix for its owner alone (mode 700) if
 * newly made.
 */
namespace Tessivane.Backend;

internal sealed record ServerFolders(string Data, string Content)
{
    public string Outbox => Path.Combine(Data, "outbox");

    public void CreateData()
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Data);
        else
            Directory.CreateDirectory(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
