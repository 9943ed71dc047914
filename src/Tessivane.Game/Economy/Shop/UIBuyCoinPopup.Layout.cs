/*
 * Builds the shop's node tree and binds its buttons to the handlers in the class's other half. The
 * short shelf, the full shop, the offline box and the spinner all lie on the same page, and the
 * handlers switch them on and off. Cards for both lists come from Card, so each buys its own
 * product.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Economy.Shop;

public sealed partial class UIBuyCoinPopup
{
    private readonly Column _shortShelf = new(gap: 10);
    private readonly Spinner _loadingSpinner = new();

    public List<UICoinOfferItem> Featured { get; } = [];

    public TextButton MoreButton { get; } = new TextButton("بسته‌های بیشتر", Hue.Gold, 96).Wide(460);

    public ScrollView FullShopScrollView { get; } = new(new Row(gap: 20).Padded(0, 48), horizontal: true);

    public Panel OfflineBox { get; } = new Panel().Pinned(Anchors.Center);

    public TextButton RetryButton { get; } = Buttons.Primary("تلاش دوباره");

    protected override Node Build()
    {
        var products = Shop.Catalogue.FullShopContents;
        // The indexer throws on an id that ShopContents lacks, so every featured id needs contents
        // added before the page is built. These cards are separate from those of the full shop,
        // even for the same product.
        Featured.AddRange(Shop.Catalogue.Featured.Select(id => Card(Shop.ShopContents[id]).Tall(700)));
        return new Widget
        {
            new BackgroundFader(),
            new FullPage("فروشگاه", "scenes/shop", Hue.Red)
            {
                _shortShelf.With(new Row(gap: 20) { Featured }, Bind(MoreButton, OnMoreButtonClicked)).At(0, 20),
                FullShopScrollView.Filling(new Insets(0, -48, 40, -48)).With(
                    new Grid(3, gap: 16) { products.Where(product => product.IsCoinPack).Select(product => Card(product, small: true)) },
                    new Row(gap: 20) { products.Where(product => !product.IsCoinPack).Select(product => Card(product)) }),
                new Row { new Label("خریدها نمایشیه و پولی کم نمی‌شه", Styles.Caption) }
                    .OnChip(48).Anchored(Anchors.BottomRight, 0, -12),
                OfflineBox.With(
                    new Picture("icons/no-internet").Sized(180),
                    new Label("ارتباط با فروشگاه برقرار نشد", Styles.Heading),
                    Bind(RetryButton, () => OnRetryButtonClicked().Forget())),
                _loadingSpinner,
            }.With(new MovableUiElement(0, 1500) { SpeedOfAnimation = SpeedOfAnimation.VeryFast }),
        }.Filling();
    }

    /// <summary>
    /// The lambda captures the product, so a button keeps buying what its card shows.
    /// </summary>
    private UICoinOfferItem Card(ShopOfferContents product, bool small = false) =>
        new UICoinOfferItem(product, small).Set(card => Bind(card.BuyButton, () => BuyPackage(product)));
}
