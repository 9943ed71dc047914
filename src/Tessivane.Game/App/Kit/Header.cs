/*
 * Sets a one-line title over stretched plaque art, both of which can change after it is built.
 */
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A title on a pointed-arch plaque.</summary>
public sealed class Header : Picture
{
    private readonly Label _label;

    public Header(string title, Hue hue = Hue.Teal, float width = 720) : base(hue.Art("header"), Fit.Stretch)
    {
        Size = new Vector2(width, 180);
        _label = Add(new Label(title, Styles.Title.Sized(60).Outlined(hue.Ink())) { MaxLines = 1 });
        // Narrower than the plaque, to keep the title off its ends: 518.4 of the default 720.
        _label.Wide(width * 0.72f).Pinned(Anchors.Center, 0, -16);
    }

    public Hue Hue
    {
        // Art and outline change together, so that the ink stays the dark of the plaque's own hue.
        set => (Art, _label.Style) = (value.Art("header"), _label.Style.Outlined(value.Ink()));
    }

    public string Title
    {
        get => _label.Text;
        set => _label.Text = value;
    }
}
