/*
 * Draws the event's button, a swaying orb beside a progress bar, and redraws it from the wallet's
 * record whenever MegaRainbowLogic calls UpdateButtonUi.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.MegaRainbow;

public sealed class MegaRainbowButtonUI : LocalEventButton
{
    private readonly ProgressBar _bar = new(210, 52, Hue.Purple);
    private readonly Shine _shine = new(230);

    public MegaRainbowButtonUI() => this.OnCard(16).Wide(400).Add(new Row(gap: 10)
    {
        new Widget { _shine, new Picture(MegaRainbowUI.Orb) { new Sway(rise: 3, degrees: 6) }.Filling() }.Sized(140),
        new Column(gap: 4) { new Label("توپ طلایی", Styles.Heading.Sized(36).Colored(Hue.Purple.Ink())), _bar },
    });

    public void UpdateButtonUi(MegaRainbowData data)
    {
        _bar.Text = $" {Numbers.Plain(data.MegaActivationStep)} / {Numbers.Plain(data.ProgressStep)}";
        // The cast keeps the fraction: 3 wins of 8 give 0.375, where integer division would give 0
        // until the last win.
        _bar.Value = (float)data.ProgressStep / data.MegaActivationStep;
        _shine.Active = data.IsMegaRainbowActivated();
    }
}
