namespace Tessivane;

/// <param name="butlerRewards">One row for each step of the streak, from the first.</param>
public sealed record ButlerRewardsData(ButlerRewards[] butlerRewards);
