/*
 * Describes one step of the endless chain as content data, and turns it into the shop product that
 * the page gives away or sells.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Economy.Shop;
using Tessivane.Models;

namespace Tessivane.Game.Economy.Offers.Endless;

/// <summary>One card of the endless offer.</summary>
public sealed record EndlessOfferStepsData
{
    /// <summary>The end of its product id; no two steps share one.</summary>
    public int SkuDynamicPart { get; init; }

    /// <summary>In Toman; 0 is free.</summary>
    public int Price { get; init; }

    public int Coin { get; init; }

    public LivesData Lives { get; init; }

    /// <summary>
    /// Empty by default, as are the helpers, so that a step that leaves them out still goes through
    /// ToContents.
    /// </summary>
    public BoosterData[] Boosters { get; init; } = [];

    public HelpersData[] Helpers { get; init; } = [];

    public MultiplierTokenData MultiplierToken { get; init; }

    public bool IsFree => Price == 0;

    /// <summary>
    /// Builds a new product on each call. The price travels in Index, and the coins stay apart from
    /// the other rewards, which are joined in a fixed order: lives, boosters, helpers, token.
    /// </summary>
    public ShopOfferContents ToContents() => new()
    {
        Id = $"{ShopOffer.Endless.offerName}_{Numbers.Plain(SkuDynamicPart)}",
        Index = Price,
        CoinAmount = Coin,
        OtherRewards =
        [
            .. Lives.ToRewards(),
            .. Boosters.SelectMany(booster => booster.ToRewards()),
            .. Helpers.SelectMany(helper => helper.ToRewards()),
            .. MultiplierToken.ToRewards(),
        ],
    };
}
