namespace Tessivane;

/// <param name="Rewards">What one day's gift holds.</param>
public sealed record DailyReward(Reward[] Rewards);
