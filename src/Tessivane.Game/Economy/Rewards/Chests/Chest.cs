namespace Tessivane.Game.Economy.Rewards.Chests;

/// <summary>A chest of the story.</summary>
/// <param name="Cost">The stars to spend on quests for it.</param>
/// <param name="Rewards">What is in it.</param>
public sealed record Chest(int Cost, IReadOnlyList<Reward> Rewards);
