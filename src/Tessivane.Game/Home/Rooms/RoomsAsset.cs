/*
 * Loads each room file under Folder and sorts the rooms by ID, so that Items and the searches go
 * through the house in that order.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Rooms;

/// <summary>The rooms of the house with their items, one file to a room.</summary>
public sealed record RoomsAsset(List<Room> RoomsDB)
{
    public const string Folder = "home/rooms/";

    public IEnumerable<ItemDefinition> Items => RoomsDB.SelectMany(room => room.Items);

    public static RoomsAsset Load() => From(Stores.Content);

    public static RoomsAsset From(ContentStore content) =>
        new([.. content.AddressesUnder(Folder).Select(content.Load<Room>).OrderBy(room => room.ID)]);

    public ItemDefinition? Item(int id) => Items.FirstOrDefault(item => item.Id == id);

    /// <summary>
    /// Where floors overlap, the room with the lowest ID is given; a point outside them all gives
    /// null.
    /// </summary>
    public Room? RoomAt(Vector2 point) => RoomsDB.Find(room => new Collider(room.Outline).Contains(point));
}
