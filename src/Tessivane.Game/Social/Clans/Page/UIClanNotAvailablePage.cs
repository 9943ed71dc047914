/*
 * Presents the benefits of clans and offers either a button to the clan page or a note on the
 * level needed. Each time the page becomes active it picks one of the two by the player's level,
 * and shortly afterwards makes the close buttons usable.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Social.Clans.Service;

namespace Tessivane.Game.Social.Clans.Page;

/// <summary>Introduces clans to a player who has none.</summary>
public sealed class UIClanNotAvailablePage : BaseUiPage
{
    private readonly TextButton _joinButton = Buttons.Primary("پیدا کردن تیم");
    private readonly Row _notAvailableText = new(gap: 16)
    {
        new Picture("icons/lock").Sized(96),
        new Label($"تیم‌ها از مرحله {ClanSettings.OpeningLevel} باز می‌شن", Styles.Heading),
    };

    private Routine? _unlocking;

    public UIClanNotAvailablePage() => ShouldHideWalletMenu = ShouldLockCameraInActiving = ShouldUnLockCameraInDiactiving = true;

    public override void Active()
    {
        base.Active();
        // Reaching exactly the opening level is enough. Checked at each opening, since the level
        // may have risen.
        _joinButton.Active = ProfileHelper.Profile.Level.LevelNumber >= ClanSettings.OpeningLevel;
        _notAvailableText.Active = !_joinButton.Active;
        _unlocking = After(1, () => AllowClosing(true));
    }

    protected override Node Build() =>
        new Popup("تیم‌ها", 1400, Hue.Purple, gap: 32) { new ClanBenefits(), Bind(_joinButton, OnJoinClicked), _notAvailableText };

    protected override void OnCloseClicked()
    {
        // A pending unlock would otherwise turn the buttons on again after the next line has
        // turned them off for the next opening.
        _unlocking?.Stop();
        AllowClosing(false);
        ClosePage();
    }

    private void AllowClosing(bool allowed) => CloseButtons.ForEach(button => button.Interactable = allowed);

    private void OnJoinClicked()
    {
        // This page is closed before the clan page is opened.
        ClosePage();
        UiPageManager.Instance.Open<UIClanPage>();
    }
}
