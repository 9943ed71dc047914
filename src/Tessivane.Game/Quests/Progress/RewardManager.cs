using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards.Chests;

namespace Tessivane.Game.Quests.Progress;

/// <summary>The row of chests that the stars spent on quests fill.</summary>
public sealed class RewardManager : Component
{
    private readonly IReadOnlyList<Chest> _rewardsDB = RewardsAsset.Load().Rewards;

    public RewardProfile RewardProfile => ProfileHelper.Profile.Wallet.Reward;

    /// <summary>A chest is won and stays owed, across restarts, until whoever grants its rewards clears this.</summary>
    public bool IsOneChestPassWithoutGettingReward
    {
        get => RewardProfile.IsOneChestPassWithoutGettingReward;
        set
        {
            RewardProfile.IsOneChestPassWithoutGettingReward = value;
            ProfileHelper.SaveWallet();
        }
    }

    public Chest CurrentChest => ChestAt(0);
    public Chest NextChest => ChestAt(1);

    /// <summary>The chest that was won last.</summary>
    public Chest LastChest => ChestAt(-1);

    /// <summary>What the chest bar shows: an owed chest is full, with the surplus on top.</summary>
    public (int Cost, int Done) GetCurrentChest() => IsOneChestPassWithoutGettingReward
        ? (LastChest.Cost, RewardProfile.PlayedQuestCount + LastChest.Cost)
        : (CurrentChest.Cost, RewardProfile.PlayedQuestCount);

    public (int Cost, int Done) GetNextChest() => (NextChest.Cost, RewardProfile.PlayedQuestCount - CurrentChest.Cost);

    /// <summary>Wins one chest at most, and none while another is owed; the surplus waits for the next quest.</summary>
    internal void WinChestIfFull()
    {
        if (IsOneChestPassWithoutGettingReward || RewardProfile.PlayedQuestCount < CurrentChest.Cost)
            return;
        Log.Info("Chest >> SetPlayedQuest >> add >> chest is get");
        RewardProfile.PlayedQuestCount -= CurrentChest.Cost;
        RewardProfile.ChestIndex++;
        ChestIsGet();
    }

    private void ChestIsGet() => IsOneChestPassWithoutGettingReward = true;

    private Chest ChestAt(int offset) => _rewardsDB[Math.Clamp(RewardProfile.ChestIndex + offset, 0, _rewardsDB.Count - 1)];
}
