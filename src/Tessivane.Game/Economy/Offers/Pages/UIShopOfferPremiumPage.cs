/*
 * Fills the bundle page's showpiece with a shower of coins.
 */
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Offers.Pages;

public sealed class UIShopOfferPremiumPage(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    protected override void Animate(Showpiece showpiece) => showpiece.Add(Shower("icons/coin"));
}
