/*
 * Turns event records into entries of the registry on ServerController: the records, their assets
 * and the running events, which HubEvents reads. LoadEventAssetSequence downloads the asset first,
 * while LoadEventAsset relies on what is already stored. Both use Load to find the asset,
 * AddRecord to list the record and Register to decide whether the event runs. The download path
 * also copies a running Butler record to the wallet.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Protocol;

namespace Tessivane.Game.Events.GameEvents;

/// <summary>Lists the server's events and fills the registry with them.</summary>
public sealed class GameEventHandler(GameServerController serverController) : ServiceHandler(serverController)
{
    public override string ServiceKeyName => SystemCollections.GameEvents;

    public string GameEventsKey => ServiceKeyName;

    /// <summary>None when the text is not a record.</summary>
    public static GameEventData? ParseGameEventJson(string eventJson) => ServerJson.TryRead<GameEventData>(eventJson);

    public Task<List<string>> GetAllEvents() => ServerController.ListSystemObjects(GameEventsKey, ServerLimits.Page);

    /// <summary>Registers a listed record, and its asset once that has been downloaded.</summary>
    public IEnumerator<Wait> LoadEventAssetSequence(GameEventData eventData)
    {
        Log.Warning($"LoadEventAsset {eventData.eventName}");
        // Listed before the download, so the record stays even if no asset arrives. HubEvents
        // needs only the record to pay for a finished quest.
        AddRecord(eventData);
        // The same name as in GameEvent.AddressOf without its folder: for "spring", "spring-event"
        // is downloaded and "events/spring-event" is loaded.
        yield return Wait.For(ServerManager.Instance.Downloads.DownloadAsync($"{eventData.eventName}-event"));
        if (Load(eventData) is not { } asset || !Register(asset, eventData))
            yield break;
        Log.Warning($"Is Active. Adding {asset.EventName} to running events.");
        // Only an event that Register found active gets this far, so an ended Butler event does
        // not replace the saved one.
        if (eventData.eventType != GameEventType.Butler)
            yield break;
        ProfileHelper.Profile.Wallet.ButlerData.EventData = eventData;
        ProfileHelper.SaveWallet();
        Log.Warning($"Is Butler, Adding To Profile, saved event name: {eventData.eventName}");
    }

    /// <summary>Registers a saved record without the server, from what was downloaded before.</summary>
    public void LoadEventAsset(GameEventData eventData)
    {
        // Unlike the download path, nothing is listed when the asset is missing.
        if (Load(eventData) is not { } asset)
        {
            Log.Error($"GameEventHandler.LoadEventAssetAsync - Couldn't load game event asset {eventData.eventName}");
            return;
        }

        AddRecord(eventData);
        Log.Warning($"Loaded event {eventData.eventName} successfully");
        Log.Warning(Register(asset, eventData) ? $"Adding {asset.EventName} to running events." : "event is not active...");
    }

    /// <summary>The name comes from the server, so it may only pick among the game's own event files.</summary>
    private static GameEvent? Load(GameEventData eventData)
    {
        var (content, address) = (Stores.Content, GameEvent.AddressOf(eventData.eventName));
        // The letters are checked before the address is looked up. A name such as "a/b" or "a.b"
        // gives null, just as a missing file does.
        return eventData.eventName.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_') && content.Exists(address)
            ? content.Load<GameEvent>(address)
            : null;
    }

    private void AddRecord(GameEventData eventData)
    {
        // Records compare by value, so the same event listed twice is kept once, while one with
        // any field changed counts as another.
        if (!ServerController.AllGameEventsData.Contains(eventData))
            ServerController.AllGameEventsData.Add(eventData);
    }

    /// <returns>Whether the event is running.</returns>
    private bool Register(GameEvent asset, GameEventData eventData)
    {
        // The first asset under a name stays, and a later copy is swapped for it. Contains below
        // compares references, so without the swap a reloaded event would be added to the running
        // ones again.
        ServerController.AllGameEventAssets.TryAdd(asset.EventName, asset);
        asset = ServerController.AllGameEventAssets[asset.EventName];
        // An inactive asset stays in AllGameEventAssets, which lets HubEvents call Init on a
        // finished quest. An event that has not started yet does count as active.
        if (!asset.IsActive(eventData))
            return false;
        if (!ServerController.RunningGameEvents.Contains(asset))
            ServerController.RunningGameEvents.Add(asset);
        return true;
    }
}
