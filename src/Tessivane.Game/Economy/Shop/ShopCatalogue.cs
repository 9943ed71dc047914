namespace Tessivane.Game.Economy.Shop;

/// <param name="CoinPrices">The prices of the products "coins1" and on, as digits in Toman.</param>
/// <param name="PackPrices">Those of "pack1" and on.</param>
/// <param name="Featured">The ids of the products that the shop shows first.</param>
/// <param name="FullShopContents">Every product of the shop.</param>
/// <param name="ShopOfferContents">What the built-in offers hold, each under its offer's name.</param>
public sealed record ShopCatalogue(
    string[] CoinPrices,
    string[] PackPrices,
    string[] Featured,
    ShopOfferContents[] FullShopContents,
    ShopOfferContents[] ShopOfferContents)
{
    public const string Address = "economy/shop";
}
