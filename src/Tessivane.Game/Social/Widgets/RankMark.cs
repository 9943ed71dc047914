/*
 * Shows a rank as either a medal or a number in the same square, chosen anew whenever Rank is set.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Social.Widgets;

/// <summary>A medal for the first three places, and a number for the rest.</summary>
public sealed class RankMark : Widget
{
    private static readonly string[] Medals = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    private readonly Picture _medal = new Picture().Filling();
    private readonly Label _number = new Label("", Styles.Heading.Sized(40).Colored(Palette.FadedInk)) { MaxLines = 1 }.FullWidth();

    public RankMark() => this.Sized(84).With(_medal, _number);

    public int Rank
    {
        get;
        set
        {
            field = value;
            // Rank 1 takes the medal at index 0. Rank 4 asks for index 3, gets null and shows its
            // number, while rank 0 shows neither.
            _medal.Art = Medals.ElementAtOrDefault(value - 1);
            _number.Text = value > Medals.Length ? Numbers.Plain(value) : "";
        }
    }
}
