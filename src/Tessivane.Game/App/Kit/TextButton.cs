using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A thick bevelled button with a text, and an icon after it if given. It is as wide as its text unless a width is set.</summary>
public class TextButton : KitButton
{
    private readonly Label _label;

    public TextButton(string text, Hue hue, float height = Buttons.Height, string? icon = null)
    {
        _label = new Label(text, Styles.Title.Sized(Math.Max(Label.SmallestSize, height * 0.4f))) { MaxLines = 1 };
        Icon = new Picture(icon).Sized(height * 0.55f).Set(picture => picture.Active = icon is not null);
        (Height, Hue, MinSize) = (height, hue, new Vector2(height * 2.4f, 0));
        Padding = new Insets(0, height * 0.38f, height * 0.1f, height * 0.38f);
        Add(new Row(gap: height * 0.08f) { _label.Set(label => label.Shrinks = true), Icon }.FullWidth());
    }

    public Picture Icon { get; }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    public Hue Hue
    {
        get;
        set => (field, Background, _label.Style) = (value, value.Art("button"), _label.Style.Outlined(value.Ink()));
    }
}
