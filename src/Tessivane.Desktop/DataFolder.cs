/*
 * Locates the game's data folder and guards it with a lock file, held for as long as the stream
 * that Claim returns stays open.
 */
using Tessivane.Engine.Storage;

namespace Tessivane.Desktop;

internal static class DataFolder
{
    /// <summary>
    /// DoNotVerify returns the path even where the system folder does not exist yet; Claim creates
    /// it.
    /// </summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Qandalor");

    /// <summary>Keeps a second copy of the game out of the folder, where the two would overwrite each other's saves.</summary>
    public static IDisposable Claim(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.SetAsideFolder(path);
            // The open handle is the lock, not the file's existence: a file left by an earlier run
            // is simply opened again.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                error is IOException && File.Exists(path)
                    ? $"another copy of the game is already using {folder}."
                    : $"the data folder {folder} cannot be written ({error.Message})",
                error);
        }
    }
}
