/*
 * Lays out the greeting popup and its gift grid. WelcomeBack credits the gift first, then passes
 * it to ShowGift and queues this page by its Id, so nothing here touches the wallet and the button
 * only closes the page.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.ReturnGift;

/// <summary>Shows the welcome-back gift, which is already in the wallet.</summary>
public sealed class WelcomeBackUi : BaseUiPage
{
    public const string Id = "WelcomeBackUI";

    private readonly GoodsGrid _gift = new(140, 4);

    public WelcomeBackUi()
    {
        (PageName, ShouldHideWalletMenu) = (Id, true);
        // Tells the scene flow that this popup is gone, and does nothing when there is no flow.
        OnClosePage += () => SceneFlowManager.Instance?.OnPopupClosed();
    }

    /// <summary>
    /// Fills the same grid that Build places in the popup, so call it before the page is queued.
    /// </summary>
    public void ShowGift(IEnumerable<Reward> gift) => _gift.Showing(gift);

    protected override Node Build() => new Popup("خوش برگشتی!")
    {
        new Row(gap: 28)
        {
            new Column(gap: 26)
            {
                new Label("خونه بی تو سوت‌وکور بود!", Styles.Heading.Colored(Hue.Teal.Ink())),
                new Label("چای تازه‌دمه و این هدیه‌ها هم\nبرای توئه. بفرما!", Styles.Body),
                _gift.InWell().Wide(700),
                Bind(Buttons.Primary("ممنون!").Wide(400), ClosePage),
            },
            new Showpiece("economy/welcome-back")
                .With(new Particles(Celebration.Confetti with { Burst = 0, Rate = 10, Speed = new(500, 1300) })),
        },
    };
}
