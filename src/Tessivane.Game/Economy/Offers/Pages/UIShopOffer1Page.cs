/*
 * Pops up by itself when its offer opens a new window, and keeps its illustration pulsing by 4
 * percent.
 */
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Offers.Pages;

public sealed class UIShopOffer1Page(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    protected override void OnNewWindow() => PopUp();

    protected override void Animate(Showpiece showpiece) => showpiece.Picture.Pulse(1.04f, 0.9f);
}
