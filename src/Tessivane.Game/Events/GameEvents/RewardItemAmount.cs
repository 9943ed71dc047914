namespace Tessivane;

public readonly record struct RewardItemAmount(RewardType item, int amount);
