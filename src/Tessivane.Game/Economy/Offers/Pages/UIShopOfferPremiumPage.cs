namespace Tessivane;

public sealed class UIShopOfferPremiumPage(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    protected override void Animate(Showpiece showpiece) => showpiece.Add(Shower("icons/coin"));
}
