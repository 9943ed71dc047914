using Tessivane.Controllers;
using Tessivane.Engine.Logging;
using Tessivane.Game.Server.Client;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>Keeps the player's <see cref="ClanStorageObject"/> in step with the server.</summary>
/// <remarks>The server keeps the bans and limits that count on its own, so a damaged record costs the player none of them.</remarks>
public sealed class ClanRecord(GameServerController controller, string key)
{
    private bool _loaded;
    private Task _saving = Task.CompletedTask;

    public ClanStorageObject Data { get; private set; } = new();

    /// <summary>
    /// Reads the record, or creates it; one that cannot be parsed is replaced by a zeroed one, which is saved. A failed read is
    /// logged and leaves the record as it was.
    /// </summary>
    public Task<bool> UpdateClanStorageObject() => Attempt.Succeeds(nameof(UpdateClanStorageObject), async () =>
    {
        await _saving;
        var saving = _saving;
        var json = await controller.GetObject(ServiceHandler.ServicesCollectionName, key);

        // A change that was made during the read is newer than the answer.
        if (saving != _saving)
            return;
        var stored = ServerJson.TryRead<ClanStorageObject>(json);
        (Data, _loaded) = (stored ?? new ClanStorageObject(), true);
        if (stored is null && !string.IsNullOrEmpty(json))
            Log.Error("UpdateClanStorageObject - Failed to parse storage data, creating new object");
        if (stored is null)
            await (_saving = SaveAfter(_saving));
    });

    /// <summary>
    /// Changes the record and starts saving it. While the server cannot be read the change stays on this device, for saving a
    /// record never read would overwrite what the server holds.
    /// </summary>
    public async Task Change(Action<ClanStorageObject> change)
    {
        if (!_loaded)
            await UpdateClanStorageObject();
        change(Data);
        if (_loaded)
            _saving = SaveAfter(_saving);
    }

    private async Task SaveAfter(Task earlier)
    {
        await earlier;
        await Attempt.Succeeds("Saving the clan record", () => controller.GameServer.SaveObject(
            ServiceHandler.ServicesCollectionName, key, ServerJson.Write(Data), ServerStorageObject.OwnerRead));
    }
}
