/*
 * Turns a reward type, a gameplay item or a multiplier value into an art address. An item is first
 * mapped to its reward type, so both go through one table.
 */
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Economy.Rewards;

/// <summary>The pictures of the things that a player can be given.</summary>
public static class RewardArt
{
    /// <summary>
    /// Timed boosters share the picture of the plain ones. Null comes only from a value that the
    /// enum does not name.
    /// </summary>
    public static string? Art(this RewardType type) => type switch
    {
        RewardType.Coins => "icons/coin",
        RewardType.InfiniteLive => "icons/life-infinite",
        RewardType.Live => "icons/life",
        RewardType.Rocket or RewardType.InfiniteRocket => "board/specials/rocket-vertical",
        RewardType.bigDynamite or RewardType.InfiniteBomb => "board/specials/bomb",
        RewardType.discoBall or RewardType.InfiniteBall => "board/specials/rainbow",
        RewardType.Spoon => "icons/hammer",
        RewardType.Broom => "icons/broom",
        RewardType.Hand => "icons/hand",
        RewardType.Clan => "icons/clan",
        RewardType.multiplierToken => "icons/multiplier",
        _ => null,
    };

    public static string Art(this GameplayItem item) => Reward.GetRewardTypeWithItem(item).Art()!;

    /// <summary>
    /// 3 gives "icons/multiplier-3"; 1 or 7 falls back to the plain picture.
    /// </summary>
    public static string Multiplier(int value) => value is >= 2 and <= 5 ? $"icons/multiplier-{value}" : "icons/multiplier";
}
