namespace Tessivane.Game.Economy.DailyBonus;

/// <param name="DefaultDailyRewards">The gifts of which each of the first six days draws one.</param>
/// <param name="DefaultDay7Rewards">Those of the seventh day.</param>
public sealed record DailyRewardSets(DailyReward[] DefaultDailyRewards, DailyReward[] DefaultDay7Rewards)
{
    public const string Address = "economy/daily-rewards";
}
