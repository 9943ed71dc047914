using Tessivane.Game.App;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.PiggyBank;

/// <summary>Shows how full the bank is, and sells its coins while it can be broken.</summary>
public sealed partial class PiggyBankMenuUiPage : BaseUiPage
{
    /// <summary>Shared with the after-buy page, which takes this one's place without the home showing in between.</summary>
    public const int GroupId = 7001;

    /// <summary>What breaking the bank costs at its first threshold. The content check holds the offer's price to it.</summary>
    public const string BasePriceText = "11900 تومان";

    /// <summary>What breaking the full bank costs, held to its offer likewise.</summary>
    public const string FullPriceText = "19800 تومان";

    private const string TimerKey = "piggy_page";

    private PiggyBankStatus _currentState;

    public PiggyBankMenuUiPage()
    {
        (PageGroupID, ShouldHideWalletMenu) = (GroupId, true);
        OnClosePage += () => SceneFlowManager.Instance?.OnPopupClosed();
    }

    private static PiggyBankManager Bank => PiggyBankManager.Instance;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TimerManager.Release(TimerKey);
    }

    protected override void OnStep()
    {
        // A full bank can run out of time while it is being looked at.
        if (IsOpen && Bank.State.status != _currentState)
            Refresh();
    }

    private void Refresh()
    {
        _currentState = Bank.State.status;
        CheckForCoinAnimation();
        InitButton();
        SetTipText();
        _timeLeft.Active = Bank.PeriodEnd is not null;
        if (Bank.PeriodEnd is { } end)
            TimerManager.Instance.StartTimer(TimerKey, end, 2, text => _timeLeft.Label.Text = text, null);
    }

    private void CheckForCoinAnimation()
    {
        AddScoreWithAnimation(Bank.State.lastCoins, Bank.State.coins);
        Bank.SetLastCoinsUpdate();
    }

    private void InitButton() => BuyButton.Text = Bank.State.status switch
    {
        PiggyBankStatus.OfferBase => BasePriceText,
        PiggyBankStatus.OfferDiscount => FullPriceText,
        _ => "باشه",
    };

    private void SetTipText()
    {
        var goal = Bank.State.coins < Bank.Config.Threshold1 ? Bank.Config.Threshold1 : Bank.Config.Threshold2Full;
        _tipText.Text = Bank.Offer is null ? $"{Numbers.Grouped(goal)} سکه جمع کن تا قلک شکسته بشه " : "الان می‌تونی قلکو بشکنی!";
    }

    private void OnActionClicked()
    {
        if (Bank.Offer is { } offer)
            ShopManager.Instance.Buy(() => GameManager.Instance.BuyCoinPackage(offer), OnPurchaseDone);
        else
            ClosePage();
    }

    private void OnPurchaseDone()
    {
        if (Bank.State.status == PiggyBankStatus.OfferBase)
            Bank.StartBasePurchaseCooldown();
        else
            Bank.StartDiscountPurchaseCooldown();
        UiPageManager.Instance.Open<PiggyBankAfterBuyMenuUiPage>();
        ClosePage();
    }
}
