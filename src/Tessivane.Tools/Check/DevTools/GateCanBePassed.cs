/*
 * Checks the form of the dev panel's two gate settings, each with a fault of its own.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.DevTools;

namespace Tessivane.Tools.Check.DevTools;

/// <summary>The dev panel's gate is either left out or complete.</summary>
internal sealed class GateCanBePassed : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var (settings, file) = (content.Load<DevToolsSettings>(DevToolsSettings.Address), content.FileOf(DevToolsSettings.Address));
        // A gate left out ends the check here, because the rules below are for one that is set.
        if (settings is { NumSequence: "", pa_ss_wo_rd: "" })
            yield break;
        // For example, 012301 passes, 01230 is too short and 012341 holds a 4.
        if (settings.NumSequence.Length != 6 || settings.NumSequence.Any(digit => digit is < '0' or > '3'))
            yield return $"{file}: numSequence must be six digits from 0 to 3";
        if (settings.pa_ss_wo_rd.Length != 64 || !settings.pa_ss_wo_rd.All(char.IsAsciiHexDigitLower))
            yield return $"{file}: pa_ss_wo_rd must be 64 lowercase hexadecimal digits";
    }
}
