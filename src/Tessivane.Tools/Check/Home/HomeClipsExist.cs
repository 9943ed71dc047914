/*
 * Gathers clip names from the home's content and reports those that have no clip behind them.
 * Characters, room designs and doors play clips of a separate rig, so OfCharacters and OfRoom turn
 * them into Use records, which Faults looks up in the rig. Machines carry their own clips, so
 * MissingIn compares each machine with itself.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Content;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Tools.Check.Home;

/// <summary>Every clip that a character, a door, a design or a machine is to play exists.</summary>
internal sealed class HomeClipsExist : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var inRigs = OfCharacters(content).Concat(content.AddressesUnder(RoomsAsset.Folder).SelectMany(address => OfRoom(content, address)))
            .Where(use => !content.Load<Rig>(Rig.Folder + use.Rig).AllClips(content).ContainsKey(use.Clip))
            .Select(use => $"{content.FileOf(use.Address)}: the rig {use.Rig} has no clip \"{use.Clip}\"");
        return inRigs.Concat(content.AddressesUnder(MachineDefinition.Folder).SelectMany(
            address => MissingIn(content.Load<MachineDefinition>(address))
                .Select(clip => $"{content.FileOf(address)}: there is no clip \"{clip}\"")));
    }

    /// <summary>
    /// Both the front and the back rig must hold every clip of the character. One with two idle
    /// actions gives 2 x (2 + 3) = 10 uses: the two actions, blamed on the idle asset, and the
    /// walk, idle and blink clips, blamed on the character asset.
    /// </summary>
    private static IEnumerable<Use> OfCharacters(ContentStore content)
    {
        var actions = content.Load<IdleAsset>(IdleAsset.Address).Stops.SelectMany(stop => stop.Actions ?? []).ToList();
        return from who in content.Load<CharacterAsset>(CharacterAsset.Address).CharacterDB
               from rig in new[] { $"{who.Name}-front", $"{who.Name}-back" }
               from use in actions.Where(action => action.CharacterID == who.CharacterID)
                   .Select(action => new Use(IdleAsset.Address, rig, action.AnimationName))
                   .Concat(
                       new[] { who.AnimationForWalkNameInIdle, "idle", "blink" }.Select(clip => new Use(CharacterAsset.Address, rig, clip)))
               select use;
    }

    private static IEnumerable<Use> OfRoom(ContentStore content, string address)
    {
        var room = content.Load<Room>(address);
        // A design with an empty skeleton address has no rig to look in, so it is left out before
        // the lookup. Doors have no such exception.
        return room.Items.SelectMany(item => item.States).SelectMany(state => state.MainItemDatas)
            .Where(design => design.SkeletonAddress != "")
            .Select(design => new Use(address, design.SkeletonAddress, design.SkeletonAnimationName))
            .Concat(room.Doors.Select(door => new Use(address, door.Rig, door.AnimationClipName)));
    }

    /// <summary>
    /// OfType drops the nulls of clips that lead to no next one, and a machine without growth adds
    /// no triggers.
    /// </summary>
    private static IEnumerable<string> MissingIn(MachineDefinition machine) => machine.AnimationName
        .Concat(machine.Clips.Values.Select(clip => clip.Next).OfType<string>())
        .Concat(machine.Growth?.Triggers ?? [])
        .Where(clip => !machine.Clips.ContainsKey(clip));

    /// <summary>
    /// Address is the file to blame for the use, not that of the rig; Rig lacks the folder, which
    /// the lookup puts in front.
    /// </summary>
    private sealed record Use(string Address, string Rig, string Clip);
}
