/*
 * Builds a product's card from top to bottom: a showcase with art and coin amount, a well with the
 * other rewards if there are any, and the buy button. The owner binds the button, while the card
 * fills in its price each time it is enabled.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Shop;

/// <summary>A product's card in the shop.</summary>
public sealed class UICoinOfferItem : Column
{
    /// <param name="small">Half as tall, for a product of coins alone.</param>
    public UICoinOfferItem(ShopOfferContents product, bool small = false) : base(gap: 8)
    {
        Product = product;
        BuyButton = Buttons.Primary("خرید", small ? Buttons.SmallHeight : 104).FullWidth();
        this.OnCard(18).Sized(small ? 340 : 410, small ? 364 : 744);
        Add(Showcase(product, small).FullWidth().Growing());
        // The pattern matches only a non-empty list, so a product of coins alone gets no well. Up
        // to two extras are drawn at 140, more at 88, where two rows of three take about 206 of
        // the 240 height.
        if (product.ToRewards().FindAll(reward => reward.RewardType != RewardType.Coins) is [_, ..] extras)
            Add(new GoodsGrid(extras.Count > 2 ? 88 : 140, 3).Showing(extras).InWell(0).Tall(240).FullWidth());
        Add(BuyButton);
    }

    public ShopOfferContents Product { get; }

    public TextButton BuyButton { get; }

    /// <summary>
    /// Art counts from 1 while Index counts from 0: a coin pack with index 0 gives
    /// "economy/coins-1".
    /// </summary>
    public static string ArtOf(ShopOfferContents product) => $"economy/{(product.IsCoinPack ? "coins" : "pack")}-{product.Index + 1}";

    /// <summary>
    /// A product without a listed price keeps the text that the button already has.
    /// </summary>
    public void SetPrices() => BuyButton.Text = ShopManager.Instance.ShopPrices.GetValueOrDefault(Product.Id, BuyButton.Text);

    protected override void OnEnable() => SetPrices();

    private static Widget Showcase(ShopOfferContents product, bool small) => new Widget
    {
        new Shine(small ? 420 : 760) { Alpha = 0.55f },
        new Picture(ArtOf(product)).Sized(small ? 230 : product.IsCoinPack ? 370 : 280).Pinned(Anchors.Center, 0, 20),
        new Row(gap: 6)
        {
            new Label(Numbers.Grouped(product.CoinAmount), Styles.Title.Sized(small ? 46 : 60)),
            new Picture("icons/coin").Sized(small ? 52 : 68),
        }.Anchored(Anchors.Bottom, 0, 4),
    }.OnPlate(product.IsCoinPack ? Palette.Turquoise : Color.Rgb(0x7B3FC4)).Set(stage => stage.ClipsChildren = true);
}
