/*
 * Puts an outlined label, limited to a width of 1400, on a padded toast background and exposes it
 * for changing the text.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>The look of a passing message.</summary>
public sealed class Toast : Widget
{
    public Toast(string text = "")
    {
        this.Backed("ui/toast").Padded(new Insets(26, 64, 32, 64));
        Label = Add(new Label(text, Styles.Title.Sized(42).Outlined(Hue.Blue.Ink())) { MaxWidth = 1400 });
    }

    public Label Label { get; }
}
