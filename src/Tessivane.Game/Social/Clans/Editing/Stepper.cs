/*
 * Shows a text between two arrow buttons and passes each tap to the owner. It holds no value of
 * its own, so the owner has to set Text after a change.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Social.Clans.Editing;

/// <summary>A value between two arrows.</summary>
public sealed class Stepper : Row
{
    private readonly Label _value = new("", Styles.Heading);

    public Stepper(Action previous, Action next) : base(gap: 8)
    {
        // Both arrows use the same picture; mirroring one makes them point apart.
        Previous.Icon.Mirrored();
        this.InWell(8).With(Previous.OnClick(previous), _value.Growing(), Next.OnClick(next));
    }

    public IconButton Previous { get; } = Buttons.Round("icons/arrow-left", Hue.Teal, 88);

    public IconButton Next { get; } = Buttons.Round("icons/arrow-left", Hue.Teal, 88);

    public string Text
    {
        get => _value.Text;
        set => _value.Text = value;
    }
}
