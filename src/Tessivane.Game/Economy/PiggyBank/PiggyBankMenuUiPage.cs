namespace Tessivane;

/// <summary>Shows how full the bank is, and sells its coins while it can be broken.</summary>
public sealed partial class PiggyBankMenuUiPage : BaseUiPage
{
    /// <summary>Shared with the after-buy page, which takes this one's place without the home showing in between.</summary>
    public const int GroupId = 7001;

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

    protected override void OnStep()
    {
        // A full bank can run out of time while it is being looked at.
        if (IsOpen && Bank.State.status != _currentState)
            Refresh();
        _timeLeft.Active = IsOpen && Bank.PeriodEnd is not null;
        if (Bank.PeriodEnd is { } end)
            _timeLeft.Label.Text = TimerManager.FormatTime(end - Clock.UtcNow, 2);
    }

    private void Refresh()
    {
        var (state, config) = (Bank.State, Bank.Config);
        _currentState = state.status;
        BuyButton.Text = Bank.Offer is { } offer ? ShopManager.PriceText(offer.Index) : "باشه";
        _tipText.Text = Bank.Offer is not null
            ? "الان می‌تونی قلکو بشکنی!"
            : $"{(state.coins < config.Threshold1 ? config.Threshold1 : config.Threshold2Full)} سکه جمع کن تا قلک شکسته بشه ";
        CountUp(state.lastCoins, state.coins);
        Bank.SetLastCoinsUpdate();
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
