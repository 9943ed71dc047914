/*
 * Reports badge art that is missing, and clan settings with too few frames or colours for the
 * flags on offer.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Social.Clans.Service;

namespace Tessivane.Tools.Check.Social;

/// <summary>Every flag that the picker offers can be drawn.</summary>
internal sealed class FlagsAreWhole : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var (clans, file) = (content.Load<ClanSettings>(ClanSettings.Address), content.FileOf(ClanSettings.Address));
        foreach (var fault in content.MissingArt(ClanSettings.Address, [.. clans.BadgeFrames, .. clans.BadgeColors, .. clans.BadgeIcons]))
            yield return fault;
        // The last icon's flag stands for all the others. Its colour is an index, so a 2 needs at
        // least three colours. Without frames, Offered is not called.
        if (clans.BadgeFrames is [] || ClanFlag.Offered(clans.BadgeIcons.Length - 1).Color >= clans.BadgeColors.Length)
            yield return $"{file}: flags need a frame, and a colour for every five icons";
    }
}
