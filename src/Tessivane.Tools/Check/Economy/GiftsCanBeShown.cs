/*
 * Checks the wheel's prizes and the two default lists of daily gifts with the same test of a
 * single reward, CanBeShown, and reports at most one fault for each file.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Wheel;

namespace Tessivane.Tools.Check.Economy;

/// <summary>The wheel has a prize for each slot, each day has gifts to draw from, and all have an amount and a picture.</summary>
internal sealed class GiftsCanBeShown : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var wheel = content.Load<WheelPrizes>(WheelPrizes.Address).WheelRewards;
        if (wheel.Length != WheelPrizes.Slots || !wheel.All(CanBeShown))
            yield return $"{content.FileOf(WheelPrizes.Address)}: there must be {WheelPrizes.Slots} prizes, each with an amount and art";

        var daily = content.Load<DailyRewardSets>(DailyRewardSets.Address);
        if (!CanBeDrawn(daily.DefaultDailyRewards) || !CanBeDrawn(daily.DefaultDay7Rewards))
            yield return $"{content.FileOf(DailyRewardSets.Address)}: both lists need gifts, each reward with an amount and art";

        // All holds for an empty array, so both lengths are tested first; otherwise a day or a
        // gift with nothing in it would pass.
        bool CanBeDrawn(DailyReward[] gifts) =>
            gifts.Length > 0 && gifts.All(gift => gift.Rewards.Length > 0 && gift.Rewards.All(CanBeShown));

        // The pattern matches only a key that is not null, so the art library is asked about real
        // keys alone.
        bool CanBeShown(Reward reward) => reward is { Amount: > 0, Art: { } art } && content.Art.Exists(art);
    }
}
