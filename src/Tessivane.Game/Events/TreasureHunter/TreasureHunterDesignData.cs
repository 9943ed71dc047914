using Tessivane.Engine.Content;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Events.TreasureHunter;

/// <param name="PrizePool">Shared by all who reach the last stone.</param>
/// <param name="OpponentGroups">A cycle draws one of the two.</param>
public sealed record TreasureHunterDesignData(Reward PrizePool, OpponentGroup[] OpponentGroups)
{
    public const string Address = "events/treasure-hunter";

    public int LastMilestoneIndex => OpponentGroups[0].Stages.Length - 1;

    public static TreasureHunterDesignData Load() => Stores.Content.Load<TreasureHunterDesignData>(Address);
}
