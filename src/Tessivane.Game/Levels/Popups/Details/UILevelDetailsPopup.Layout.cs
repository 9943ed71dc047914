/*
 * Builds the level details page and recolours it by difficulty. Build assembles the panel from the
 * goal row, the event containers, the start boosters and the play button, with the host character
 * beside it. UpdatePanelColor later sets the hue, ribbon and portrait, while the goals and the
 * token are filled by the page's other half. The public columns are left empty here for event
 * widgets to be put in.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.Details;

public sealed partial class UILevelDetailsPopup
{
    /// <summary>How far the events' buttons beside the panel stand out of its left edge.</summary>
    private const float EventButtonsReach = 430;

    /// <summary>
    /// With the reach of 430, the column's centre lies at 400 / 2 - 430 = -230 from the panel's
    /// left edge. It thus spans -430 to -30 and leaves a gap of 30 beside the panel.
    /// </summary>
    private const float EventButtonsWidth = 400;

    private readonly Popup _popup = new("", 920, gap: 18);
    private readonly Row _objectives = new Row(gap: 32).InWell(18).FullWidth();
    private readonly Label _boosterChooseText = new("تقویت‌کننده‌هات رو انتخاب کن", Styles.Heading.Sized(36));
    private readonly Label _hardLabel = new("", Styles.Title.Sized(40).Outlined(Hue.Red.Ink()));
    private readonly Widget _hardRibbon = new Widget().OnRibbon(96).Rotated(-24).Pinned(Anchors.TopRight, -10, -10);
    /// <summary>
    /// Created in Build, so CentreWithEventButtons must not be called before that.
    /// </summary>
    private BesideColumn _besideEvents = null!;
    private readonly Picture _token = new Picture().Sized(130).Pinned(Anchors.BottomRight, -146, 162);
    /// <summary>
    /// OnWake hands this label to the multiplier token's timer handler, which is why no code here
    /// writes the time.
    /// </summary>
    private readonly TimeChip _tokenTime = new TimeChip(height: 48).Pinned(Anchors.Bottom, 0, -4);
    private readonly SideCharacter _host = new();

    /// <summary>
    /// The order matters: BoosterRow places the first entry rightmost.
    /// </summary>
    public IReadOnlyList<UIStartBoosterItem> StartBoosters { get; } =
    [
        new UIStartBoosterItem(SpecialPiece.Horizontal).Tagged("StoryRocketBooster"),
        new UIStartBoosterItem(SpecialPiece.Bomb).Tagged("StoryBombBooster"),
        new UIStartBoosterItem(SpecialPiece.Rainbow).Tagged("StoryRainbowBooster"),
    ];

    public TextButton PlayButton { get; } = Buttons.Primary("بازی", 130).Wide(420).Tagged("StoryStartLevelButton");

    /// <summary>Holds the Butler's widget, which has about 770 by 200 units.</summary>
    public Column PageContainer { get; } = new();

    /// <summary>For events' buttons of that size. They give way to the Butler's widget.</summary>
    public Column TopButtons { get; } = new();

    /// <summary>Beside the panel, for events' buttons up to 400 units wide.</summary>
    public Column EventButtons { get; } =
        new Column(gap: 16).Wide(EventButtonsWidth).Pinned(Anchors.Left, EventButtonsWidth / 2 - EventButtonsReach);

    protected override Node Build()
    {
        _besideEvents = _popup.Add(new BesideColumn(EventButtons, EventButtonsReach));
        return new Widget
        {
            _host,
            _popup.With(
                _objectives,
                PageContainer.With(TopButtons),
                _boosterChooseText,
                BoosterRow().Padded(new Insets(0, 0, 22, 0)),
                Bind(PlayButton, OnPlayButtonClicked),
                _token.With(_tokenTime),
                _hardRibbon.With(_hardLabel),
                EventButtons),
        }.Filling();
    }

    private void CentreWithEventButtons() => _besideEvents.Stand();

    /// <summary>Right to left, with each slot's balloon pinned over it.</summary>
    private Row BoosterRow()
    {
        const float Gap = 44;
        var row = new Row(gap: Gap) { StartBoosters };
        // The index of the row's centre, 1 for three slots. With a step of 190 + 44 = 234, the
        // balloons' x is 234, 0 and -234 for indices 0, 1 and 2. Side and Gap must match the row's
        // real spacing, or the balloons drift off their slots.
        var middle = (StartBoosters.Count - 1) / 2f;
        foreach (var (index, slot) in StartBoosters.Index())
        {
            var x = (middle - index) * (UIStartBoosterItem.Side + Gap);
            row.Add(slot.Balloon.Pinned(Anchors.Top, x, -UIStartBoosterItem.BalloonOverlap));
        }

        return row;
    }

    private void UpdatePanelColor(LevelDifficulty difficulty)
    {
        // Any difficulty other than the two hard ones gets an empty label, and an empty label
        // hides the ribbon. SUPERHARD_Red, for example, gives a red panel, a visible ribbon and
        // the portrait "portraits/taraneh-surprised".
        var (hue, label, mood) = difficulty switch
        {
            LevelDifficulty.HARD_Purple => (Hue.Purple, "سخت", "thinking"),
            LevelDifficulty.SUPERHARD_Red => (Hue.Red, "خیلی سخت", "surprised"),
            _ => (Hue.Teal, "", IsAtHome ? "happy" : "neutral"),
        };
        (_popup.Hue, _hardLabel.Text, _hardRibbon.Active, _host.Art) = (hue, label, label != "", $"portraits/taraneh-{mood}");
        _boosterChooseText.Style = _boosterChooseText.Style.Colored(hue.Ink());
        // Only stores the hue, which a slot reads when it shows its state. SetLevelDetails
        // therefore refreshes the slots after this.
        foreach (var booster in StartBoosters)
            booster.Hue = hue;
    }
}
