/*
 * Checks ids over both product lists, then walks the shop's own list in order for names, prices,
 * coin value, goods and art. The order matters, since each coin pack is compared with the one
 * before it.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Tools.Check.Economy;

/// <summary>Every product has an id of its own, goods, a price and a picture, and a dearer heap of coins is never worse value.</summary>
internal sealed class ShopIsPriced : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var shop = content.Load<ShopCatalogue>(ShopCatalogue.Address);
        return FaultsOf(shop, content).Select(fault => $"{content.FileOf(ShopCatalogue.Address)}: {fault}");
    }

    private static IEnumerable<string> FaultsOf(ShopCatalogue shop, ContentStore content)
    {
        foreach (var same in shop.FullShopContents.Concat(shop.ShopOfferContents).CountBy(each => each.Id).Where(id => id.Value > 1))
            yield return $"{same.Key} is listed twice";
        foreach (var id in shop.Featured.Except(shop.FullShopContents.Select(product => product.Id)))
            yield return $"the featured {id} is not in the shop";

        // Coins per unit of price of the last priced coin pack. The comparison below reads the old
        // value before the assignment replaces it: 1000 coins for 100 give 10, so a next pack of
        // 1800 for 200, at 9, is a fault.
        var bestValue = 0f;
        foreach (var product in shop.FullShopContents)
        {
            var (kind, prices) = product.IsCoinPack ? ("coins", shop.CoinPrices) : ("pack", shop.PackPrices);
            // The index counts from 0 and the name from 1, so index 0 is coins1 or pack1. An index
            // outside the price list gives null, which does not parse.
            if (product.Id != kind + (product.Index + 1) || !int.TryParse(prices.ElementAtOrDefault(product.Index), out var price))
                yield return $"{product.Id} must be named after its index, and have a price there";
            else if (product.IsCoinPack && bestValue > (bestValue = (float)product.CoinAmount / price))
                yield return $"{product.Id} is worse value than the product before it";
            if (product.ToRewards().Count == 0 || !content.Art.Exists(UICoinOfferItem.ArtOf(product)))
                yield return $"{product.Id} needs goods and a picture";
        }
    }
}
