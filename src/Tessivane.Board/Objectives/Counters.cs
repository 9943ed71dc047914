namespace Tessivane.Models;

/// <summary>The progress of one goal in one play. Neither count stops at the target.</summary>
public sealed class Counters(ObjectiveCount goal)
{
    public ObjectiveCount Goal { get; } = goal;

    /// <summary>Everything committed so far.</summary>
    public int FinalCount { get; internal set; }

    /// <summary>The count as it stood when the last turn ended.</summary>
    public int CurrentCount { get; internal set; }

    public bool IsOpen => CurrentCount < Goal.TargetCount;
}
