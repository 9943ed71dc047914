/*
 * Ties one offer's page to its home button, its countdown and its purchase. SetPanelUI is called
 * once page and button exist: it keeps the button and starts a timer under the offer's name, whose
 * ticks write the same text to both. BuyOffer passes a successful purchase to
 * OnPurchaseSuccessful, which records it and retires the page with its button.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Economy.Offers.Pages;

/// <summary>An offer's page. Its countdown runs while it is closed too, since its button at home shows the same time.</summary>
public abstract class UIShopOfferBase : BaseUiPage
{
    private const float LingerSeconds = 3;

    protected UIShopOfferBase(string offerName, OfferLook look)
    {
        (OfferName, Look, PageName, PagePriority, ShouldHideWalletMenu) = (offerName, look, offerName + "-page", 4, true);
        OnClosePage += () => SceneFlowManager.Instance?.OnPopupClosed();
    }

    public string OfferName { get; }

    public UIShopOfferButton? OfferButton { get; private set; }

    public TickingChip RemainTime { get; } = new(height: 68);

    protected OfferLook Look { get; }

    protected static ShopOffersData Offers => ShopOffersData.Current;

    /// <param name="shouldBePoppedUp">Its window has only just begun.</param>
    public void SetPanelUI(UIShopOfferButton button, bool shouldBePoppedUp)
    {
        EnsureBuilt();
        // Kept before the countdown starts, so that the first text reaches the button as well.
        OfferButton = button;
        OfferTimer();
        if (shouldBePoppedUp)
            OnNewWindow();
    }

    protected virtual void OnNewWindow() { }

    protected virtual void OfferTimedOut() { }

    protected void PopUp() => SceneFlowManager.Instance?.RegisterPopup(new PopupRequest(PageName, PagePriority));

    protected void BuyOffer(string productId) =>
        ShopManager.Instance.Buy(() => GameManager.Instance.BuyOfferItem(productId), OnPurchaseSuccessful);

    protected virtual void OnPurchaseSuccessful()
    {
        Log.Warning("UIShopOfferBase.OnPurchaseSuccessful - bought " + OfferName);
        // Marks the purchase in the wallet, where ShopOffer.IsActive looks for it while the offer
        // has a record.
        Offers.AddToPurchases(OfferName);
        Retire();
    }

    /// <summary>Takes the page and its button away for good.</summary>
    protected void Retire()
    {
        // The countdown stops first, so that it can neither write to a destroyed button nor call
        // OfferTimedOut for an offer that is gone.
        TimerManager.Instance.StopTimer(OfferName);
        SceneFlowManager.Instance?.Withdraw(PageName);
        if (IsOpen)
            ClosePage();
        OfferButton.OrAbsent()?.Destroy();
        Tweens.After(LingerSeconds, Destroy).OwnedBy(this);
    }

    private void OfferTimer()
    {
        // Without a record there is no end to count to and no timer starts, so the offer's window
        // must be opened before SetPanelUI is called.
        if (Offers.TryFindOfferByName(OfferName, out var record))
            TimerManager.Instance.StartTimer(OfferName, record.End, 1, SetTimerText, OfferTimedOut);
    }

    private void SetTimerText(string text)
    {
        RemainTime.Text = text;
        OfferButton?.SetTimerText(text);
    }
}
