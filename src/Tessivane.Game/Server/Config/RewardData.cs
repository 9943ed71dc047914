namespace Tessivane;

/// <param name="Amount">Minutes, for unlimited lives.</param>
public sealed record RewardData(RewardType Item, int Amount);
