/*
 * Puts a clock picture and a caption on a chip, both scaled from the given height.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A countdown beside a small clock.</summary>
public sealed class TimeChip : Row
{
    public TimeChip(string text = "", float height = 60) : base(gap: 8)
    {
        // Replaces the padding OnChip has just set, so it must come after that call.
        this.OnChip(height).Padding = new Insets(0, 2, 0, height * 0.4f);
        Add(new Picture("icons/clock").Sized(height * 1.1f));
        Label = Add(new Label(text, Styles.Caption.Sized(Math.Max(Label.SmallestSize, height * 0.52f))));
    }

    public Label Label { get; }
}
