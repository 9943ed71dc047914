/*
 * Stacks a prize's picture over its amount, for the wheel to place on a slot.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Wheel;

/// <summary>A prize as it stands on its slot.</summary>
public sealed class UIWheelOfFortuneReward : Column
{
    private const int Jackpot = 1000;

    public UIWheelOfFortuneReward(Reward reward) : base(gap: -14)
    {
        Reward = reward;
        var style = Styles.Number.Sized(38);
        // Only coins in exactly this amount turn yellow; 500 coins, or 1000 of another type, keep
        // the plain style.
        if (reward is { RewardType: RewardType.Coins, Amount: Jackpot })
            style = style.Colored(Color.Rgb(0xFFEB04));
        Add(new Picture(reward.Art).Sized(108));
        // A timed reward shows its bare number above the word for minutes, while others are
        // counted, as in ×3.
        Add(new Label(reward.IsTimedReward ? Numbers.Plain(reward.Amount) : Numbers.Signed('×', reward.Amount), style));
        if (reward.IsTimedReward)
            Add(new Label("دقیقه", Styles.Caption));
    }

    public Reward Reward { get; }
}
