using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Server.Config;

/// <param name="Amount">Minutes, for unlimited lives.</param>
public sealed record RewardData(RewardType Item, int Amount);
