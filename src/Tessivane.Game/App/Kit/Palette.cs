using Tessivane.Engine.Maths;

namespace Tessivane.Game.App.Kit;

public static class Palette
{
    public static readonly Color Turquoise = Color.Rgb(0x1FB5B0);
    public static readonly Color Lapis = Color.Rgb(0x1E3F8F);
    public static readonly Color Saffron = Color.Rgb(0xFFB81F);
    public static readonly Color Pomegranate = Color.Rgb(0xD81B3C);
    public static readonly Color Cream = Color.Rgb(0xFFF3DC);
    public static readonly Color Walnut = Color.Rgb(0x5A3418);
    public static readonly Color Pistachio = Color.Rgb(0x6CC23A);
    public static readonly Color Brick = Color.Rgb(0xD9905A);

    /// <summary>For rays over lapis, on which yellow turns grey.</summary>
    public static readonly Color Sky = Color.Rgb(0x3CA8FF);

    /// <summary>Text that matters less than the body text beside it.</summary>
    public static readonly Color FadedInk = Color.Rgb(0x94673C);

    /// <summary>The dark of a hue, for outlines and for text on cream.</summary>
    public static Color Ink(this Hue hue) => Color.Rgb(hue switch
    {
        Hue.Teal => 0x095A62,
        Hue.Green => 0x245F14,
        Hue.Red => 0x720A26,
        Hue.Gold => 0x8C4A06,
        Hue.Blue => 0x14296B,
        Hue.Purple => 0x43187F,
        _ => 0x861A55,
    });

    /// <summary>The art key of a kit part in this hue.</summary>
    public static string Art(this Hue hue, string part) => $"ui/{part}-{hue.ToString().ToLowerInvariant()}";
}
