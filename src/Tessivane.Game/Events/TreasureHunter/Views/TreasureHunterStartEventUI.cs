/*
 * Offers the event in a popup with the prize, a countdown and a start button. SetPanel swaps the
 * description and the button for a notice during the interval, and SetTimerText feeds the
 * countdown on its own. The reward box and the button are kept as members because Build places
 * them and PlayTutorial points at the same two.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.TreasureHunter.Views;

public sealed class TreasureHunterStartEventUI : EventPage
{
    private readonly string _title;
    private readonly Action _start;
    private readonly Action _openGuide;
    private readonly Widget _rewardBox;
    private readonly TickingChip _txtRemainTime = new();
    private readonly Label _txtDescription = Note("هفت مرحله رو پشت سر هم ببر، از دریاچه رد شو و سهمت رو از گنج بگیر!");
    private readonly Label _txtWaiting = Note("افتادی توی آب! یه کم صبر کن تا خشک بشی و دوباره راه بیفتی.");

    public TreasureHunterStartEventUI(string title, Reward pool, Action start, Action openGuide) : base("TreasureHunterStartEventUI-Page")
    {
        (_title, _start, _openGuide, PagePriority) = (title, start, openGuide, 3);
        // Made here because it needs the pool, which is not kept.
        _rewardBox = new Column { new Label("جایزهٔ بزرگ", Styles.Heading.Colored(Hue.Blue.Ink())), PrizeRow(pool, 84) }.OnCard().Wide(520);
    }

    /// <summary>
    /// The tutorial clicks this same button, so its last tap ends in the action that Build binds.
    /// </summary>
    public TextButton BtnStartEvent { get; } = Buttons.Primary("شروع").Wide(440);

    /// <summary>
    /// The main page uses this row too, at another size. The picture is 1.2 times the text, so a
    /// size of 84 gives about 101.
    /// </summary>
    public static Row PrizeRow(Reward prize, float size) =>
        new(gap: 12) { new Picture(prize.Art).Sized(size * 1.2f), EventLayouts.Gilt(Numbers.Grouped(prize.Amount), size) };

    public void SetPanel(TreasureHunterState state)
    {
        // Only the interval hides the button. Every other state, Disabled included, shows it with
        // the description.
        _txtWaiting.Active = state == TreasureHunterState.Interval;
        _txtDescription.Active = BtnStartEvent.Active = !_txtWaiting.Active;
    }

    public void SetTimerText(string text) => _txtRemainTime.Text = text;

    /// <summary>
    /// Each call adds a new tutorial on top, which destroys itself after its second step.
    /// </summary>
    public void PlayTutorial() => Add(new TreasureHunterTutorial(_rewardBox, BtnStartEvent));

    protected override Node Build() => new Popup(_title, 1560, Hue.Blue)
    {
        new Row(gap: 36)
        {
            EventLayouts.Showpiece("events/treasure-hunter/header", 730, 500),
            new Column(gap: 20) { _rewardBox, _txtDescription, _txtWaiting, _txtRemainTime, Bind(BtnStartEvent, _start) },
        },
        GuideButton(_openGuide).Pinned(Anchors.TopRight, -36, -36),
    };

    private static Label Note(string text) => new Label(text, Styles.Body).Wide(640);
}
