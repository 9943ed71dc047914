using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Storage;

namespace Tessivane.Game.App.Analytics;

/// <summary>Where events go: a file of JSON lines in the data folder. When it is full it replaces the one before it.</summary>
public static class AnalyticsFile
{
    public const int MaxBytes = 512 * 1024;

    public static string Path => System.IO.Path.Combine(Stores.DataFolder, "analytics.jsonl");

    public static void Append(string line)
    {
        try
        {
            AtomicFile.SetAsideFolder(Path);
            if (new FileInfo(Path) is { Exists: true, Length: >= MaxBytes })
            {
                AtomicFile.SetAsideFolder(Path + ".old");
                File.Move(Path, Path + ".old", overwrite: true);
            }

            File.AppendAllText(Path, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AnalyticsFile - an event was dropped: {error.Message}");
        }
    }
}
