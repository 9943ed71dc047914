using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Shop;

/// <summary>A product: its price and what it grants.</summary>
public sealed record ShopOfferContents
{
    public const int LastPriceIndex = 1000;

    /// <summary>The product id.</summary>
    public string Id { get; init; } = "";

    /// <summary>Up to 1000, a place in the coin or pack price table; above that, the price itself in Toman.</summary>
    public int Index { get; init; }

    /// <summary>Coins granted.</summary>
    public int CoinAmount { get; init; }

    /// <summary>Hours of unlimited lives granted.</summary>
    public float UnlimitedHealthTimeHours { get; init; }

    /// <summary>Boosters and helpers granted.</summary>
    public GameplayItemAmount[] Items { get; init; } = [];

    /// <summary>What the members above cannot express, such as timed boosters.</summary>
    public Reward[] OtherRewards { get; init; } = [];

    public bool IsCoinPack => Id.Contains("coin");

    public List<Reward> ToRewards()
    {
        var rewards = new List<Reward>();
        if (CoinAmount > 0)
            rewards.Add(new Reward(RewardType.Coins, CoinAmount));
        rewards.AddRange(Items.Select(entry => new Reward(Reward.GetRewardTypeWithItem(entry.Item), entry.Amount)));
        if (UnlimitedHealthTimeHours > 0)
            rewards.Add(new Reward(RewardType.InfiniteLive, (int)(UnlimitedHealthTimeHours * 60)));
        rewards.AddRange(OtherRewards);
        return rewards;
    }
}
