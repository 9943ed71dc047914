using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.App.Buying;

/// <summary>Buys the shop's products and grants their goods. No payment service is called.</summary>
internal sealed class Purchases(GameManager game) : Component
{
    private const string ItemType = "ShopItem";

    private static float GrantDelay => LaunchOptions.Current.InEditor ? 0 : 0.5f;

    public void BuyOfferItem(string offerName)
    {
        Log.Warning("BuyOfferItem: " + offerName);
        if (ShopManager.Instance.GetShopItemContents(offerName) is { } content)
        {
            Log.Warning("Purchasing Shop Offer " + content.Id);
            StartPurchase(content);
            return;
        }

        Log.Warning("Couldn't find offer content with id " + offerName);
        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(false);
    }

    public void StartPurchase(ShopOfferContents content)
    {
        game.AnalyticsManager.SendDesignEvent("PurchaseStart-" + content.Id, content.Id, ItemType);
        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(true);
        OnConsumeCompleted(content);
    }

    public void Give(ShopOfferContents content, string title, Action? callback)
    {
        // The grant lands half a second later, and by then an offer may have moved on to its next card.
        var bought = content with { Items = [.. content.Items] };
        PendingPurchases.Add(bought);
        StartRoutine(GiveContentWithDelay(bought, title, callback));
    }

    protected override void OnWake() => StartRoutine(GiveLeftOvers(PendingPurchases.All));

    private void OnConsumeCompleted(ShopOfferContents content)
    {
        Log.Warning($"OnConsumeCompleted - GivePurchaseContent next line... coins: {content.CoinAmount}");
        Give(content, "", null);
        var shop = ShopManager.Instance;
        shop.RaisePurchaseSuccessful();
        game.AnalyticsManager.SendBusinessEvent("IRR", shop.PriceOf(content), ItemType, content.Id, shop.CartType);
        if (Scenes.Active?.Name == SceneNames.Level)
            game.SetThePaywallEvent(content.Id);
    }

    private IEnumerator<Wait> GiveLeftOvers(List<ShopOfferContents> contents)
    {
        foreach (var content in contents)
            yield return Wait.For(GiveContentWithDelay(content, "", null));
    }

    private IEnumerator<Wait> GiveContentWithDelay(ShopOfferContents content, string title, Action? callback)
    {
        yield return Wait.Seconds(GrantDelay);

        // Timed goods need the life and booster timers, which only the home and the levels have.
        yield return Wait.Until(() => RewardsUiPage.Instance is not null);

        // The wallet and the pending list change in one frame, and so reach the disk together.
        PendingPurchases.Remove(content);
        Log.Guard(() => RewardsUiPage.GiveRewards(content.ToRewards(), true, 2 * GrantDelay, title, callback));
        Log.Guard(() => game.OnCoinPurchased?.Invoke(content));
        yield return Wait.Seconds(GrantDelay);
        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(false);
    }
}
