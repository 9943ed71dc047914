using Tessivane.Engine.Logging;
using Tessivane.Game.App.Storage;

namespace Tessivane.Game.Home.Rooms;

/// <summary>
/// The designs bought with coins, as the cloud copy carries them: by room file, then by item address, in buying order. The room
/// files on the device stay what the home reads; this record is made from them and, in a restore, written back into them.
/// </summary>
public sealed class BoughtDesigns
{
    public Dictionary<string, Dictionary<string, List<string>>> Rooms { get; set; } = [];

    /// <summary>What the room files of this device hold. A damaged file is passed over: the home reads it as holding nothing.</summary>
    public static BoughtDesigns Read()
    {
        var designs = new BoughtDesigns();
        foreach (var room in BinaryDataManager.RoomNames())
        {
            try
            {
                var items = new BinaryDataManager(room).LoadAll()
                    .Select(item => (item.Key, Bought: StorageManager.FromJson<RoomObjectData>(item.Value)?.BoughtItemsAddress ?? []))
                    .Where(item => item.Bought.Count > 0)
                    .ToDictionary(item => item.Key, item => item.Bought);
                if (items.Count > 0)
                    designs.Rooms[room] = items;
            }
            catch (InvalidDataException error)
            {
                Log.Warning($"BoughtDesigns >> the room file {room} is left out of the cloud copy: {error.Message}");
            }
        }

        return designs;
    }

    /// <summary>Adds them to the room files, after what those hold already.</summary>
    public void Restore()
    {
        foreach (var (room, items) in Rooms)
        {
            var file = new BinaryDataManager(room);
            foreach (var (address, bought) in items)
            {
                var saved = StorageManager.FromJson<RoomObjectData>(file.Load(address))?.BoughtItemsAddress ?? [];
                var all = new RoomObjectData { BoughtItemsAddress = [.. saved.Union(bought)] };
                file.Save(address, StorageManager.ToJson(all)!);
            }
        }
    }
}
