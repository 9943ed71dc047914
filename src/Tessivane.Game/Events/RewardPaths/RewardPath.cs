/*
 * Shows progress along a row of reward steps and explains a tapped step in a balloon.
 * SetRewardBarProgression fills the bar, marks the items and scrolls to the current step. A click
 * on an item goes to OpenInfoPanel, which fills the balloon and places it over that item; a
 * scroll, a tap elsewhere or enabling the path again closes it.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.RewardPaths;

/// <summary>A scrolling line of steps over a bar that is filled as far as the player has come. A tapped step tells what it holds.</summary>
public sealed class RewardPath : Widget
{
    private const int RewardsInRow = 4;
    private const float ScreenMargin = 24;

    private readonly ScrollView _scroll;
    private readonly ProgressBar _filler;
    /// <summary>
    /// Large enough to catch taps around the path, and active just while the balloon is open.
    /// </summary>
    private readonly KitButton _buttonForClosingInfoPanel = new KitButton { Squashes = false }.Sized(8000).Pinned(Anchors.Center);
    private readonly Column _contents = new(gap: 8);
    private readonly Picture _tail = BalloonTail.Down(y: -8).Sized(56);
    private readonly Widget _infoPanel;
    /// <summary>
    /// Remembered so that OnEnable can scroll back to the player's place.
    /// </summary>
    private int _step;

    public RewardPath(IReadOnlyList<PathItem> items, float width, Hue hue)
    {
        (Items, Size) = (items, new Vector2(width, 290));
        _filler = new ProgressBar(items.Sum(item => item.Width), 34, hue).Pinned(Anchors.Bottom, 0, 42);
        _scroll = new ScrollView(new Row { _filler, items }.Padded(18, 24), horizontal: true).Filling();
        _infoPanel = new Widget { _contents, _tail }.InBalloon();
        this.With(_buttonForClosingInfoPanel, _scroll, _infoPanel.Anchored(Anchors.Bottom).Set(panel => panel.Touchable = false));
        _buttonForClosingInfoPanel.Clicked += CloseInfoPanel;
        // The balloon is positioned once, when it opens, and would not follow an item that scrolls
        // away.
        _scroll.Scrolled += CloseInfoPanel;
        foreach (var item in items)
            item.Clicked += () => OpenInfoPanel(item, item.Step);
        CloseInfoPanel();
    }

    public IReadOnlyList<PathItem> Items { get; }

    /// <summary>Whether a step with one reward tells its name. A chest always tells its contents.</summary>
    public bool NamesRewards { get; init; }

    /// <summary>Whether the steps ahead wear a lock.</summary>
    public bool LocksSteps { get; init; }

    public bool IsInfoOpen => _infoPanel.Active;

    /// <summary>
    /// Accepts 0 up to Items.Count, where the count means that all steps are done. Step 3 of 12
    /// fills the bar to 0.25, marks items 0 to 2 as done and item 3 as current. The last item gets
    /// no shine even when it is current.
    /// </summary>
    public void SetRewardBarProgression(int step)
    {
        (_step, _filler.Value) = (step, (float)step / Items.Count);
        foreach (var (index, item) in Items.Index())
            item.Mark(done: index < step, current: index == step && index < Items.Count - 1, locked: LocksSteps && index > step);
        ScrollToIndex(_step);
    }

    public void OpenInfoPanel(Widget over, IPathStep step)
    {
        over.AnimateButtonPress();
        // Closing comes before the early return, so tapping a step that has nothing to tell still
        // removes the previous balloon.
        CloseInfoPanel();
        if (step.ChestArt is null && !NamesRewards)
            return;
        var rewards = step.ToRewards();
        // The contents are replaced before the placing below, which depends on the width of the
        // panel.
        _contents.DestroyChildren();
        if (step.ChestArt is null)
            _contents.Add(new Label(NameOf(rewards[0].RewardType), Styles.Heading.Sized(36)));
        else
            _contents.Add(rewards.Chunk(RewardsInRow).Select(row => RewardView.Row(row, 104)));
        _infoPanel.Active = _buttonForClosingInfoPanel.Active = true;
        // The furthest the balloon's centre may lie from the middle of the screen. On a canvas
        // 1920 wide, a 600 panel at scale 1 gives 660 - 24 = 636, so over an item at x 700 the
        // balloon stops at 636 and the tail moves 64 right to keep pointing at the item.
        var reach = (FindAbove<Canvas>()!.Width - _infoPanel.Width * Scale.X) / 2 - ScreenMargin;
        var x = Math.Clamp(over.WorldPosition.X, -reach, reach);
        _infoPanel.WorldPosition = new Vector2(x, over.WorldPosition.Y + over.Height / 2);
        // The tail's X is local to the scaled path, so the distance in world units is divided by
        // the scale.
        _tail.X = (over.WorldPosition.X - x) / Scale.X;
        _infoPanel.PopIn(0.2f);
    }

    protected override void OnEnable()
    {
        CloseInfoPanel();
        ScrollToIndex(_step);
    }

    /// <summary>
    /// Divides by the last index, unlike the bar, so that the last item gives 1. The clamp covers a
    /// finished path, where index equals Items.Count.
    /// </summary>
    private void ScrollToIndex(int index) => _scroll.Progress = Math.Clamp((float)index / (Items.Count - 1), 0, 1);

    private void CloseInfoPanel() => _infoPanel.Active = _buttonForClosingInfoPanel.Active = false;

    /// <summary>
    /// A type without a line of its own is named as a reward multiplier, so a new reward type needs
    /// its own case here.
    /// </summary>
    private static string NameOf(RewardType type) => type switch
    {
        RewardType.Coins => "سکه",
        RewardType.Live => "قلب",
        RewardType.Rocket => "موشک",
        RewardType.bigDynamite => "دینامیت",
        RewardType.discoBall => "توپ رنگی",
        RewardType.Spoon => "چکش",
        RewardType.Broom => "جارو",
        RewardType.Hand => "دستکش",
        RewardType.InfiniteLive => Endless(RewardType.Live),
        RewardType.InfiniteRocket => Endless(RewardType.Rocket),
        RewardType.InfiniteBomb => Endless(RewardType.bigDynamite),
        RewardType.InfiniteBall => Endless(RewardType.discoBall),
        _ => "چندبرابرکنندهٔ جایزه",
    };

    private static string Endless(RewardType type) => NameOf(type) + " بی‌نهایت ";
}
