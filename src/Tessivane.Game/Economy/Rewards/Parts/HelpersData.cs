/*
 * Pairs a helper with a count and converts it to a single reward of that amount, or to none when
 * the count is 0 or less.
 */
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Economy.Rewards.Parts;

public readonly record struct HelpersData(HelperType HelperType, int Count)
{
    /// <summary>
    /// Hammar has no arm of its own and reaches Hammer through the default.
    /// </summary>
    public GameplayItem Item => HelperType switch
    {
        HelperType.Broom => GameplayItem.Broom,
        HelperType.Hand => GameplayItem.Hand,
        _ => GameplayItem.Hammer,
    };

    public IEnumerable<Reward> ToRewards() => Count > 0 ? [new Reward(Reward.GetRewardTypeWithItem(Item), Count)] : [];
}
