/*
 * Shows one offer's illustration, goods, price and time left, and sells it.
 * UIGameplayShopOfferHandler adds the card and calls SetTimer once, so the time shown does not
 * count down. A tap goes through ShopManager.Buy, which is handed OnPurchaseDone to record the
 * purchase and remove the card.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.Offers.Lose;

/// <summary>An offer's card beside the out-of-moves popup.</summary>
public sealed class UIShopOfferLoseItem : Column
{
    private readonly string _offerName;

    public UIShopOfferLoseItem(ShopOfferContents product, OfferLook look) : base(gap: 6)
    {
        // The product's id serves as the offer's name, both for buying and for recording the
        // purchase.
        _offerName = product.Id;
        BuyButton = Buttons.Primary(ShopManager.PriceText(ShopManager.Instance.PriceOf(product)), 96).FullWidth();
        BuyButton.Clicked += BuyOffer;
        var showpiece = new Showpiece(look.Art, 320, 260);
        showpiece.Picture.Bob(10, 0.9f);
        this.OnCard(20).Wide(420).Blocking().With(
            new Label(look.Title, Styles.Heading.Sized(42).Colored(look.Hue.Ink())),
            showpiece.With(new Row { new Label(look.Ribbon, Styles.Caption) }.OnRibbon(68).Pinned(Anchors.Bottom, 0, 22)),
            new GoodsGrid(92, 2).Showing(product.ToRewards()).InWell(10).FullWidth(),
            BuyButton,
            Timer.Pinned(Anchors.Top, 0, 8));
    }

    public TextButton BuyButton { get; }

    /// <summary>
    /// Filled by SetTimer: 30 hours left read as 2 days, and 5 hours as 6.
    /// </summary>
    public TimeChip Timer { get; } = new(height: 56);

    /// <summary>A started day or hour counts as a whole one.</summary>
    public void SetTimer(int hours) => Timer.Label.Text = hours >= 24 ? $"{hours / 24 + 1} روز" : $"{hours + 1} ساعت";

    private void BuyOffer() => ShopManager.Instance.Buy(() => GameManager.Instance.BuyOfferItem(_offerName), OnPurchaseDone);

    private void OnPurchaseDone()
    {
        // UIGameplayShopOfferHandler looks this up before it shows the built-in offer again.
        ShopOffersData.Current.AddToPurchases(_offerName);
        Active = false;
        // The card is hidden at once but destroyed two seconds later; the delay is tied to the
        // card itself.
        Tweens.After(2, Destroy).OwnedBy(this);
    }
}
