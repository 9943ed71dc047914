/*
 * Checks each group of treasure hunt rivals for a stage at every place of the lake, and for
 * numbers that shrink from stage to stage.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Events.TreasureHunter.Views;

namespace Tessivane.Tools.Check.Events;

internal sealed class RivalsFallAtEveryStone : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var file = content.FileOf(TreasureHunterDesignData.Address);
        foreach (var (index, group) in content.Load<TreasureHunterDesignData>(TreasureHunterDesignData.Address).OpponentGroups.Index())
        {
            var stages = group.Stages;
            if (stages.Length != TreasureLake.LastStone + 1)
                yield return $"{file}: group {index + 1} needs a stage for each of the lake's {TreasureLake.LastStone + 1} places";
            // Each band must lie wholly below the one before: 99 to 99, 80 to 90, 60 to 79 passes,
            // but with 60 to 80 last, two draws of 80 could tie.
            if (stages is not [{ Min: 99, Max: 99 }, ..] || stages.Any(stage => stage.Min < 0 || stage.Min > stage.Max)
                || stages.Zip(stages.Skip(1)).Any(pair => pair.Second.Max >= pair.First.Min))
            {
                yield return $"{file}: the rivals of group {index + 1} must fall strictly from 99, whatever is drawn";
            }
        }
    }
}
