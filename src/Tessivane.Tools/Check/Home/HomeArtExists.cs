/*
 * Finds art that the rooms, the machines and the town name but the content lacks. Each file is
 * loaded, the ArtOf overload for its kind flattens it into a run of art keys, and MissingArt turns
 * those into faults under that file's address. The town's shell and scenery need no such helper.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Home.Viewpoint;

namespace Tessivane.Tools.Check.Home;

internal sealed class HomeArtExists : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var town = content.Load<Town>(Town.Address);
        // The result is not used: loading alone shows whether the camera settings can be read.
        content.Load<CameraSettings>(CameraSettings.Address);
        return content.AddressesUnder(RoomsAsset.Folder)
            .SelectMany(address => content.MissingArt(address, content.Load<Room>(address).Items.SelectMany(ArtOf)))
            .Concat(content.AddressesUnder(MachineDefinition.Folder).SelectMany(address =>
                content.MissingArt(address, ArtOf(content.Load<MachineDefinition>(address)))))
            .Concat(content.MissingArt(Town.Address, town.Shell.Concat(town.Scenery).Select(scenery => scenery.Art)));
    }

    /// <summary>
    /// A state without an extra item puts a null among the keys, so they are nullable here.
    /// </summary>
    private static IEnumerable<string?> ArtOf(ItemDefinition item) => item.States
        .SelectMany(
            state => state.Designs.SelectMany(design => new[] { design.PrefabAddress, design.UiIcon }).Append(state.ExtraItemAppear?.Art))
        .Append(item.Broken);

    private static IEnumerable<string> ArtOf(MachineDefinition machine) => machine.Clips.Values
        .SelectMany(clip => clip.Tracks).SelectMany(track => track.Pictures ?? []).Select(key => key.Art).Concat(machine.Pictures);
}
