/*
 * Shows one goal's icon with the count still wanted, which the panel updates through
 * SetCurrentCount. When the count reaches zero, a tick grows in its place with a sound, once in
 * the item's life.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Hud;

/// <summary>One goal: its picture, how many are still wanted, and a tick when none is.</summary>
public sealed class UIObjectiveItem : Widget
{
    private readonly Label _countText;
    private readonly Picture _checkImage;
    private bool _playedCheckAnimation;

    public UIObjectiveItem(ObjectiveCount goal, float size)
    {
        (Goal, Remaining, Size) = (goal, goal.TargetCount, new Vector2(size + 10, size + 32));
        Icon = Add(new Picture(goal.Objective.Icon).Sized(size).Pinned(Anchors.Top, 0, -size / 2));
        _countText = Add(new Label(Numbers.Plain(Remaining), Styles.Title.Sized(26 + size * 0.24f)).Pinned(Anchors.Bottom, 0, 22));
        _checkImage = Add(new Picture("icons/check").Sized(30 + size * 0.36f).Pinned(Anchors.Bottom, 0, 28).Scaled(0));
    }

    public ObjectiveCount Goal { get; }

    public Picture Icon { get; }

    public int Remaining { get; private set; }

    public void SetCurrentCount(int count)
    {
        // The argument is the number collected, not the number left. With a target of 10, a count
        // of 7 leaves 3 and one of 12 leaves 0.
        Remaining = Math.Max(0, Goal.TargetCount - count);
        _countText.Text = Numbers.Plain(Remaining);
        if (Remaining > 0 || _playedCheckAnimation)
            return;
        // Set before the delayed tween starts, so further progress in the meantime does not launch
        // a second tick.
        _playedCheckAnimation = true;
        // The label is hidden when the tick's tween starts and not here, so the new zero is not
        // removed at once.
        _checkImage.ScaleTo(1, 0.8f).Eased(Ease.OutBack).Delayed(0.6f).OnStart(() =>
        {
            _countText.Visible = false;
            AudioManager.Play("board/goal-done");
        });
    }
}
