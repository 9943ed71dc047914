namespace Tessivane;

/// <summary>One thing given to the player.</summary>
/// <param name="Icon">An art key, in place of the type's own picture.</param>
/// <param name="MultiplierAmount">The value of a multiplier token.</param>
public sealed record Reward(RewardType RewardType, int Amount, string? Icon = null, int MultiplierAmount = 0)
{
    /// <summary>The booster or helper whose stock this adds to, if any.</summary>
    public GameplayItem? Item =>
        Enum.GetValues<GameplayItem>().Cast<GameplayItem?>().FirstOrDefault(item => GetRewardTypeWithItem(item!.Value) == RewardType);

    public static RewardType GetRewardTypeWithItem(GameplayItem item) => item switch
    {
        GameplayItem.Rocket => RewardType.Rocket,
        GameplayItem.Bomb => RewardType.bigDynamite,
        GameplayItem.Rainbow => RewardType.discoBall,
        GameplayItem.Hammer => RewardType.Spoon,
        GameplayItem.Hand => RewardType.Hand,
        GameplayItem.Broom => RewardType.Broom,
        _ => RewardType.Coins,
    };
}
