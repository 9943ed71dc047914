/*
 * Shows the lake under a card that holds either the progress figures or the notice of a fall.
 * SetPanel places the crowd at once and fills the card, while UpdateBoardData fills the card
 * alone, so the figures can change without stopping a jump that runs on Lake. Closing the page
 * completes such a jump.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.TreasureHunter.Views;

public sealed class TreasureHunterMainUI : EventPage
{
    private readonly string _title;
    private readonly Reward _pool;
    private readonly Action _openGuide;
    private readonly Label _milestoneReachedTxt = EventLayouts.Shout("", Hue.Blue, 56);
    private readonly Label _playersNumberTxt = EventLayouts.Shout("", Hue.Blue, 56);
    private readonly Label _boardLoseDescription = new("افتادی توی آب! کمی بعد دوباره امتحان کن.", Styles.Heading.Colored(Hue.Red.Ink()));
    private readonly Row _matchFrame = new(gap: 56);

    public TreasureHunterMainUI(string title, Reward pool, Action openGuide) : base("TreasureHunterMainUI-Page") =>
        (_title, _pool, _openGuide, PagePriority) = (title, pool, openGuide, 8);

    public TreasureLake Lake { get; } = new();

    /// <summary>
    /// Kills a running jump by way of SetAvatarsCurrentPos, so it suits a page that is being set
    /// up, not one in mid-animation.
    /// </summary>
    public void SetPanel(int currentMilestone, int rivalsRemaining, bool userWon)
    {
        Lake.SetAvatarsCurrentPos(currentMilestone, rivalsRemaining);
        UpdateBoardData(currentMilestone, rivalsRemaining, userWon);
    }

    public void UpdateBoardData(int milestoneReached, int rivalsRemain, bool userWon)
    {
        (_matchFrame.Active, _boardLoseDescription.Active) = (userWon, !userWon);
        // LastStone is 7, the island, so three wins show as 3 out of 7.
        _milestoneReachedTxt.Text = EventLayouts.Fraction(milestoneReached, TreasureLake.LastStone);
        // The player is not counted among the rivals, hence the one more: with no rivals left it
        // shows 1.
        _playersNumberTxt.Text = Numbers.Plain(rivalsRemain + 1);
    }

    /// <summary>What follows the jump, such as the prize, does not wait for a jump that nobody is watching.</summary>
    protected override void OnClosed() => Tweens.Kill(Lake, complete: true);

    /// <summary>
    /// The lake scales itself to the size of its direct parent, so it has to sit right inside this
    /// filling widget.
    /// </summary>
    protected override Node Build() => new Widget
    {
        new FadingUiElement(),
        Lake,
        new Widget
        {
            _matchFrame.With(
                Figure("سنگ", _milestoneReachedTxt),
                Figure("بازیکن‌ها", _playersNumberTxt),
                Figure("گنج", TreasureHunterStartEventUI.PrizeRow(_pool, 56))),
            _boardLoseDescription,
        }.OnCard().Sized(900, 200).Padded(new Insets(36, 24, 20, 24)).Anchored(Anchors.Top, 0, -146),
        new Header(_title, Hue.Blue).Anchored(Anchors.Top, 0, -4),
        new CloseButton().Anchored(Anchors.TopLeft, 36, -32),
        GuideButton(_openGuide).Anchored(Anchors.TopRight, -36, -32),
    }.Filling().Blocking();

    private static Column Figure(string caption, Widget value) => new() { new Label(caption, Styles.Small), value };
}
