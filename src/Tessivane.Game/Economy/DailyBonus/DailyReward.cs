using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.DailyBonus;

/// <param name="Rewards">What one day's gift holds.</param>
public sealed record DailyReward(Reward[] Rewards);
