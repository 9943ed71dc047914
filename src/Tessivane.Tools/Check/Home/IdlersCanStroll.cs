/*
 * Tests the idle asset for whatever would leave a strolling character stuck, homeless or in
 * another's way. Unreachable asks the navigation for routes, Unknown compares the ids with the
 * rooms and the cast, and Crowded measures the distances between places to stand. Faults joins the
 * three and puts the idle asset's path in front of each line.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Tools.Check.Home;

/// <summary>
/// Every destination can be reached both ways round the ring, whoever strolls has two private points to fall back on, and
/// no two people's places to stand are closer than a stroller keeps from others.
/// </summary>
internal sealed class IdlersCanStroll : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var idles = content.Load<IdleAsset>(IdleAsset.Address);
        return Unreachable(idles).Concat(Unknown(content, idles)).Concat(Crowded(idles)).Select(fault => $"{content.FileOf(IdleAsset.Address)}: {fault}");
    }

    private static IEnumerable<string> Unreachable(IdleAsset idles)
    {
        var navigation = new IdleNavigationManager(IdlePath.Build(idles));
        // A stop is a destination if it has at least one action or is somebody's private point.
        // Union drops repeats, so a stop that is both is reported once.
        var destinations = idles.Stops.Where(stop => stop.Actions is [_, ..]).Select(stop => stop.Id)
            .Union(idles.PrivatePoints.Select(own => own.PointID));
        // Every stop serves as a start, even the destination itself, and a single null from the
        // navigation is enough for a fault.
        return destinations.Where(id => idles.Stops.Any(from => navigation.GetNavigation(from.Id, id) is null))
            .Select(id => $"the stop {id} cannot be reached from everywhere, both ways round");
    }

    private static IEnumerable<string> Crowded(IdleAsset idles)
    {
        // A character stands wherever it has an action or a private point. The join leaves out
        // private points whose stop does not exist, and Distinct merges several actions of one
        // character at the same stop.
        var stands = idles.Stops.SelectMany(stop => (stop.Actions ?? []).Select(action => (Who: action.CharacterID, Stop: stop)))
            .Concat(idles.PrivatePoints.Join(idles.Stops, own => own.PointID, stop => stop.Id, (own, stop) => (Who: own.CharacterID, Stop: stop)))
            .Distinct().ToList();
        // The order of the ids lets each pair of people through once and never sets a character
        // against itself: of 1 and 2, only (1, 2) is measured. Exactly one berth apart is far
        // enough.
        return from first in stands
               from second in stands
               where first.Who < second.Who && Vector2.Distance(first.Stop.At, second.Stop.At) < Character.Berth
               select $"the characters {first.Who} and {second.Who} stand at the stops {first.Stop.Id} and {second.Stop.Id}, closer than a berth";
    }

    private static IEnumerable<string> Unknown(ContentStore content, IdleAsset idles)
    {
        var (rooms, cast) = (RoomsAsset.From(content).RoomsDB, content.Load<CharacterAsset>(CharacterAsset.Address).CharacterDB);
        // Characters with only an action count as idlers too, so they fail the test for two
        // private points if they have none.
        var idlers = idles.Stops.SelectMany(stop => stop.Actions ?? []).Select(action => action.CharacterID)
            .Union(idles.PrivatePoints.Select(own => own.CharacterID));
        foreach (var id in idlers)
        {
            if (cast.All(who => who.CharacterID != id))
                yield return $"there is no character {id}";
            if (idles.PrivatePoints.Distinct().Count(own => own.CharacterID == id) < 2)
                yield return $"the character {id} needs two private points";
        }

        foreach (var stop in idles.Stops)
        {
            if (rooms.All(room => room.ID != stop.Room))
                yield return $"the stop {stop.Id} is in the unknown room {stop.Room}";
            // A stop without a door passes; a door may belong to any room, not just the stop's
            // own.
            if (stop.Door is { } door && rooms.SelectMany(room => room.Doors).All(each => each.Id != door))
                yield return $"the stop {stop.Id} names the unknown door {door}";
        }
    }
}
