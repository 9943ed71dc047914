using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Events.RewardPaths;
using Tessivane.Models;

namespace Tessivane.Game.Events.PillowCarnival;

/// <summary>A stage. Unless it is a chest it holds one reward.</summary>
public sealed record PillowCarnivalRewards : IPathStep
{
    /// <summary>The pillows that fill it.</summary>
    public required int PillowCount { get; init; }

    /// <summary>Whether the path shows it as a chest, and as which.</summary>
    public ChestData ChestData { get; init; }

    /// <summary>0 is none.</summary>
    public int Coin { get; init; }

    /// <summary>Minutes of unlimited lives, or a number of lives.</summary>
    public LivesData Lives { get; init; }

    /// <summary>Start boosters, counted or unlimited.</summary>
    public BoosterData[] Boosters { get; init; } = [];

    /// <summary>Tools for use in a level.</summary>
    public HelpersData[] Helpers { get; init; } = [];

    /// <summary>Multiplies coins and pillows while it lasts.</summary>
    public MultiplierTokenData MultiplierToken { get; init; }

    public string? ChestArt => ChestData.IsChest ? ChestData.Art : null;

    public List<Reward> ToRewards() =>
    [
        .. Boosters.SelectMany(booster => booster.ToRewards()),
        .. Reward.CoinsIfAny(Coin),
        .. Lives.ToRewards(),
        .. Helpers.SelectMany(helper => helper.ToRewards()),
        .. MultiplierToken.ToRewards(),
    ];
}
