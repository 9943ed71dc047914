/*
 * Shows the current day of the gift week and hands out its reward. Active brings the stored day
 * into range and has SelectDay dress the tiles. A press on the due tile reaches OnRewardClicked,
 * which updates the wallet at once and then sets the reward, the closing and the animation to the
 * same three seconds.
 */
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Server;

namespace Tessivane.Game.Economy.DailyBonus;

/// <summary>The week of daily gifts. A missed day does not start it again.</summary>
public sealed partial class DailyBonusMenuUiPage : BaseUiPage
{
    private const int Days = 7;
    private const float UnwrapSeconds = 3;

    public DailyBonusMenuUiPage()
    {
        ShouldHideWalletMenu = true;
        OnClosePage += () => SceneFlowManager.Instance?.OnPopupClosed();
    }

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public override void Active()
    {
        if (!CanActive())
            return;
        // A day outside 1 to 7, such as 0, starts the week at 1.
        if (Wallet.DailyRewardDay is < 1 or > Days)
            Wallet.DailyRewardDay = 1;
        base.Active();
        SelectDay(Wallet.DailyRewardDay, Wallet.HasDailyReward(false));
    }

    public override void ClosePage()
    {
        base.ClosePage();
        WalletOverlayUiPage.Instance?.SaveLastWallet();
    }

    /// <summary>
    /// With day 3 due, tiles 1 and 2 are collected, 3 is selected and 4 to 7 are normal; if it is
    /// not due, 3 is normal too. The close button appears only when nothing is due.
    /// </summary>
    private void SelectDay(int today, bool isDue)
    {
        (_gift.Active, _popup.Touchable, _popup.Close.Active) = (false, true, !isDue);
        _hint.Text = isDue ? "روی هدیهٔ امروز بزن و بازش کن!" : "فردا برگرد و هدیهٔ بعدی رو بگیر!";
        foreach (var tile in DailyBounsUis)
        {
            if (tile.Index < today)
                tile.SetCollected();
            else if (tile.Index == today && isDue)
                tile.SetDayBounSelected();
            else
                tile.SetDayBounNormal();
        }
    }

    private void OnRewardClicked()
    {
        if (!Wallet.HasDailyReward(false))
            return;
        // Read before the next line moves the day on, as the reward and the art belong to the old
        // one: 3 becomes 4, and 7 % 7 + 1 goes back to 1. DailyRewardLastReceived is given the
        // coming midnight, not the time of the press.
        var day = Wallet.DailyRewardDay;
        (Wallet.DailyRewardLastReceived, Wallet.DailyRewardDay) = (WalletProfile.NextMidnight, day % Days + 1);
        RewardsUiPage.GiveRewards(ServerManager.Instance.GetDailyRewards(day), delay: UnwrapSeconds);
        After(UnwrapSeconds, ClosePage);
        StartRoutine(Unwrap(day == Days ? "economy/gift-red" : "economy/gift-purple"));
    }
}
