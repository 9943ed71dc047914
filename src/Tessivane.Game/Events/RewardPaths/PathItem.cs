/*
 * Draws one step of a reward path as a button: the prize over its stand, a number badge, and a
 * shine, lock and check mark that start hidden. RewardPath switches these through Mark and listens
 * for clicks.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Events.RewardPaths;

/// <summary>A step's reward on its stand.</summary>
public sealed class PathItem : KitButton
{
    private readonly Widget _prize;
    private readonly Shine _shine = new Shine(330).Inactive();
    private readonly Picture _checkedMark = new Picture("icons/check").Sized(84).Pinned(Anchors.Center, 34, 56).Inactive();
    private readonly Picture _lock = new Picture("icons/lock").Sized(56).Pinned(Anchors.BottomLeft, 44, 44).Inactive();

    public PathItem(IPathStep step, int number, string stand, Hue hue)
    {
        (Step, Size, Squashes) = (step, new Vector2(200, 250), false);
        _prize = PrizeOf(step, 124).Pinned(Anchors.Center, 0, 42);
        Add(_shine.At(0, 40));
        Add(new Picture(stand).Sized(190, 124).Anchored(Anchors.Bottom, 0, 4));
        this.With(_prize, new Badge(Numbers.Plain(number), hue, 48).Pinned(Anchors.Bottom, 0, 24), _lock, _checkedMark);
    }

    public IPathStep Step { get; }
    /// <summary>
    /// The check mark itself holds this state, so it is false until Mark has been called with done.
    /// </summary>
    public bool IsDone => _checkedMark.Active;

    /// <summary>
    /// A step without chest art must yield at least one reward, because the first is taken
    /// unchecked. Chests are drawn larger: a size of 124 gives 173.6.
    /// </summary>
    public static Widget PrizeOf(IPathStep step, float size) =>
        step.ChestArt is { } chest ? new Picture(chest).Sized(size * 1.4f) : new RewardView(step.ToRewards()[0], size);

    public void Mark(bool done, bool current, bool locked) =>
        (_checkedMark.Active, _prize.Alpha, _shine.Active, _lock.Active) = (done, done ? 0.55f : 1, current, locked);
}
