/*
 * Reports ids that are repeated or not above 0. Faults pairs each id with the address of the file
 * that holds it and sorts the pairs into three groups, and FaultsOf goes through each group with a
 * fresh set. Id 5 may thus belong to both a room and a stop, but not to both an item and a door.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Tools.Check.Home;

/// <summary>Items, doors and characters share one range of ids; rooms and idle stops each have their own. All are above 0.</summary>
internal sealed class HomeIdsAreUnique : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var rooms = content.AddressesUnder(RoomsAsset.Folder)
            .Select(address => (Address: address, Room: content.Load<Room>(address))).ToList();
        var cast = content.Load<CharacterAsset>(CharacterAsset.Address).CharacterDB;
        var objects = rooms.SelectMany(each => each.Room.Items.Select(item => (each.Address, item.Id)))
            .Concat(rooms.SelectMany(each => each.Room.Doors.Select(door => (each.Address, door.Id))))
            .Concat(cast.Select(who => (CharacterAsset.Address, who.CharacterID)));
        var stops = content.Load<IdleAsset>(IdleAsset.Address).Stops.Select(stop => (IdleAsset.Address, stop.Id));
        return new[] { objects, stops, rooms.Select(each => (each.Address, each.Room.ID)) }.SelectMany(ids => FaultsOf(content, ids));
    }

    private static IEnumerable<string> FaultsOf(ContentStore content, IEnumerable<(string Address, int Id)> ids)
    {
        // The set fills while the result is enumerated, so the result can be gone through only
        // once. The first holder of an id passes and later ones are blamed: 3, 3, 0, 0 gives one
        // "used twice" and two "not above 0".
        var seen = new HashSet<int>();
        return ids.Where(each => each.Id <= 0 || !seen.Add(each.Id))
            .Select(each => $"{content.FileOf(each.Address)}: the id {each.Id} is {(each.Id <= 0 ? "not above 0" : "used twice")}");
    }
}
