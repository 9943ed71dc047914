/*
 * Builds a popup that tells the player there is nothing further to play for now, with a portrait
 * beside a trophy and a message. It holds no state and handles no events itself; its one button is
 * handed to the page's CloseButtons.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Home.Wallet;

/// <summary>Shown when the story, or the levels, have run out for now.</summary>
public sealed class CompletionPacksMenuUiPage : BaseUiPage
{
    public CompletionPacksMenuUiPage() => ShouldHideWalletMenu = true;

    /// <summary>
    /// The button joins CloseButtons while the tree is being built, so no separate Bind call is
    /// needed here.
    /// </summary>
    protected override Node Build() => new Popup("خسته نباشی!", 1200, Hue.Purple)
    {
        new Row(gap: 32)
        {
            new Widget { new Picture("portraits/rahim-neutral").Sized(380, 490) }.InWell(0),
            new Column(gap: 20)
            {
                new Widget { new Shine(330), new Picture("icons/trophy").Sized(190) },
                new Label("تا اینجا رو تموم کردی!", Styles.Heading),
                new Label("یه استکان چای بخور باباجان،\nادامه‌ش به‌زودی می‌رسه.", Styles.Body),
                Buttons.Primary("باشه").Set(CloseButtons.Add),
            }.Wide(620),
        },
    };
}
