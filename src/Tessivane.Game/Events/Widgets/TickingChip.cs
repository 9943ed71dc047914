/*
 * Shows a caller-supplied text beside a clock face, and nothing here counts time down. The hand is
 * a child of the face, and a routine started on enabling turns it whatever the text says.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Events.Widgets;

/// <summary>A countdown beside a clock whose hand ticks. It shows only while it has a text.</summary>
public sealed class TickingChip : Row
{
    private readonly Picture _clockHand = new Picture("icons/clock-hand").Filling();
    private readonly Label _label;

    public TickingChip(float height = 64) : base(gap: height * 0.1f)
    {
        this.OnChip(height).Padding = new Insets(0, 0, 0, height * 0.35f);
        Add(new Picture("icons/clock-face") { _clockHand }.Sized(height * 1.1f));
        // The caption scales with the chip but stops at the smallest label size, so a low chip
        // keeps legible text.
        _label = Add(new Label("", Styles.Caption.Sized(Math.Max(Label.SmallestSize, height * 0.52f))));
        Visible = false;
    }

    public string Text
    {
        get => _label.Text;
        // Both change in one assignment, so an empty string hides the whole row, clock included.
        set => (_label.Text, Visible) = (value, value != "");
    }

    protected override void OnEnable() => StartRoutine(RotateHand());

    private IEnumerator<Wait> RotateHand()
    {
        while (true)
        {
            // Ten degrees each half second makes a full turn in 36 steps, or 18 seconds.
            _clockHand.Rotation -= 10;
            yield return Wait.Seconds(0.5f);
        }
    }
}
