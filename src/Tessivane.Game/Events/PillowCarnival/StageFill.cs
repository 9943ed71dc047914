namespace Tessivane;

/// <summary>What pending pillows do to one stage.</summary>
public readonly record struct StageFill(int Step, int From, int To, bool IsFull)
{
    /// <summary>The stages that the pending pillows reach: the current one, and each after it while some are left over.</summary>
    public static List<StageFill> Plan(PillowCarnivalRewards[] stages, PillowCarnivalData data)
    {
        List<StageFill> fills = [];
        var (left, from) = (data.currentLvlRedTileCount, data.redTileCount);
        for (var step = data.step; step < stages.Length && (left > 0 || fills.Count == 0); step++, from = 0)
        {
            var to = Math.Min(from + left, stages[step].PillowCount);
            fills.Add(new StageFill(step, from, to, to == stages[step].PillowCount));
            left -= to - from;
        }

        return fills;
    }
}
