using Tessivane.Engine.Logging;
using Tessivane.Game.App.Storage;

namespace Tessivane.Game.Home.Rooms;

/// <summary>
/// The designs bought with coins, as the cloud copy carries them: by room file, then by item address, in buying order. The room
/// files on the device stay what the home reads; this record is made from them and, in a restore, written back into them.
/// </summary>
public sealed class BoughtDesigns
{
    /// <summary>
    /// How the room files are named among the records that stand in for damaged ones: while one of them has lost what it held,
    /// the copy is not written to, for it holds what was lost, and a restore adds that back.
    /// </summary>
    public const string StandInKey = "rooms";

    public Dictionary<string, Dictionary<string, List<string>>> Rooms { get; set; } = [];

    /// <summary>What the room files of this device hold; none when one of them has lost what it held, which then stands in.</summary>
    public static BoughtDesigns? Read()
    {
        var designs = new BoughtDesigns();
        foreach (var room in RoomsSaved())
        {
            if (ReadRoom(room) is not { } items)
                return null;
            if (items.Count > 0)
                designs.Rooms[room] = items;
        }

        return designs;
    }

    /// <summary>
    /// Looks for room files that have lost what they held: damaged, or empty or gone though something was saved in them. A
    /// damaged one is copied aside as it was, and the rooms stand in until the copy has been looked at.
    /// </summary>
    /// <returns>Whether one was found.</returns>
    public static bool CheckRooms() => RoomsSaved().Select(ReadRoom).ToList().Contains(null);

    private static IEnumerable<string> RoomsSaved() => BinaryDataManager.RoomNames().Union(BinaryDataManager.WrittenRoomNames());

    private static Dictionary<string, List<string>>? ReadRoom(string room)
    {
        try
        {
            var saved = new BinaryDataManager(room).LoadAll();
            if (saved.Count == 0 && BinaryDataManager.WrittenRoomNames().Contains(room))
                return StandIn(room, "it is empty or gone");
            return saved
                .Select(item => (item.Key, Bought: StorageManager.FromJson<RoomObjectData>(item.Value)?.BoughtItemsAddress ?? []))
                .Where(item => item.Bought.Count > 0)
                .ToDictionary(item => item.Key, item => item.Bought);
        }
        catch (InvalidDataException error)
        {
            return StandIn(room, error.Message);
        }
    }

    /// <summary>
    /// Adds them to the room files, after what those hold already. Then what a file still cannot read goes, its copy kept aside,
    /// and the rooms are noted from what their files hold, so that what the copy could not give back is not looked for again.
    /// </summary>
    public void Restore()
    {
        foreach (var (room, items) in Rooms)
        {
            var file = new BinaryDataManager(room);
            foreach (var (address, bought) in items)
            {
                var all = new RoomObjectData { BoughtItemsAddress = [.. Saved(file, address).Union(bought)] };
                file.Save(address, StorageManager.ToJson(all)!);
            }
        }

        foreach (var room in BinaryDataManager.RoomNames())
            new BinaryDataManager(room).KeepReadable();
        BinaryDataManager.NoteWrittenAfresh();
    }

    private static List<string> Saved(BinaryDataManager file, string address)
    {
        try
        {
            return StorageManager.FromJson<RoomObjectData>(file.Load(address))?.BoughtItemsAddress ?? [];
        }
        catch (InvalidDataException)
        {
            return [];
        }
    }

    private static Dictionary<string, List<string>>? StandIn(string room, string why)
    {
        Log.Warning($"BoughtDesigns >> the room file {room} has lost what it held, and waits for the cloud copy: {why}");
        StorageManager.SetStandsIn(StandInKey, true);
        return null;
    }
}
