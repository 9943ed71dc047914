/*
 * Loads each rig under the rig folder and walks its parts once in order, collecting their names.
 * The finished set then serves to check the skins, and the art of parts, skins and clips is looked
 * up last.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Content;

namespace Tessivane.Tools.Check.Artwork;

/// <summary>A rig's parents come before their children, and everything that it names exists.</summary>
internal sealed class RigsAreWhole : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        return content.AddressesUnder(Rig.Folder)
            .SelectMany(address => FaultsOf(content, content.Load<Rig>(address)).Select(fault => $"{content.FileOf(address)}: {fault}"));
    }

    private static IEnumerable<string> FaultsOf(ContentStore content, Rig rig)
    {
        var parts = new HashSet<string>();
        foreach (var part in rig.Parts)
        {
            // The set holds only the parts already passed, so a parent that is listed later,
            // unknown, or the part itself is a fault alike.
            if (part.Parent is not null && !parts.Contains(part.Parent))
                yield return $"the parent of {part.Name} is not listed before it";
            if (!parts.Add(part.Name))
                yield return $"two parts are named {part.Name}";
        }

        var swaps = rig.Skins.Values.SelectMany(skin => skin).ToList();
        foreach (var swap in swaps.Where(swap => !parts.Contains(swap.Key)))
            yield return $"a skin names the unknown part {swap.Key}";

        var animated = rig.AllClips(content).Values.SelectMany(clip => clip.Tracks).SelectMany(track => track.Pictures ?? []);
        var pictures = rig.Parts.Select(part => part.Art).Concat(swaps.Select(swap => swap.Value)).Concat(animated.Select(key => key.Art));
        // A null or empty key means no picture and passes; a missing one is named once for each
        // rig.
        foreach (var key in pictures.Where(key => !string.IsNullOrEmpty(key) && !content.Art.Exists(key)).Distinct())
            yield return $"there is no art {key}";
    }
}
