/*
 * Shows the repair that is being waited for and the price of ending the wait, read afresh each
 * time the page is activated. A payment does not close the page directly: ItemTimerManager takes
 * the coins and ends the countdown, and its OnTimerTerminationTimeEnd then closes the page, as it
 * also does when the wait runs out by itself.
 */
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Timers;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Wallet;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Timers;

/// <summary>Offers to finish the running repair for coins.</summary>
public sealed partial class TimerMenuUiPage : BaseUiPage
{
    private const string Free = "رایگان";

    public TimerMenuUiPage() => (ShouldLockCameraInActiving, ShouldUnLockCameraInDiactiving) = (true, true);

    private static ItemTimerManager Timer => Managers.ItemTimerManager;

    public override void Active()
    {
        // Comes first, so that a refused opening leaves the wallet and the listeners alone.
        if (!CanActive())
            return;
        WalletOverlayUiPage.Instance?.CallWallet(false, true, false);
        Pages.OnShowTimerMenu?.Invoke();
        base.Active();
        var quest = HomeWorld.Quests.Timers.GetTimerQuest();
        (_icon.Art, _task.Text) = (quest.QuestIcon, quest.QuestLabelText);
        ShowCost(PayButton, HomeWorld.Quests.Timers.GetTimerCost());
        // The wait may have ended while the shop lay over this page.
        if (!Timer.CountDownEnabled)
            ClosePage();
    }

    /// <summary>
    /// A cost of 1200 shows as a grouped number with the coin icon; zero or less shows the word for
    /// free and hides the icon.
    /// </summary>
    internal static void ShowCost(TextButton button, int cost) =>
        (button.Text, button.Icon.Active) = (cost > 0 ? Numbers.Grouped(cost) : Free, cost > 0);

    protected override void OnWake()
    {
        base.OnWake();
        Timer.TimerHandler.AddLabel(_time, TimerFormat.Hours, TimerFormat.Minutes, TimerFormat.Seconds);
    }

    protected override void OnEnable() => Timer.OnTimerTerminationTimeEnd += CloseIfOpen;

    protected override void OnDisable()
    {
        base.OnDisable();
        ManagersSingleton.Managers?.ItemTimerManager.OnTimerTerminationTimeEnd -= CloseIfOpen;
    }

    /// <summary>
    /// The countdown can also end while the page is closed, and then there is nothing to close.
    /// </summary>
    private void CloseIfOpen()
    {
        if (IsOpen)
            ClosePage();
    }
}
