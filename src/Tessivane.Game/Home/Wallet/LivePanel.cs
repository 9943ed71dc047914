/*
 * Drives the life counter of the wallet bar, which has two faces. Normally it shows the number of
 * lives, a caption and a plus sign; during unlimited lives it shows another icon and a timer
 * instead. OnEnable reads the present state from the profile, and events keep it current until
 * OnDisable. The timer texts are written from elsewhere, through the labels exposed here.
 */
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Home.Wallet;

/// <summary>The count of lives on a heart, beside the time until the next one or the time that unlimited lives have left.</summary>
public sealed class LivePanel : WalletPanel
{
    private const string Heart = "icons/life";

    public LivePanel(float x) : base(Heart, x, 320, plus: true)
    {
        LiveCounterText = Icon.Add(new Label("", Styles.Number.Outlined(Hue.Red.Ink())).Pinned(Anchors.Center, 0, 6));
        UnLimitedLiveTimerText = Button.Add(new Label("", Styles.Heading.Sized(40)).Pinned(Anchors.Center, -24, 2));
    }

    public Label LiveCounterText { get; }

    /// <summary>
    /// Shared by the countdown, which WalletOverlayUiPage attaches to it, and the word that
    /// ShowFull writes.
    /// </summary>
    public Label LiveSituationText => Button.Label;

    public Label UnLimitedLiveTimerText { get; }

    private static Live Live => ProfileHelper.Profile.Wallet.Live;

    public void ShowFull() => LiveSituationText.Text = "کامل";

    protected override void OnEnable()
    {
        LiveCounterText.Text = Numbers.Plain(Live.LiveCount);
        Button.Plus.Alpha = Live.LiveCount < Live.LiveCountFull ? 1 : 0;
        ShowUnlimited(Live.UnlimitedLive.IsUnlimitedOn);
        ProfileHelper.OnLiveValueChange += OnLiveValueChange;
        UiPageManager.Instance.OnManageLive += ShowPlus;
        UiPageManager.Instance.OnManageUnlimitedLive += ShowUnlimited;
    }

    protected override void OnDisable()
    {
        ProfileHelper.OnLiveValueChange -= OnLiveValueChange;
        UiPageManager.Instance.OnManageLive -= ShowPlus;
        UiPageManager.Instance.OnManageUnlimitedLive -= ShowUnlimited;
    }

    /// <summary>
    /// The arguments may describe a change rather than a total, so the count is read from the
    /// profile. With updateUI false the old number stays.
    /// </summary>
    private void OnLiveValueChange(int value, bool add, bool updateUI)
    {
        if (!updateUI)
            return;
        LiveCounterText.Text = Numbers.Plain(Live.LiveCount);
        Punch();
    }

    /// <summary>
    /// Fades by alpha, while ShowUnlimited switches Active. The two are independent, so when
    /// unlimited lives end the plus comes back with whatever alpha it last had.
    /// </summary>
    private void ShowPlus(bool on) => Button.Plus.FadeTo(on ? 1 : 0, 0.1f);

    private void ShowUnlimited(bool on)
    {
        Icon.Art = on ? RewardType.InfiniteLive.Art() : Heart;
        UnLimitedLiveTimerText.Active = on;
        LiveCounterText.Active = LiveSituationText.Active = Button.Plus.Active = !on;
    }
}
