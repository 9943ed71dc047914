/*
 * Fills the bundle page's showpiece with a shower of petals, tinted in one fixed pink.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Offers.Pages;

public sealed class UIShopOfferSeasonPage(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    protected override void Animate(Showpiece showpiece) => showpiece.Add(Shower("fx/petal").Colored(Color.Rgb(0xFF9CC4)));
}
