using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Events.GameEvents;

/// <summary>What a quest event pays, as the server writes it.</summary>
public sealed record GameEventReward
{
    public int coins { get; init; }
    public RewardItemAmount[] items { get; init; } = [];

    public List<Reward> ToRewards() =>
        [.. items.Prepend(new(RewardType.Coins, coins)).Where(each => each.amount > 0).Select(each => new Reward(each.item, each.amount))];
}
