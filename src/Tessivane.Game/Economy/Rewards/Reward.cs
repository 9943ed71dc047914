using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Economy.Rewards;

/// <summary>One thing given to the player.</summary>
/// <param name="Icon">An art key, in place of the type's own picture.</param>
/// <param name="MultiplierAmount">The value of a multiplier token.</param>
public sealed record Reward(RewardType RewardType, int Amount, string? Icon = null, int MultiplierAmount = 0)
{
    public string? Art => Icon ?? (RewardType == RewardType.multiplierToken ? RewardArt.Multiplier(MultiplierAmount) : RewardType.Art());

    public bool IsTimedReward =>
        RewardType is RewardType.InfiniteLive or RewardType.InfiniteRocket or RewardType.InfiniteBomb or RewardType.InfiniteBall;

    public string MinutesText => $"{Numbers.Grouped(Amount)} دقیقه";

    public string CountText => IsTimedReward ? MinutesText : Numbers.Grouped(Amount);

    /// <summary>The booster or helper whose stock this adds to, if any.</summary>
    public GameplayItem? Item =>
        Enum.GetValues<GameplayItem>().Cast<GameplayItem?>().FirstOrDefault(item => GetRewardTypeWithItem(item!.Value) == RewardType);

    /// <summary>Whether it is something to use in a level.</summary>
    public bool IsBoosterReward() => Item is not null || RewardType
        is RewardType.InfiniteRocket or RewardType.InfiniteBomb or RewardType.InfiniteBall or RewardType.multiplierToken;

    public static IEnumerable<Reward> CoinsIfAny(int coins) => coins > 0 ? [new Reward(RewardType.Coins, coins)] : [];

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
