/*
 * Goes through the reward chests in order and reports those without a cost, contents or art,
 * numbering them from 1 in its messages.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Economy.Rewards.Chests;

namespace Tessivane.Tools.Check.Economy;

internal sealed class ChestsAreWorthOpening : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var chests = content.Load<RewardsAsset>(RewardsAsset.Address).Rewards;
        var file = content.FileOf(RewardsAsset.Address);
        // An empty list would pass the loop below unnoticed.
        if (chests.Count == 0)
            yield return $"{file}: there is no chest";
        foreach (var (index, chest) in chests.Index())
        {
            if (chest.Cost <= 0 || chest.Rewards.Count == 0 || chest.Rewards.Any(reward => reward.Amount <= 0))
                yield return $"{file}: chest {index + 1} must cost something and hold something";
            // A reward without an art key is a fault here, unlike in MissingArt, which lets a null
            // key pass.
            foreach (var reward in chest.Rewards.Where(reward => reward.Art is null || !content.Art.Exists(reward.Art)))
                yield return $"{file}: there is no art for {reward.RewardType} in chest {index + 1}";
        }
    }
}
