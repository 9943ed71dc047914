using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Events.RewardPaths;

/// <summary>One step of an event's reward path.</summary>
public interface IPathStep
{
    /// <summary>The chest in which the path shows its rewards; none when it shows the reward itself.</summary>
    string? ChestArt { get; }

    List<Reward> ToRewards();
}
