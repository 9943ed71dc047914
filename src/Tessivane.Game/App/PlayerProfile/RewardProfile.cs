/*
 * Tracks quest stars and chests, saved with the wallet.
 */
namespace Tessivane.Game.App.PlayerProfile;

/// <summary>Progress towards the quest chests.</summary>
public sealed class RewardProfile
{
    public int PlayedQuestCount { get; set; }
    /// <summary>
    /// SetPlayedQuest clears this when adding stars, before checking for a full chest.
    /// </summary>
    public bool IsGettingRewardForThisPlayedQuest { get; set; }
    public int ChestIndex { get; set; }
    public bool IsOneChestPassWithoutGettingReward { get; set; }
}
