/*
 * Shows a download's progress, its size and whether it is paused for lack of internet. While
 * enabled, the page listens to three events of UiPageManager: one moves the bar and the text, one
 * closes the page, and one shows or hides the connection warning. The download itself runs
 * elsewhere; nothing here starts or stops it.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Server.SystemPages;

/// <summary>Shows whichever download reports through the page manager.</summary>
public sealed class DownloadAssetMenuUiPage : BaseUiPage
{
    private readonly bool _closable;
    private readonly ProgressBar _loading = new(900, 64);
    /// <summary>
    /// Left to right, so that the done and total sizes keep their order in a right-to-left
    /// interface.
    /// </summary>
    private readonly Label _progressText = new("", Styles.Small.Sized(34)) { LeftToRight = true };

    private readonly Label _internetConnectionText =
        new Label("اینترنت قطعه؛ وصل که بشه ادامه می‌دیم.", Styles.Body.Colored(Palette.Pomegranate)).Inactive();

    /// <param name="closable">At home the download goes on behind the player's back; the boot must wait for it.</param>
    public DownloadAssetMenuUiPage(bool closable) => (_closable, ShouldHideWalletMenu) = (closable, true);

    public override void Active()
    {
        if (!CanActive())
            return;
        base.Active();
        // Sets the warning from the present connection, since a status event may have passed
        // before the page was listening.
        Connection(ServerManager.Instance.CheckConnectivity() ? DownloadStatus.None : DownloadStatus.DownloadPauseForInternet);
    }

    /// <summary>
    /// Any status but the pause for internet hides the warning, None included.
    /// </summary>
    public void Connection(DownloadStatus downloadStatus) =>
        _internetConnectionText.Active = downloadStatus == DownloadStatus.DownloadPauseForInternet;

    /// <param name="total">In bytes.</param>
    public void SetDownloadProgresText(float percentValue, float total)
    {
        // Rounds to a tenth of a megabyte of 1,000,000 bytes: 12,345,678 gives 123 tenths, so
        // 12.3.
        var totalMb = Math.Round(total / 100_000.0) / 10;
        // percentValue is a share from 0 to 1, not a percentage. At 0.5 of 12.3 MB this gives
        // 6.15. It starts from the rounded total, so a full download shows the same number on both
        // sides.
        var doneMb = Math.Round(totalMb * percentValue * 100) / 100;
        Log.Info(FormattableString.Invariant($"Download  >> total = {totalMb} and precent value = {percentValue} and mb = {doneMb}"));
        _progressText.Text = $"{Numbers.Fraction(doneMb, 2)} MB / {Numbers.Fraction(totalMb, 1)} MB";
        _loading.Value = percentValue;
    }

    /// <summary>
    /// Handles the download's active event: only false closes the page, and only if it is open. A
    /// value of true does not open it.
    /// </summary>
    public void ClosePage(bool active)
    {
        if (!active && IsOpen)
            ClosePage();
    }

    /// <summary>
    /// _closable must be set before this runs, as the popup takes it only once.
    /// </summary>
    protected override Node Build() => new Popup("بار تازه رسید", closable: _closable, gap: 16)
    {
        new Notice("icons/download", "داریم ادامهٔ داستان و مرحله‌های تازه رو میاریم. یه استکان چای بریز، الان تموم می‌شه!", 200, 660)
            .Padded(16, 0),
        _loading,
        _progressText,
        _internetConnectionText,
    };

    protected override void OnEnable()
    {
        UiPageManager.Instance.OnDownloadEvent += SetDownloadProgresText;
        UiPageManager.Instance.OnDownloadActive += ClosePage;
        UiPageManager.Instance.OnDownloadStatusChange += Connection;
    }

    /// <summary>
    /// Each subscription made in OnEnable is removed here; one left behind would keep calling a
    /// disabled page and would double up on the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        UiPageManager.Instance.OnDownloadEvent -= SetDownloadProgresText;
        UiPageManager.Instance.OnDownloadActive -= ClosePage;
        UiPageManager.Instance.OnDownloadStatusChange -= Connection;
    }
}
