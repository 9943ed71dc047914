/*
 * Lays out the life page: a row of hearts, the countdown to the next life, and the refill button.
 * The nodes kept as members are the ones that the other half of the class updates or binds; the
 * rest is fixed once Build has run.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Home.Wallet;

public sealed partial class LiveMenuUiPage
{
    /// <summary>
    /// One heart for each life of a full set, counted once when the page is constructed. ShowHearts
    /// later changes how they look, not how many there are.
    /// </summary>
    private readonly Row _hearts = new(gap: 6)
    {
        Enumerable.Range(0, ProfileHelper.Profile.Wallet.Live.LiveCountFull).Select(_ => new Picture("icons/life").Sized(136)),
    };

    public TimeChip LiveTimer { get; } = new TimeChip(height: 80).Wide(250).Set(chip => chip.Label.Growing());

    /// <summary>
    /// The caption takes its price from the constant that RefillLive charges, so the two can't
    /// drift apart.
    /// </summary>
    public TextButton ReFillLiveButton { get; } = Buttons.Coins($"پر کن {RefillCoinCount}").Wide(460);

    protected override Node Build() => new Popup("قلب بیشتر", hue: Hue.Red, gap: 28)
    {
        _hearts.InWell().FullWidth(),
        new Row(gap: 24) { new Label("قلب بعدی تا", Styles.Heading), LiveTimer },
        new Label("حوصلهٔ صبر نداری؟ همین حالا\nهمهٔ قلب‌هات رو پر کن!", Styles.Body),
        ReFillLiveButton,
        new Picture("portraits/pashmak-sad").Sized(360, 463).Pinned(Anchors.BottomRight, 20, 200),
    };
}
