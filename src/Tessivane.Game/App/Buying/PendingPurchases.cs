using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.App.Buying;

/// <summary>Goods that are bought but not yet in the wallet. They are saved, so that quitting in between loses nothing.</summary>
internal static class PendingPurchases
{
    private const string Key = "PendingPurchases";

    public static List<ShopOfferContents> All => StorageManager.LoadRecord<List<ShopOfferContents>>(Key);

    public static void Add(ShopOfferContents content) => StorageManager.SaveRecord(Key, All.Append(content).ToList());

    public static void Remove(ShopOfferContents content)
    {
        var all = All;
        all.Remove(all.Find(pending => pending.Id == content.Id && pending.ToRewards().SequenceEqual(content.ToRewards()))!);
        StorageManager.SaveRecord(Key, all);
    }
}
