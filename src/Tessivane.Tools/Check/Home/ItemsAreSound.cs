/*
 * Looks through each room's items for repeated addresses and for states whose settings contradict
 * each other. The FaultsOf for a room counts the addresses and calls the FaultsOf for a state on
 * every state of every item. Each level adds its own words, so a line ends up with the file, the
 * item and the fault.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Tools.Check.Home;

/// <summary>Every state does something, further designs come only beside three main ones, and no address is used twice in a room.</summary>
internal sealed class ItemsAreSound : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        return content.AddressesUnder(RoomsAsset.Folder)
            .SelectMany(address => FaultsOf(content.Load<Room>(address)).Select(fault => $"{content.FileOf(address)}: {fault}"));
    }

    private static IEnumerable<string> FaultsOf(Room room)
    {
        // An item's later state may keep a design of an earlier one, so only sharing between items and within a state counts.
        var designs = room.Items.SelectMany(item => item.States.SelectMany(AddressesOf).Distinct());
        // Each list is counted apart: the designs of every single state, the designs of the whole
        // room and the items' own addresses. A design in two states of one item is reduced to one
        // by the Distinct above and passes; in two items it counts 2 and is reported, as it is
        // when one state holds it twice.
        var repeated = room.Items.SelectMany(item => item.States).Select(AddressesOf)
            .Append(designs).Append(room.Items.Select(item => item.Address))
            .SelectMany(addresses => addresses.CountBy(address => address)).Where(count => count.Value > 1);
        return repeated.Select(count => $"the address {count.Key} is used twice")
            .Concat(room.Items.Where(item => item.States.Length == 0).Select(item => $"{item.Key} has no state"))
            .Concat(room.Items.SelectMany(item => item.States.SelectMany(FaultsOf).Select(fault => $"a state of {item.Key} {fault}")));
    }

    private static IEnumerable<string> AddressesOf(State state) => state.Designs.Select(design => design.PrefabAddress);

    private static IEnumerable<string> FaultsOf(State state)
    {
        // Equal flags mean that the state is both or neither, and both cases are faults.
        if (state.Upgrade == state.Selectable)
            yield return "must be either an upgrade or selectable";
        if (state is { Selectable: true, MainItemDatas: [] })
            yield return "offers no design to pick";
        // The limit comes from MainItemCount but the message spells it out, so the two must change
        // together.
        if (state.MainItemDatas.Length > State.MainItemCount)
            yield return "has more than three main designs";
        // One further design beside two main ones is a fault; beside three it passes.
        if (state is { AdditionalItemDatas: not [], MainItemDatas.Length: < State.MainItemCount })
            yield return "has further designs without three main ones";
        // A price of 0 is allowed, as only values below it are reported.
        if (state.AdditionalItemDatas.Any(design => design.Cost < 0) || state.CostOfFixing < 0)
            yield return "has a negative price";
        if (state is { Timer: true, DurationInSeconds: <= 0 })
            yield return "has a timer with no duration";
    }
}
