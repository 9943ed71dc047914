/*
 * Runs the page that counts down to the next life and sells a full set for coins. While enabled it
 * listens for changes in the lives, to recolour the hearts, and for the end of the life timer, to
 * close itself.
 */
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Timers;

namespace Tessivane.Game.Home.Wallet;

/// <summary>Shows when the next life comes, and sells a refill.</summary>
public sealed partial class LiveMenuUiPage : BaseUiPage
{
    public const int RefillCoinCount = 400;

    public override void Active()
    {
        // Asks the wallet bar for the life panel alone.
        if (CanActive())
            WalletOverlayUiPage.Instance?.CallWallet(false, false, true);
        base.Active();
    }

    protected override void OnWake()
    {
        base.OnWake();
        Bind(ReFillLiveButton, RefillLive);
        LiveManager.Instance?.LiveTimerHandler.AddLabel(LiveTimer.Label, TimerFormat.Minutes, TimerFormat.Seconds);
    }

    protected override void OnEnable()
    {
        // Changes made while the page was disabled went unheard, so the hearts are redrawn before
        // listening starts.
        ShowHearts();
        ProfileHelper.OnLiveValueChanged += ShowHearts;
        UiPageManager.Instance.OnLiveTimerComplete += CloseIfOpen;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ProfileHelper.OnLiveValueChanged -= ShowHearts;
        UiPageManager.Instance.OnLiveTimerComplete -= CloseIfOpen;
    }

    private void RefillLive()
    {
        // The result of SetCoins decides the path: on true the lives are refilled, otherwise the
        // page gives way to the coin shop. Success doesn't close the page here; CloseIfOpen does
        // that when OnLiveTimerComplete is raised.
        if (ProfileHelper.SetCoins(RefillCoinCount, add: false, updateUI: true))
        {
            AudioManager.Play("ui/life");
            LiveManager.Instance?.ReFillLive();
            return;
        }

        ClosePage();
        WalletOverlayUiPage.Instance?.ShowCoinPanel();
    }

    private void CloseIfOpen()
    {
        if (IsOpen)
            ClosePage();
    }

    private void ShowHearts()
    {
        // With 3 lives, hearts 0 to 2 are in full colour and those from index 3 on are grey and
        // faded.
        foreach (var (index, heart) in _hearts.Children.Index())
            (heart.Grey, heart.Alpha) = index < ProfileHelper.Profile.Wallet.Live.LiveCount ? (0, 1) : (1, 0.45f);
    }
}
