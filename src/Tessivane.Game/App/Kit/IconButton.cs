using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>An icon that is pressed, on a round bevelled plate when it has a hue.</summary>
public class IconButton : KitButton
{
    public IconButton(string icon, float size, Hue? hue = null)
    {
        (Size, Background) = (new Vector2(size), hue?.Art("round"));
        Icon = Add(hue is null ? new Picture(icon).Filling() : new Picture(icon).Sized(size * 0.58f).At(0, size * 0.04f));
    }

    public Picture Icon { get; }
}
