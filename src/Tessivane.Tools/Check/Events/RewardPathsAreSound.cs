/*
 * Checks the reward paths of the bake-off and the pillow carnival with the shared PathFaults, and
 * adds what each needs besides: pillows and lives for the carnival, a rival's design and names for
 * the bake-off. The helpers yield bare messages, and Faults puts the name of the right file before
 * them.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.RewardPaths;

namespace Tessivane.Tools.Check.Events;

internal sealed class RewardPathsAreSound : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var steps = content.Load<BakeOffDesignData>(BakeOffDesignData.Address).BakeOffRewards;
        var stages = content.Load<PillowCarnivalDesignData>(PillowCarnivalDesignData.Address).PillowCarnivalRewards;
        var rival = content.Load<BakeOffBotDesign>(BakeOffBotDesign.Address);
        return
        [
            .. PathFaults(steps).Select(fault => $"{content.FileOf(BakeOffDesignData.Address)}: {fault}"),
            .. PathFaults(stages).Concat(StageFaults(stages))
                .Select(fault => $"{content.FileOf(PillowCarnivalDesignData.Address)}: {fault}"),
            .. RivalFaults(rival, steps.Length).Select(fault => $"{content.FileOf(BakeOffBotDesign.Address)}: {fault}"),
            .. NameFaults(content),
        ];
    }

    private static IEnumerable<string> NameFaults(ContentStore content) => content.Load<NameListSO>(NameListSO.Address).Names is []
        ? [$"{content.FileOf(NameListSO.Address)}: the rival needs a name"]
        : [];

    private static IEnumerable<string> PathFaults(IPathStep[] steps)
    {
        // The path needs at least two steps, and the last must have chest art.
        if (steps is not [_, .., { ChestArt: not null }])
            yield return "the path must lead to a chest";
        foreach (var (index, step) in steps.Index())
        {
            // The var pattern matches whatever the count is and only gives it a name. One reward
            // passes with or without a chest, several need one, and none fails either way.
            if (step.ToRewards().Count is var count && (count == 0 || (count > 1 && step.ChestArt is null)))
                yield return $"step {index + 1} must hold one reward, or be a chest with some";
        }
    }

    /// <summary>
    /// Lives that are absent, unlimited or zero pass; only a positive count of plain lives is a
    /// fault.
    /// </summary>
    private static IEnumerable<string> StageFaults(PillowCarnivalRewards[] stages) => stages.Index()
        .Where(each => each.Item.PillowCount <= 0 || each.Item.Lives is { IsUnlimited: false, DurationOrCount: > 0 })
        .Select(each => $"step {each.Index + 1} must need pillows, and may give lives only as unlimited time");

    private static IEnumerable<string> RivalFaults(BakeOffBotDesign rival, int steps)
    {
        // The rival's rows are matched against the length of the bake-off's path, so adding a step
        // there calls for a row here.
        if (rival.Rows.Length != steps)
            yield return $"there must be a row for each of the path's {steps} steps";
        if (rival.FirstStepMinimum < 0 || rival.FirstStepMinimum >= rival.FirstStepMaximum)
            yield return "the rival needs a first-step minimum below its maximum";
        foreach (var (index, row) in rival.Rows.Index())
        {
            // A band may have equal ends or a weight of zero, but a row without bands fails.
            if (row.Groups.Length == 0 || row.Groups.Any(band => band.Min < 0 || band.Min > band.Max || band.Probabilities < 0))
                yield return $"row {index + 1} needs bands that run upwards and weigh no less than nothing";
        }
    }
}
