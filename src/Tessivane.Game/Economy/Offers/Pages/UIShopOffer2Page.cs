/*
 * Makes the bundle's picture bob and sway without end, and queues the page as a popup when the
 * offer's window has just begun.
 */
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Offers.Pages;

public sealed class UIShopOffer2Page(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    protected override void OnNewWindow() => PopUp();

    protected override void Animate(Showpiece showpiece)
    {
        showpiece.Picture.Bob(22, 1.3f);
        showpiece.Picture.Sway(2, 2.1f);
    }
}
