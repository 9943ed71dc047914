namespace Tessivane.Game.Economy.Rewards.Parts;

/// <param name="DurationOrCount">Minutes when unlimited, else a number of lives; 0 is none.</param>
public readonly record struct LivesData(bool IsUnlimited, int DurationOrCount)
{
    /// <summary>A life reward always grants one life, so counted lives are a reward each.</summary>
    public IEnumerable<Reward> ToRewards() => IsUnlimited && DurationOrCount > 0
        ? [new Reward(RewardType.InfiniteLive, DurationOrCount)]
        : Enumerable.Repeat(new Reward(RewardType.Live, 1), Math.Max(0, DurationOrCount));
}
