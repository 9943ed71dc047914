/*
 * Adds particles to the bundle page's showpiece, in a style that takes the shared trail and
 * changes its rate, life, speed and direction.
 */
using Tessivane.Engine.World;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Offers.Pages;

public sealed class UIShopOfferSpecialPage(string offerName, OfferLook look) : BundleOfferPage(offerName, look)
{
    private static readonly ParticleStyle Magic =
        Celebration.Trail with { Rate = 16, Life = new(1, 1.6f), Speed = new(200, 520), Direction = new(50, 130) };

    protected override void Animate(Showpiece showpiece) => showpiece.Add(new Particles(Magic));
}
