namespace Tessivane;

public sealed class UIShopOffer2Page(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    protected override void OnNewWindow() => PopUp();

    protected override void Animate(Showpiece showpiece)
    {
        showpiece.Picture.Bob(22, 1.3f);
        showpiece.Picture.Sway(2, 2.1f);
    }
}
