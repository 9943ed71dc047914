using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Wheel;

/// <param name="WheelRewards">The eight slots, clockwise from the top. The first is the rare one.</param>
public sealed record WheelPrizes(Reward[] WheelRewards)
{
    public const string Address = "economy/wheel";
    public const int Slots = 8;

    /// <summary>The first slot comes once in 25 spins, and the others equally often.</summary>
    public static int GetRandomReward(Random random) => random.Next(25) == 0 ? 0 : random.Next(1, Slots);
}
