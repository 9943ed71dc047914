/*
 * Builds the console's widgets when the kept instance wakes: a hidden panel with the log and its
 * sliders, a hidden row of tools, and a log button outside both that can bring them back. The
 * widget fields are null until Build has run, so ShowLog, Lock, Zoom and Fade must not be called
 * earlier.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using static Tessivane.Game.DevTools.DevKit;

namespace Tessivane.Game.DevTools.Console;

public sealed partial class LogManager
{
    private const float StartAlpha = 0.2f;

    private Widget _logPanel = null!;
    private Row _tools = null!;
    private TextButton _lockButton = null!;

    public KitButton LogButton { get; private set; } = null!;

    public LogView View { get; private set; } = null!;

    public Slider SliderZoom { get; private set; } = null!;

    public Slider SliderFade { get; private set; } = null!;

    private static Slider SliderFor(Action changed, float value)
    {
        var knob = new Picture("ui/round-gold").Sized(56);
        var slider = new Slider(new Picture("ui/bar-gold").Filling(6), knob).Backed("ui/track").Sized(260, 44);
        // Set before the handler is attached, so that this first value cannot reach Zoom or Fade,
        // which use a view and a panel that Build has yet to make.
        slider.Value = value;
        slider.Changed += _ => changed();
        return slider;
    }

    private static Label Caption(string text) => DevKit.Text(text, Styles.Caption).Padded(0, 28);

    private void Build()
    {
        (SliderZoom, SliderFade) = (SliderFor(Zoom, 0), SliderFor(Fade, StartAlpha));
        // The plate starts at the same alpha as the fade slider. The inset of ButtonHeight + 12 =
        // 102 leaves space for the buttons.
        _logPanel = Add(new Widget
        {
            (View = new LogView(Text).Filling(new Insets(96, 28, 20, 28))),
            Line(Caption("Zoom"), SliderZoom, Caption("Fade"), SliderFade).Anchored(Anchors.Top, 0, -24),
        }.OnPlate(Color.Black.WithAlpha(StartAlpha)).Filling(new Insets(12, 12, ButtonHeight + 12, 12)).Blocking().Inactive());
        // A sibling of the panel and not its child, so ShowLog has to switch both.
        _tools = Add(Line(_lockButton = Button("Lock", Lock, Hue.Blue), Button("Clear", Clear, Hue.Red)).Inactive());
        _tools.Anchored(Anchors.Bottom, 420, 4);
        LogButton = Add(new KitButton { DevKit.Text("Log", Styles.Caption.Sized(36)) }.OnPlate(Color.White).Sized(150, ButtonHeight - 8));
        LogButton.Anchored(Anchors.Bottom, 152, 8).Clicked += ShowLog;
    }
}
