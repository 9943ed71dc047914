/*
 * Shows how many wins the player has and how many are still needed for the golden rainbow. The
 * constructor makes one light per step, Build sets each light into a numbered socket, and
 * SetProgressBar switches the lights and texts to match the record. MegaRainbowLogic calls
 * SetProgressBar at the start and after each change of progress, and Active only plays the
 * entrance.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.MegaRainbow;

public sealed class MegaRainbowUI : EventPage
{
    public const string Orb = "events/mega-rainbow/orb";

    private readonly string _title;
    private readonly Action _openGuide;
    private readonly Picture[] _progressStep;
    private readonly Label _txtLeftWinToMega = EventLayouts.Gilt("", 130);
    private readonly Label _txtDescription = new("", Styles.Heading.Sized(42).Colored(Hue.Purple.Ink())) { MaxWidth = 600 };
    private readonly Picture _lockObject = new Picture("icons/lock") { new Sway(degrees: 6) }.Sized(130).Pinned(Anchors.Center, 70, -30);
    private readonly Widget _showpiece = EventLayouts.Showpiece("events/mega-rainbow/header", 700, 480);

    public MegaRainbowUI(string title, int steps, Action openGuide) : base("MegaRainbow-Page")
    {
        (_title, _openGuide, PagePriority) = (title, openGuide, 4);
        // Made here and not in Build, so that SetProgressBar has its lights as soon as the page
        // exists. Their number is fixed from then on.
        _progressStep = [.. Enumerable.Range(0, steps).Select(_ => new Picture("events/mega-rainbow/step-on").Filling())];
    }

    public override void Active()
    {
        if (!CanActive())
            return;
        base.Active();
        _showpiece.PopIn(0.6f).Delayed(0.15f);
        foreach (var (index, step) in _progressStep.Index())
            step.PopIn().Delayed(0.5f + 0.08f * index);
    }

    public void SetProgressBar(MegaRainbowData data)
    {
        foreach (var (index, step) in _progressStep.Index())
            step.Active = index < data.ProgressStep;
        var isOn = data.IsMegaRainbowActivated();
        _lockObject.Active = _txtLeftWinToMega.Active = !isOn;
        // With 3 wins of 8 this reads 5. It is emptied once the goal is met, so a count past the
        // goal never shows as a negative number.
        _txtLeftWinToMega.Text = isOn ? "" : Numbers.Plain(data.MegaActivationStep - data.ProgressStep);
        // While the rainbow is off, this sentence runs on from the number in the label beside it,
        // so the two must be worded together.
        _txtDescription.Text = isOn
            ? "توپ رنگین‌کمانی فعاله! فقط حواست باشه نبازی تا از دستش ندی!"
            : " مرحله رو ببر تا بمب رنگین کمانی طلایی فعال بشه!!";
    }

    protected override void OnClosed() => OpenLevelDetails();

    protected override Node Build() => new Popup(_title, 1600, Hue.Purple)
    {
        new Row(gap: 28)
        {
            _showpiece.With(_lockObject),
            new Column(gap: 24)
            {
                new Row(gap: 16) { _txtLeftWinToMega, _txtDescription },
                new Grid(4, gap: 14) { _progressStep.Select(Socket) }.InWell(),
                Closing(Buttons.Primary("بزن بریم!").Wide(440)),
            }.Wide(740),
        },
        GuideButton(_openGuide).Pinned(Anchors.TopRight, -36, -36),
    };

    /// <summary>
    /// The light lies inside the socket and is switched on its own, so an unlit step still shows
    /// its number, counted from 1.
    /// </summary>
    private static Picture Socket(Picture light, int index) =>
        new Picture("events/mega-rainbow/step-off") { new Label(Numbers.Plain(index + 1), Styles.Number), light }.Sized(128);
}
