using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Events.RewardPaths;
using Tessivane.Models;

namespace Tessivane.Game.Events.BakeOff;

public sealed record BakeOffRewards : IPathStep
{
    /// <summary>Whether the path shows the step as a chest, and as which.</summary>
    public ChestData ChestData { get; init; }

    /// <summary>0 is none.</summary>
    public int Coin { get; init; }

    /// <summary>One of each, or its minutes when it is unlimited.</summary>
    public BoosterData[] Boosters { get; init; } = [];

    public string? ChestArt => ChestData.IsChest ? ChestData.Art : null;

    public List<Reward> ToRewards() =>
    [
        .. Boosters.SelectMany(booster => (booster.IsUnlimited ? booster : booster with { Duration = 1 }).ToRewards()),
        .. Reward.CoinsIfAny(Coin),
    ];
}
