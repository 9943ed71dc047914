using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Social.Widgets;

/// <summary>Small pieces that the social screens share.</summary>
internal static class Parts
{
    /// <summary>A label for words that a player chose, which are never read as markup.</summary>
    public static Label Typed(TextStyle style, int? lines = 1) => new("", style) { Literal = true, MaxLines = lines };

    public static Label Caption(string text) => new(text, Styles.Small.Aligned(TextAlign.Right));

    public static Widget Gap() => new Widget().Growing();

    public static string Fraction(int part, int whole) => $"{Numbers.Plain(part)}/{Numbers.Plain(whole)}";

    public static ScrollView List(Widget rows) => new(rows.Padded(14));

    /// <summary>A value on a pill, with its icon.</summary>
    public static Row Stat(string icon, Label value, float width) => new Row(gap: 6) { new Picture(icon).Sized(58), value.Growing() }
        .OnPlate(Palette.Brick.WithAlpha(0.22f)).Sized(width, 68).Padded(new Insets(0, 10, 0, 18));

    /// <summary>The cat, and why there is nothing else to see.</summary>
    public static Column Nothing(string text, string mood = "sad") => new Column(gap: 4)
    {
        new Picture($"portraits/pashmak-{mood}").Tall(380),
        new Label(text, Styles.Heading.Sized(44).Colored(Palette.FadedInk)),
    }.Pinned(Anchors.Center);
}
