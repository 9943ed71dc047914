/*
 * Walks the out-of-moves offers in order, comparing each price with that of the step before, and
 * checks what each step gives.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Models;


namespace Tessivane.Tools.Check.Economy;

/// <summary>Every out-of-moves offer lets the player go on, and none is cheaper than the one before.</summary>
internal sealed class OfferLadderClimbs : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var steps = content.Load<OfferLadder>(OfferLadder.Address).Steps;
        var file = content.FileOf(OfferLadder.Address);
        if (steps.Count == 0)
            yield return $"{file}: there is no step";
        foreach (var (index, step) in steps.Index())
        {
            // The first step must cost at least 1, and equal prices pass: 900, 900, 1200 is sound,
            // while 900, 800 fails at step 2.
            if (step.AddedMoves <= 0 || step.Price < (index == 0 ? 1 : steps[index - 1].Price))
                yield return $"{file}: step {index + 1} must add moves, and cost at least as much as the step before";
            // These comparisons rest on the order of the two enums, so moving their members
            // changes what passes. A step without boosters is no fault.
            if (step.Helper < GameplayItem.Hammer || step.Boosters?.Any(kind => kind < SpecialPiece.Horizontal) == true)
                yield return $"{file}: step {index + 1} may give only rockets, bombs, rainbows and a helper";
        }
    }
}
