using System.Globalization;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Economy.Shop;

/// <summary>The products and their prices. The catalogue only grows: offers add their contents as they are loaded.</summary>
public sealed class ShopManager : MonoSingleton<ShopManager>
{
    /// <summary>Raised in the frame in which a purchase is saved, so that a handler's own saves reach the disk with it.</summary>
    public event Action? OnPurchaseSuccessful;

    public ShopCatalogue Catalogue { get; } = Stores.Content.Load<ShopCatalogue>(ShopCatalogue.Address);

    /// <summary>Where the player came to the shop from, for the analytics.</summary>
    public string CartType { get; set; } = "Shop";

    /// <summary>The text on a product's button, by its id.</summary>
    public Dictionary<string, string> ShopPrices { get; } = [];

    public Dictionary<string, ShopOfferContents> ShopContents { get; } = [];

    public static string PriceText(int toman) => PriceText(Numbers.Grouped(toman));

    /// <summary>The first contents under an id stay.</summary>
    public void AddShopContents(ShopOfferContents contents) => ShopContents.TryAdd(contents.Id, contents);

    public ShopOfferContents? GetShopItemContents(string productId)
    {
        if (!ShopContents.TryGetValue(productId, out var contents))
            Log.Error("Couldn't find shop content by id: " + productId);
        return contents;
    }

    /// <summary>0, with an error logged, when the list has no such price.</summary>
    public int GetItemPrice(bool coinPack, int index)
    {
        Log.Warning($"GetItemPrice - index: {index}, is coin pack? {coinPack}");
        var text = (coinPack ? Catalogue.CoinPrices : Catalogue.PackPrices).ElementAtOrDefault(index);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var price))
            Log.Error($"GetItemPrice - there is no {(coinPack ? "coin" : "pack")} price at index {index}");
        return price;
    }

    public int PriceOf(ShopOfferContents contents) =>
        contents.Index > ShopOfferContents.LastPriceIndex ? contents.Index : GetItemPrice(contents.IsCoinPack, contents.Index);

    /// <summary>
    /// Runs a purchase and tells the buyer, once, if it succeeds. A purchase completes within the call, so the buyer never hears of
    /// someone else's.
    /// </summary>
    public void Buy(Action purchase, Action bought)
    {
        OnPurchaseSuccessful += bought;
        try
        {
            purchase();
        }
        finally
        {
            OnPurchaseSuccessful -= bought;
        }
    }

    internal void RaisePurchaseSuccessful() => Log.Guard(OnPurchaseSuccessful);

    protected override void OnWake()
    {
        base.OnWake();
        AddPrices("coins", Catalogue.CoinPrices);
        AddPrices("pack", Catalogue.PackPrices);
        foreach (var contents in Catalogue.FullShopContents.Concat(Catalogue.ShopOfferContents))
            AddShopContents(contents);
    }

    private static string PriceText(string digits) => digits + " تومان";

    private void AddPrices(string kind, string[] prices)
    {
        foreach (var (index, price) in prices.Index())
            ShopPrices[kind + Numbers.Plain(index + 1)] = PriceText(price);
    }
}
