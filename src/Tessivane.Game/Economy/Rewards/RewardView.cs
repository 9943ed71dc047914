/*
 * Builds a reward's picture and the text under it, everything scaled from one size. Callers can
 * restyle the result through Icon and Count, and Row lays several out side by side.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Economy.Rewards;

/// <summary>A reward's picture with its amount, or its minutes, across the foot.</summary>
public sealed class RewardView : Widget
{
    public RewardView(Reward reward, float size = 140)
    {
        this.Sized(size, size * 1.15f);
        Icon = Add(new Picture(reward.Art).Sized(size).Anchored(Anchors.Top));
        // The timed boosters share their art with the plain ones, so this badge tells them apart.
        if (reward.RewardType is RewardType.InfiniteRocket or RewardType.InfiniteBomb or RewardType.InfiniteBall)
            Icon.Add(new Picture("icons/infinity").Sized(size * 0.5f).Anchored(Anchors.TopLeft, -size * 0.06f, size * 0.08f));

        var inMinutes = reward.IsTimedReward || reward.RewardType == RewardType.multiplierToken;
        // Minutes are set smaller than counts: at size 140, 29.4 against 42, but not below the
        // smallest label size.
        var style = Styles.Number.Sized(Math.Max(Label.SmallestSize, size * (inMinutes ? 0.21f : 0.3f)));
        Count = Add(new Label(inMinutes ? reward.MinutesText : reward.CountText, style).Pinned(Anchors.Bottom, 0, size * 0.14f));
    }

    public Picture Icon { get; }

    public Label Count { get; }

    public static Row Row(IEnumerable<Reward> rewards, float size = 140) =>
        new(gap: size * 0.18f) { rewards.Select(reward => new RewardView(reward, size)) };
}
