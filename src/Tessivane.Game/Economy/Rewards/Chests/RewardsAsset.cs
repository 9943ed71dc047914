using Tessivane.Engine.Content;

namespace Tessivane.Game.Economy.Rewards.Chests;

/// <param name="Rewards">The story's chests, in the order they are won. The last can be won again and again.</param>
public sealed record RewardsAsset(IReadOnlyList<Chest> Rewards)
{
    public const string Address = "economy/chests";

    public static RewardsAsset Load() => Stores.Content.Load<RewardsAsset>(Address);
}
