namespace Tessivane.Game.Economy.Rewards.Parts;

/// <param name="Value">What winnings are multiplied by.</param>
/// <param name="Duration">Minutes; 0 is no token.</param>
public readonly record struct MultiplierTokenData(int Value, int Duration)
{
    public IEnumerable<Reward> ToRewards() =>
        Duration > 0 ? [new Reward(RewardType.multiplierToken, Duration, MultiplierAmount: Value)] : [];
}
