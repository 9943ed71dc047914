/*
 * Builds a small tilted chip with the reward's picture and its amount after a plus sign, pinned to
 * the top left corner of the button that holds it. Pages hide it through Active once the reward is
 * taken.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Server.Settings;

/// <summary>What pressing a button earns, on the button's corner.</summary>
public sealed class RewardMark : Row
{
    public RewardMark(Reward reward) : base(gap: 6)
    {
        this.OnChip(60).Pinned(Anchors.TopLeft, 14, 12).Rotated(8).Padding = new Insets(0, 0, 0, 22);
        this.With(new Picture(reward.RewardType.Art()).Sized(68), new Label(Numbers.Signed('+', reward.Amount), Styles.Caption));
    }
}
