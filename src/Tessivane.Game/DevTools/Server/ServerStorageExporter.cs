/*
 * Copies one storage collection from the server to a local JSON file. OnStart launches Run, which
 * awaits ExportStorage: it checks the settings, signs in, gathers the pages in memory and writes
 * them in one go. Progress and errors pass through Report to the log and, while the component
 * lives, to the subscribers of Reported.
 */
using System.Text.Json;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Storage;
using Tessivane.Game.App;
using Tessivane.Game.Server.Client;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.DevTools.Server;

/// <summary>As it starts, signs in on a connection of its own and writes all that it may read of one collection to a file.</summary>
public sealed class ServerStorageExporter(ExporterSettings settings) : Component
{
    private const int PageSize = 100;

    /// <summary>
    /// A copy, so that indenting does not change the shared ServerJson.Options.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new(ServerJson.Options) { WriteIndented = true };

    /// <summary>Each line that it logs.</summary>
    public event Action<string>? Reported;

    public static string FilePath => Path.Combine(Stores.DataFolder, "server_storage_export.json");

    public async Task ExportStorage()
    {
        using var client = CreateClient();
        var session = await client.AuthenticateCustomAsync(settings.CustomId).Tracked();
        Report(Log.Info, "Authenticated as user: " + session.UserId);

        var export = new StorageObjectListWrapper([]);
        string? cursor = null;
        // A null cursor asks for the first page. The loop ends on a null or empty cursor and not
        // on a short page; an empty collection still gives a file with an empty list.
        do
        {
            var page = await client.ListObjectsAsync(session, settings.Collection, PageSize, cursor).Tracked();
            export.Objects.AddRange(page.Items.Select(Wrap));
            cursor = page.Cursor;
        }
        while (!string.IsNullOrEmpty(cursor));

        // Written only after the last page, so a call that fails midway leaves an earlier export
        // as it was.
        AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(export, Indented), Host.Current.Options.DurableWrites);
        Report(Log.Info, $"✅ Exported {export.Objects.Count} storage objects to {FilePath}");
    }

    protected override void OnStart() => Run().Forget();

    private static StorageObjectWrapper Wrap(ServerStorageObject item) =>
        new(item.Collection, item.Key, item.UserId, item.Value, item.Version, item.PermissionRead, item.PermissionWrite);

    private ServerClient CreateClient()
    {
        if (settings is { Host: "" } or { ServerKey: "" } or { CustomId: "" })
            throw new ContentException(DevToolsSettings.Address, "the exporter needs a host, a serverKey and a customId");

        // The server inside the game is reached only through the game's own line.
        var (url, own) = (new UriBuilder(settings.Scheme, settings.Host, settings.Port).Uri, LaunchOptions.Current.Server);
        // The in-game server's handler is passed only if its address equals the url built from the
        // settings; otherwise, or with no such server, Handler is null.
        return new ServerClient(new(url) { ServerKey = settings.ServerKey, Handler = own?.Address == url ? own.Handler : null });
    }

    /// <summary>
    /// Started without being awaited, so it catches exceptions here and reports them, the one for
    /// missing settings from CreateClient included.
    /// </summary>
    private async Task Run()
    {
        try
        {
            await ExportStorage();
        }
        catch (Exception error)
        {
            Report(Log.Error, $"Error exporting storage: {error.Message}");
        }
    }

    private void Report(Action<string> log, string line)
    {
        log(line);
        // The export can outlive the component: its lines are still logged, but no longer raised.
        if (!IsDestroyed)
            Reported?.Invoke(line);
    }

    private sealed record StorageObjectWrapper(
        string Collection, string Key, string UserId, string Value, string Version, int PermissionRead, int PermissionWrite);

    private sealed record StorageObjectListWrapper(List<StorageObjectWrapper> Objects);
}
