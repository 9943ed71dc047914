using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;

namespace Tessivane.Game.App.Kit;

public static class Styles
{
    /// <summary>Heavy, white and outlined: for anything that is not on cream. Change the outline with <c>Outlined</c>.</summary>
    public static readonly TextStyle Title =
        new(64, Color.White, FontWeight.Black) { OutlineColor = Palette.Walnut, Outline = 0.1f, Drop = 0.07f };

    public static readonly TextStyle Number = Title.Sized(44);

    public static readonly TextStyle Caption = Title.Sized(34);

    public static readonly TextStyle Heading = new(46, Palette.Walnut, FontWeight.Black);

    public static readonly TextStyle Body = new(38, Palette.Walnut);

    public static readonly TextStyle Small = new(34, Palette.FadedInk);
}
