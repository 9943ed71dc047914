/*
 * Shows how full one stage of the pillow path is, beside a picture of the stage's reward.
 * SetScoreBoard_UI must come before FillingAnimation plays, as it sets the total by which each
 * frame of the animation is divided.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.RewardPaths;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.PillowCarnival;

/// <summary>The bar of the stage being filled, with its reward: at the far end, or above when the bar is small.</summary>
public sealed class PC_ScoreBoardBlockUI : Widget
{
    private readonly ProgressBar _bar;
    private readonly Widget _currentGoalReward;
    private readonly bool _isSmall;
    /// <summary>
    /// Starts at 1 so that the division is sound before a stage is set.
    /// </summary>
    private int _total = 1;

    public PC_ScoreBoardBlockUI(float width, float height)
    {
        // The event's button makes this 156 by 44, which counts as small and puts the reward at
        // (136, 150).
        _isSmall = height < 60;
        _bar = Add(new ProgressBar(width, height, Hue.Red));
        _currentGoalReward = Add(new Widget().Sized(height).Pinned(Anchors.Left).At(_isSmall ? new Vector2(width - 20, 150) : default));
    }

    public void SetScoreBoard_UI(PillowCarnivalRewards stage, int filled)
    {
        _total = stage.PillowCount;
        _currentGoalReward.DestroyChildren();
        // A small bar has room for one picture only: the chest, or the first reward if the stage
        // has no chest.
        _currentGoalReward.Add(_isSmall ? new Picture(stage.ChestArt ?? stage.ToRewards()[0].Art).Sized(60) : PathItem.PrizeOf(stage, 140));
        SetBarAndText(filled);
    }

    public Tween FillingAnimation(int from, int to) => Tweens.Value(from, to, 1, SetBarAndText).Eased(Ease.Linear).OwnedBy(this);

    /// <summary>
    /// The bar moves smoothly while the text counts whole pillows: 7.5 of 30 fills a quarter and
    /// reads 7.
    /// </summary>
    private void SetBarAndText(float current) => (_bar.Value, _bar.Text) = (current / _total, EventLayouts.Fraction((int)current, _total));
}
