/*
 * Sizes a hue's badge art and the one label on it from a single height.
 */
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A small count or mark, for the corner of a button.</summary>
public sealed class Badge : Widget
{
    private readonly Label _label;

    public Badge(string text = "", Hue hue = Hue.Red, float height = 56)
    {
        this.Backed(hue.Art("badge")).Tall(height).Padded(0, height * 0.25f);
        // It is at least as wide as it is tall, so one digit keeps a square badge and longer text
        // widens it.
        MinSize = new Vector2(height);
        _label =
            Add(new Label(text, Styles.Title.Sized(Math.Max(Label.SmallestSize, height * 0.56f)).Outlined(hue.Ink()) with { Drop = 0 }));
    }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }
}
