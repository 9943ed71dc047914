using Tessivane.Engine.Content;
using Tessivane.Game.Economy.PiggyBank;

namespace Tessivane.Tools.Check.Economy;

/// <summary>Deposits land on the first threshold, and each offer sells the coins that the bank shows, at the price on its button.</summary>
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
        var offers = new[]
        {
            (bank.BaseCoinAmount, bank.Threshold1, PiggyBankMenuUiPage.BasePriceText),
            (bank.DiscountCoinAmount, bank.Threshold2Full, PiggyBankMenuUiPage.FullPriceText),
        };
        foreach (var (offer, coins, price) in offers)
        {
            if (offer.CoinAmount != coins || TomanOf(price) != offer.Index)
                yield return $"{file}: {offer.Id} must give {coins} coins for the {price} that the bank's button asks";
        }
    }

    // The bank's button keeps its own fixed text, which other prices' grouping does not touch, so its number is what counts.
    private static int TomanOf(string price) =>
        price.Where(char.IsDigit).Aggregate(0, (toman, digit) => (toman * 10) + (int)char.GetNumericValue(digit));
}
