/*
 * Offers one item at a time, chosen by GameManager's OnBuyItemClicked event, which the page
 * listens to while enabled. The handler remembers the item and fills the popup from its board
 * asset. The button then leads to Buy, which leaves the payment to GameManager and closes the page
 * only when that succeeds.
 */
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Wallet;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.BuyItem;

/// <summary>Sells a pack of a booster or a helper for coins.</summary>
public sealed partial class UIBuyItemPopup : BaseUiPage
{
    private GameplayItem? _item;

    public override void Active()
    {
        if (CanActive())
            WalletOverlayUiPage.Instance?.CallWallet(false, true, false);
        base.Active();
    }

    public override void ClosePage()
    {
        WalletOverlayUiPage.Instance?.CallWallet(false, false, false);
        base.ClosePage();
    }

    protected override void OnEnable() => GameManager.Instance.OnBuyItemClicked += OnBuyItemClicked;

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManager.Instance.OnBuyItemClicked -= OnBuyItemClicked;
    }

    private void OnBuyItemClicked(GameplayItem item)
    {
        _item = item;
        // Helpers and boosters are different asset types with differently named properties, so
        // each case maps its own onto SetData.
        switch (BoardContent.AssetOf(item))
        {
            case Helper helper:
                SetData(helper.HelperIcon, helper.HelperName, helper.Description, helper.Price);
                break;
            case PieceSpecial booster:
                SetData(booster.Icon, booster.FarsiName, booster.Description, booster.Price);
                break;
        }
    }

    private void SetData(string? icon, string itemName, string description, int price)
    {
        (_itemIcon.Art, _popup.Header.Title, _description.Text) = (icon, itemName, description);
        // For display only: Buy passes on the item, not this price.
        BuyItemButton.Text = $"{Numbers.Grouped(price)} سکه";
    }

    private void Buy()
    {
        // Without a chosen item no purchase is tried. A refused purchase leaves the page open and
        // plays no sound.
        if (_item is not { } item || !GameManager.Instance.BuyBoosterItem(item))
            return;
        AudioManager.Play("ui/purchase");
        ClosePage();
    }
}
