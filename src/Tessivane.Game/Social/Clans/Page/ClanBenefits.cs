/*
 * Lays out four fixed cards side by side, each with a picture, a title and a line of text.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Social.Clans.Page;

/// <summary>What a clan is good for, on four cards.</summary>
public sealed class ClanBenefits : Row
{
    public ClanBenefits() : base(gap: 20) => this.With(
        Card("icons/chat", "گپ بزن", "با هم‌تیمی‌ها از هر دری حرف بزن"),
        Card("icons/life", "قلب بگیر", "هر چهار ساعت از تیمت قلب بخواه"),
        Card("icons/coin", "سکه ببر", "به دوستات کمک کن و سکه بگیر"),
        Card("icons/trophy", "اول شو", "هر مرحله تیمت رو بالاتر می‌بره"));

    /// <summary>
    /// All cards get the same size, 300 by 410, whatever their text, so four with three gaps of 20
    /// take 1260 across.
    /// </summary>
    private static Column Card(string icon, string title, string text) => new Column(gap: 4)
    {
        new Picture(icon).Sized(170),
        new Label(title, Styles.Heading),
        new Label(text, Styles.Small).FullWidth(),
    }.OnCard().Sized(300, 410);
}
