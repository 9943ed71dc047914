namespace Tessivane.Game.Economy.Rewards;

/// <summary>The amount of an infinite reward or a multiplier token is in minutes.</summary>
public enum RewardType
{
    Coins = 1,
    InfiniteLive = 2,
    Rocket = 11,
    bigDynamite = 12,
    discoBall = 13,
    Spoon = 21,
    Broom = 22,
    Hand = 23,
    InfiniteRocket = 31,
    InfiniteBomb = 32,
    InfiniteBall = 33,
    Live = 34,
    Clan = 35,
    multiplierToken = 36,
}
