using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Server;

namespace Tessivane.Game.Economy.Offers.Lose;

/// <summary>Puts one offer beside the out-of-moves popup: the built-in one while it runs, else the first of the server's.</summary>
/// <param name="shown">Called once the offer stands beside the popup.</param>
public sealed class UIGameplayShopOfferHandler(Node loseShopOfferContainer, Action? shown = null) : Component
{
    private static ShopOffersData Offers => ShopOffersData.Current;

    public void ResetShopLoseOfferData(string key) => Offers.Reset(ShopOffer.Lose.offerName + key);

    protected override void OnStart()
    {
        if (!ServerManager.Instance.IsConnected)
            return;
        var offer = ShopOffer.Lose;
        if (offer.IsLevelReached)
            offer.OpenWindow();
        if (Offers.TryFindOfferByName(offer.offerName, out var record) && record.IsAvailable() && !Offers.IsPurchased(offer.offerName))
            Show(offer);
        else
            CheckRemoteOffers().Forget();
    }

    private async Task CheckRemoteOffers()
    {
        if ((await RemoteOffers.List()).Find(each => each.offerType == ShopOffer.LoseType && each.IsActive()) is not { } offer)
            return;
        Log.Warning("UIGameplayShopOfferHandler - LoadAndCreatePage for offer " + offer.offerName);
        // The home may have stopped reading the list before it came to this one.
        RemoteOffers.Register(offer);
        await RemoteOffers.Download(offer);
        if (this.Exists())
            Show(offer);
    }

    private void Show(ShopOffer offer)
    {
        if (OfferLook.Of(offer) is not { } look || !ShopManager.Instance.ShopContents.TryGetValue(offer.offerName, out var product))
            return;
        var hours = Offers.TryFindOfferByName(offer.offerName, out var record)
            ? (int)(record.End - Clock.UtcNow).TotalHours
            : offer.durationHours;
        loseShopOfferContainer.Add(new UIShopOfferLoseItem(product, look)).SetTimer(hours);
        shown?.Invoke();
        Log.Warning($"Loaded {offer.offerName} page into out of move page.");
    }
}
