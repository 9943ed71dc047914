/*
 * Builds a room's doors and items and files each item in RoomObjects by its address; OnStart then
 * adds the bought designs read from the save file named after the room. Ahead of a quest,
 * LoadObject turns an item's state into addresses, LoadObjectState goes through them, and Load
 * keeps the templates it finds in LoadedObject. A purchase is added to the item's list and written
 * back to the same file.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Rooms;

/// <summary>A room in the scene: its items and doors, the designs loaded for them, and the save file of those that were bought.</summary>
public sealed class RoomHandler : Node
{
    private readonly IDataManager _dataManager;

    public RoomHandler(Room room) : base(room.Name)
    {
        (RoomID, _dataManager) = (room.ID, new BinaryDataManager(room.Name));
        Doors = [.. room.Doors.Select(door => Add(door.Build()).Get<Door>()!)];
        foreach (var item in room.Items)
            Register(Add(new RoomItem(item)));
    }

    public int RoomID { get; }

    public List<Door> Doors { get; }

    /// <summary>
    /// Holds only templates that were found, so an address that failed is looked up again the next
    /// time.
    /// </summary>
    public Dictionary<string, ObjectTemplate> LoadedObject { get; } = [];

    /// <summary>By item address.</summary>
    public Dictionary<string, RoomObjectData> RoomObjects { get; } = [];

    /// <summary>
    /// The key must be a registered item address, or the lookup throws. The item's whole list is
    /// saved, so OnStart should have read the earlier purchases first. Listeners are told after the
    /// save, when the file has been written.
    /// </summary>
    public void AddittionalItemHasBought(string key, string address)
    {
        RoomObjects[key].BoughtItemsAddress.Add(address);
        _dataManager.Save(key, StorageManager.ToJson(RoomObjects[key])!);
        ProfileHelper.OnDesignsSaved?.Invoke();
    }

    /// <summary>Loads, ahead of a quest, what the item at an address needs for one of its states.</summary>
    public void LoadObject(string key, int currentState)
    {
        // An unknown address, an item without a Transform and a state index out of range all end
        // here as null.
        if (RoomObjects.GetValueOrDefault(key)?.Transform?.Definition.States.ElementAtOrDefault(currentState) is not { } state)
        {
            Log.Error($"RoomHandler >> {key} not load ,status: Failed, no such item with a state {currentState}");
            return;
        }

        LoadObjectState(state.MainItemPrefabAddress());
        // Empty skeleton addresses are dropped silently, while empty prefab addresses above reach
        // the warning. Dropping them also shifts the index given to OnItemLoaded: in a list of an
        // empty address and then a rig, the rig gets 0.
        LoadObjectState(state.MainItemSkeletonAddress().Where(address => address != ""));
    }

    public void LoadObjectState(IEnumerable<string> statesAddress)
    {
        // An address that is already loaded is passed over without calling OnItemLoaded.
        foreach (var (index, address) in statesAddress.Index())
        {
            if (address == "")
                Log.Warning($"Address of one of child of {Name} is null!");
            else if (LoadedObject.ContainsKey(address))
                continue;
            else if (Load(address) is null)
                Log.Warning($"RoomHandler >> LoadState >> {address} not load ,status: Failed, no such art or rig");
            else
                UiPageManager.Instance.OnItemLoaded?.Invoke(index, true);
        }
    }

    /// <summary>The template at an address, loaded now if it was not yet; null when there is none.</summary>
    public ObjectTemplate? Load(string address) =>
        LoadedObject.GetValueOrDefault(address) ?? (ObjectTemplate.At(address) is { } template ? LoadedObject[address] = template : null);

    protected override void OnStart()
    {
        // A missing or damaged record adds nothing, and the other items still get theirs.
        foreach (var (address, data) in RoomObjects)
            data.BoughtItemsAddress.AddRange(ReadSaved(address)?.BoughtItemsAddress ?? []);
    }

    private RoomObjectData? ReadSaved(string address)
    {
        try
        {
            return StorageManager.FromJson<RoomObjectData>(_dataManager.Load(address));
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"RoomHandler >> the saved designs of {address} are damaged: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The item is already a child of the room at this point, so one with a duplicate address still
    /// stands in the scene, but RoomObjects keeps the first.
    /// </summary>
    private void Register(RoomItem item)
    {
        if (!RoomObjects.TryAdd(item.Definition.Address, new RoomObjectData { Transform = item }))
            Log.Warning($"{item.Definition.Address} added to RoomsObject later");
    }
}
