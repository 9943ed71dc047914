/*
 * Turns a configured booster into the reward that grants it, going from the special piece to its
 * stock item and from there to a reward type.
 */
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Models;

namespace Tessivane.Game.Economy.Rewards.Parts;

public static class BoosterDataExtensions
{
    /// <summary>The stock that a kind of special is taken from. Both rockets share one.</summary>
    public static GameplayItem ToGamePlayItem(this SpecialPiece kind) => kind switch
    {
        SpecialPiece.Bomb => GameplayItem.Bomb,
        SpecialPiece.Rainbow => GameplayItem.Rainbow,
        _ => GameplayItem.Rocket,
    };

    public static IEnumerable<Reward> ToRewards(this BoosterData booster)
    {
        // The first arm takes every limited booster, so the arms after it see only unlimited ones.
        var type = booster.BoosterType.ToGamePlayItem() switch
        {
            var item when !booster.IsUnlimited => Reward.GetRewardTypeWithItem(item),
            GameplayItem.Bomb => RewardType.InfiniteBomb,
            GameplayItem.Rainbow => RewardType.InfiniteBall,
            _ => RewardType.InfiniteRocket,
        };
        // Duration becomes the amount: an unlimited bomb with 30 gives one InfiniteBomb reward of
        // 30 minutes, and 0 or less gives none.
        return booster.Duration > 0 ? [new Reward(type, booster.Duration)] : [];
    }
}
