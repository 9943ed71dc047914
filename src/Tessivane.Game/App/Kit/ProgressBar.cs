/*
 * Shows a share as a partly drawn picture over a track. The fill and the text are independent, so
 * a caller that changes one sets the other too.
 */
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A bar that fills from the right, with a text over it.</summary>
public sealed class ProgressBar : Widget
{
    private readonly Picture _fill;
    private readonly Label _label;

    public ProgressBar(float width, float height = 56, Hue hue = Hue.Green)
    {
        this.Backed("ui/track").Sized(width, height);
        // The inset follows the height, 7.84 at the default 56, so the track's rim shows around
        // the fill.
        _fill = Add(new Picture(hue.Art("bar")) { FillAmount = 0 }.Filling(height * 0.14f));
        _label = Add(new Label("", Styles.Title.Sized(Math.Max(Label.SmallestSize, height * 0.56f))).Pinned(Anchors.Center));
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => _fill.FillAmount;
        set => _fill.FillAmount = Math.Clamp(value, 0, 1);
    }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    /// <summary>
    /// Starts from the present fill, and each step goes through the setter, so a target of 1.2
    /// stops at 1.
    /// </summary>
    public Tween FillTo(float value, float seconds) => Tweens.Value(this, () => Value, value, seconds, filled => Value = filled);
}
