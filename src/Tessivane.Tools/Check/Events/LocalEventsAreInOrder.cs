/*
 * Checks the order and uniqueness of the local events, then the table of Butler rewards, which
 * needs as many rows as the streak has steps.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Models;


namespace Tessivane.Tools.Check.Events;

internal sealed class LocalEventsAreInOrder : IContentRule
{
    private const int ButlerSlots = 7;

    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var (events, file) = (LocalEventSciptableObject.Load(content), content.FileOf(LocalEventSciptableObject.Address));
        // The pattern needs at least these two events and allows more after them. The levels are
        // compared only when it matches, and equal levels pass.
        if (events is not [{ EventID: LocalEventId.Butler } butler, { EventID: LocalEventId.MegaRainbow } mega, ..]
            || butler.RequirementLevel > mega.RequirementLevel)
        {
            yield return $"{file}: Butler must come first, and MegaRainbow second and no earlier in the game";
        }

        if (events.DistinctBy(each => each.EventID).Count() < events.Length)
            yield return $"{file}: an event is listed twice";

        var rows = content.Load<ButlerRewardsData>(ButlerRewardsData.Address).ButlerRewards;
        // The length comes from a fresh ButlerEventData, so a change to its maxStep asks for a
        // matching change to the rows.
        if (rows.Length != new ButlerEventData().maxStep)
            yield return $"{content.FileOf(ButlerRewardsData.Address)}: there must be a row for each length of streak";
        // Zero extra moves are allowed, but an empty list of boosters or a None among them is not.
        if (rows.Any(row => row.Moves < 0 || row.Boosters.Length is 0 or > ButlerSlots || row.Boosters.Contains(SpecialPiece.None)))
            yield return $"{content.FileOf(ButlerRewardsData.Address)}: a row holds 1 to {ButlerSlots} boosters, and takes no moves away";
    }
}
