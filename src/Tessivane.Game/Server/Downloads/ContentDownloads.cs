using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Content;

namespace Tessivane.Game.Server.Downloads;

/// <summary>The content that comes from the server, by download label. Downloading needs no sign-in.</summary>
public sealed class ContentDownloads(GameServer server)
{
    /// <summary>Later levels are downloaded.</summary>
    public const int LastShippedLevel = 300;

    private readonly ContentCache _cache = new(Path.Combine(Stores.DataFolder, "downloads"));

    /// <summary>A designer, and a run with no network at all, read every file from the content folder and download nothing.</summary>
    private static bool ReadsContentFolder => LaunchOptions.Current is { InEditor: true } or { Server: null };

    public static string LevelGroup(int group) => $"LevelGroup{group}";

    /// <summary>The label of a story group's quests.</summary>
    public static string QuestGroup(int group) => $"Group{group}";

    /// <summary>The label of the rooms that a story group opens.</summary>
    public static string RoomGroup(int group) => $"StoryPrefabs{group}";

    /// <summary>The bytes that are missing or out of date.</summary>
    /// <exception cref="ServerException">The server could not be asked.</exception>
    public async Task<long> GetDownloadSizeAsync(string label) =>
        ReadsContentFolder ? 0 : await _cache.GetDownloadSizeAsync(server.Client, label).Tracked();

    /// <summary>None, with the failure logged, when the server could not be asked.</summary>
    public async Task<long?> TryGetDownloadSize(string label)
    {
        try
        {
            return await GetDownloadSizeAsync(label);
        }
        catch (ServerException error)
        {
            Log.Warning($"ContentDownloads - the size of {label} is unknown: {error.Message}");
            return null;
        }
    }

    /// <summary>Brings a label up to date. A failure is logged and gives false; what was cut short is never seen.</summary>
    /// <param name="progress">Told, on the main thread, of each fraction that is over a tenth above the last one told.</param>
    public async Task<bool> DownloadAsync(string label, Action<float>? progress = null)
    {
        if (ReadsContentFolder)
            return true;
        var (main, told) = (Host.Current.Dispatcher, 0f);
        try
        {
            await _cache.DownloadAsync(server.Client, label, fraction => main.Enqueue(() => Tell(fraction))).Tracked();
            return true;
        }
        catch (ServerException error)
        {
            Log.Warning($"ContentDownloads - {label} failed: {error.Message}");
            return false;
        }

        void Tell(float fraction)
        {
            if (fraction > told * 1.1f && fraction < 1)
                progress?.Invoke(told = fraction);
        }
    }

    /// <summary>From now on a downloadable file is absent until it has been downloaded.</summary>
    internal void ServeFromCache()
    {
        if (ReadsContentFolder)
            return;
        var (remote, shipped) = (RemoteGroups.Load(Stores.Content.Folder), Stores.Content.Locate);
        Stores.Content.Locate = file => remote.IsRemote(file) ? _cache.Find(file) : shipped(file);
    }

    internal async Task FetchLevels(int group)
    {
        await FetchLevelGroup(group + 1);
        if (group > 0)
            await FetchLevelGroup(group);
    }

    private async Task FetchLevelGroup(int group)
    {
        var size = await TryGetDownloadSize(LevelGroup(group));
        Log.Warning($"LevelGroup{group} download size: {size}");
        if (size > 0)
            await DownloadAsync(LevelGroup(group));
    }
}
