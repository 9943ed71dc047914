/*
 * Explains in three pictured steps how winning levels earns stars and what stars are spent on.
 * Build composes the steps from the two helpers below, and the button closes the page through
 * CloseButtons.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Home.Wallet;

/// <summary>Tells where stars come from and what they are for.</summary>
public sealed class StarMenuUiPage : BaseUiPage
{
    public StarMenuUiPage() => ShouldHideWalletMenu = true;

    protected override Node Build() => new Popup("ستاره‌ها", 1100, Hue.Gold)
    {
        new Row(gap: 12)
        {
            Step("icons/trophy", "مرحله رو ببر"),
            Arrow(),
            Step("icons/star", "ستاره بگیر"),
            Arrow(),
            Step("icons/home", "خونه رو بساز"),
        }.InWell().FullWidth(),
        new Label("هر مرحله‌ای که ببری یه ستاره می‌گیری.\nبا ستاره‌ها خونهٔ خانم‌جان رو برای عید آماده کن!", Styles.Body),
        Buttons.Primary("فهمیدم").Set(CloseButtons.Add),
    };

    /// <summary>
    /// The fixed width keeps the steps equal whatever their captions. Three of 250, two arrows of
    /// 72 and four gaps of 12 make a row of 942.
    /// </summary>
    private static Column Step(string icon, string text) =>
        new Column { new Picture(icon).Sized(200), new Label(text, Styles.Heading.Sized(36)) }.Wide(250);

    private static Picture Arrow() => new Picture("icons/arrow-left").Sized(72).At(0, 24);
}
