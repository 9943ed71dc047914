using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.PiggyBank;

public sealed record PiggyBankConfig
{
    public const string Address = "economy/piggy-bank";

    /// <summary>Wins are deposited once this is the next level.</summary>
    public int UnlockLevel { get; init; } = 25;

    /// <summary>The level from which the home shows the bank's button.</summary>
    public int FirstShowAfterLevel { get; init; } = 25;

    /// <summary>The deposit for a win. It must divide the first threshold, or the base offer never opens.</summary>
    public required int PerWinBaseCoins { get; init; }

    /// <summary>The base offer is open while the bank holds exactly this.</summary>
    public int Threshold1 { get; init; } = 1800;

    /// <summary>At this the bank is full.</summary>
    public int Threshold2Full { get; init; } = PiggyBankState.MostCoins;

    public int CooldownAfterBasePurchaseDays { get; init; } = 7;

    public int CooldownAfterDiscountPurchaseDays { get; init; } = 7;

    /// <summary>After this long a full bank that nobody broke empties itself.</summary>
    public int CooldownAfterFullNoPurchaseDays { get; init; } = 7;

    /// <summary>What breaking it at the first threshold costs and gives.</summary>
    public required ShopOfferContents BaseCoinAmount { get; init; }

    /// <summary>What breaking it when full costs and gives.</summary>
    public required ShopOfferContents DiscountCoinAmount { get; init; }
}
