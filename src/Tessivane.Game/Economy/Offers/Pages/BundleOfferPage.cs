/*
 * Builds the popup of an offer that is sold as a single product, which is looked up in the shop by
 * the offer's name. One column holds the text, the goods and the buy button, the other the
 * illustration, its ribbon and the time left. Subclasses give the illustration its motion in
 * Animate, which Build calls, and can use Shower for falling particles. A tap on the button hands
 * the offer's name to BuyOffer.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.Offers.Pages;

/// <summary>An offer of one product: its illustration beside its goods and its price.</summary>
public abstract class BundleOfferPage(string offerName, OfferLook look) : UIShopOfferBase(offerName, look)
{
    /// <summary>
    /// Created with the page, so it exists before Build prices it. This text stays when there is no
    /// product to price.
    /// </summary>
    public TextButton BuyButton { get; } = Buttons.Primary("خرید").Wide(480);

    protected override Node Build()
    {
        // Null when the shop has no product of that name; the page is then still built, with an
        // empty grid of goods.
        var product = ShopManager.Instance.ShopContents.GetValueOrDefault(OfferName);
        if (product is not null)
            BuyButton.Text = ShopManager.PriceText(ShopManager.Instance.PriceOf(product));
        var showpiece = new Showpiece(Look.Art);
        // Runs before the illustration joins the popup, so an override should work only on the
        // showpiece it is given.
        Animate(showpiece);
        return new Popup(Look.Title, hue: Look.Hue)
        {
            new Row(gap: 36)
            {
                new Column(gap: 20)
                {
                    new Label(Look.Text, Styles.Body.Sized(36)).Wide(640),
                    new GoodsGrid(132, 3).Showing(product?.ToRewards() ?? []).InWell(16).Wide(640),
                    Bind(BuyButton, () => BuyOffer(OfferName)),
                },
                new Column
                {
                    showpiece.With(new Row { new Label(Look.Ribbon, Styles.Title.Sized(40)) }.OnRibbon(100).Pinned(Anchors.Bottom, 0, 16)),
                    new Widget().Tall(40),
                    RemainTime,
                },
            },
        };
    }

    /// <summary>Sets the illustration moving.</summary>
    protected abstract void Animate(Showpiece showpiece);

    /// <summary>Things that drift down over the illustration.</summary>
    protected static Particles Shower(params string[] art) => new Particles(new ParticleStyle(art)
    {
        Rate = 5,
        Life = new(2, 2.6f),
        Speed = new(120, 190),
        Direction = new(255, 285),
        Size = new(30, 52),
        EndScale = 1,
        Spin = new(-140, 140),
        Area = new(560, 20),
        Fade = (0.15f, 0.3f),
    }).At(0, 250);
}
