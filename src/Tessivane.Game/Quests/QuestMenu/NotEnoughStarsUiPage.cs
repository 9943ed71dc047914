/*
 * Shows in three pictures how a level won becomes a star and a star builds the home, then leads to
 * the level details. QuestMenuUiPage opens it when the wallet holds fewer stars than the chosen
 * quest costs. Both bound buttons run ActiveBooster, which closes this page before it opens the
 * level popup.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Quests.QuestMenu.Stars;

namespace Tessivane.Game.Quests.QuestMenu;

/// <summary>Sends a player who cannot pay for a quest to play a level.</summary>
public sealed class NotEnoughStarsUiPage : BaseUiPage
{
    /// <summary>
    /// The quest menu lets the camera move again as it closes, just before this page opens, so the
    /// page needs a lock of its own.
    /// </summary>
    public NotEnoughStarsUiPage() => (ShouldLockCameraInActiving, ShouldUnLockCameraInDiactiving) = (true, true);

    public override void Active()
    {
        if (CanActive())
            WalletOverlayUiPage.Instance?.CallWallet(true, false, false);
        base.Active();
    }

    /// <summary>
    /// The close button is brought to the front last, or the button that takes clicks anywhere
    /// could cover it.
    /// </summary>
    protected override Node Build() => new Popup("ستاره کم داری!", 1200, Hue.Gold, gap: 32)
    {
        Bind(Buttons.Anywhere(), ActiveBooster),
        new Row(gap: 36)
        {
            Stage(new Picture("board/pieces/red"), "بازی کن"),
            Arrow(),
            Stage(WonStar(), "ستاره بگیر"),
            Arrow(),
            Stage(new Picture("icons/brush"), "خونه رو بساز"),
        }.InWell(36),
        new Label("هر مرحله‌ای رو که ببری، یه ستاره می‌گیری.", Styles.Body.Sized(42)),
        Bind(Buttons.Primary("بزن بریم!").Wide(420), ActiveBooster),
    }.Set(popup => popup.Close.BringToFront());

    private static Column Stage(Picture art, string caption) => new(gap: 12)
    {
        new Widget { new Shine(300), art.Sized(190) }.Sized(220),
        new Label(caption, Styles.Heading.Sized(40)),
    };

    /// <summary>
    /// ElementPosAtEnd stays at its default, so the star flies from (300, -90) to (0, 0).
    /// </summary>
    private static Picture WonStar() =>
        new("icons/star") { new GettingStarComplexAnimatableUiElemen { ElementPosAtStart = new(300, -90) } };

    private static Picture Arrow() => new Picture("icons/arrow-left").Sized(90);

    private void ActiveBooster()
    {
        ClosePage();
        UiPageManager.Instance.ActivePage(nameof(UILevelDetailsPopup));
        GameManager.Instance.OnShowLevelDetails?.Invoke(false);
    }
}
