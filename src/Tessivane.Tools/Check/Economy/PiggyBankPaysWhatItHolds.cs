namespace Tessivane.Tools.Check.Economy;

/// <summary>Deposits land on the first threshold, and each offer sells the coins that the bank shows.</summary>
internal sealed class PiggyBankPaysWhatItHolds : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var bank = content.Load<PiggyBankConfig>(PiggyBankConfig.Address);
        var file = content.FileOf(PiggyBankConfig.Address);
        if (bank.PerWinBaseCoins <= 0 || bank.Threshold1 % bank.PerWinBaseCoins != 0)
            yield return $"{file}: the deposit must divide {bank.Threshold1}";
        if (bank.Threshold1 >= bank.Threshold2Full || bank.Threshold2Full > PiggyBankState.MostCoins)
            yield return $"{file}: the thresholds must climb, to {PiggyBankState.MostCoins} at most";
        foreach (var (offer, coins) in new[] { (bank.BaseCoinAmount, bank.Threshold1), (bank.DiscountCoinAmount, bank.Threshold2Full) })
        {
            if (offer.CoinAmount != coins || offer.Index <= ShopOfferContents.LastPriceIndex)
                yield return $"{file}: {offer.Id} must give {coins} coins, at a price above 1000";
        }
    }
}
