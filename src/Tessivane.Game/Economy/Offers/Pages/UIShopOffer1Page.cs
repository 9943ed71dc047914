namespace Tessivane;

public sealed class UIShopOffer1Page(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    protected override void OnNewWindow() => PopUp();

    protected override void Animate(Showpiece showpiece) => showpiece.Picture.Pulse(1.04f, 0.9f);
}
