/*
 * Runs the shop page: opening it, popping in the featured cards, switching to the full list,
 * buying and reconnecting. While enabled it listens to the game manager's buy-coin event, which
 * opens it through Active. A purchase goes through the shop manager, which calls ClosePage only on
 * success. A retry that connects takes the same path as that event.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Economy.Shop;

/// <summary>The shop: a short row of products that pop in, and behind "more" all of them.</summary>
public sealed partial class UIBuyCoinPopup : BaseUiPage
{
    private const float CloseLockSeconds = 1.5f;
    private const float HiddenCardScale = 0.2f;

    private static ShopManager Shop => ShopManager.Instance;

    public override void Active()
    {
        if (!CanActive())
            return;
        OfflineBox.Active = _loadingSpinner.Active = false;
        ShowCoinPanel();
        base.Active();
        // The close buttons stay locked for the first 1.5 seconds after opening.
        SetClosable(false);
        After(CloseLockSeconds, () => SetClosable(true));
        PopCards();
    }

    public void OnBuyCoinClicked()
    {
        Active();
        // Active returns early when CanActive refuses, so the cards are popped here as well; after
        // a full opening this only restarts them.
        PopCards();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameManager.Instance.OnBuyCoinClicked += OnBuyCoinClicked;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The manager may already be gone when the page is disabled, and then there is nothing to
        // unsubscribe from.
        if (GameManager.HasInstance)
            GameManager.Instance.OnBuyCoinClicked -= OnBuyCoinClicked;
    }

    private static void ShowCoinPanel() => WalletOverlayUiPage.Instance?.CallWallet(false, true, false);

    private static async Task<bool> Connect()
    {
        try
        {
            return await Online.Controller.Authenticate(create: true) == ServerStatus.Ok;
        }
        catch (ServerException)
        {
            // A server failure counts as not connected; other exceptions still reach the caller.
            return false;
        }
    }

    private void SetClosable(bool closable) => CloseButtons.ForEach(button => button.Interactable = closable);

    private void ShowShelf(bool full) => (_shortShelf.Active, FullShopScrollView.Active) = (!full, full);

    private void PopCards()
    {
        ShowShelf(full: false);
        foreach (var (index, card) in Featured.Index())
        {
            // Tweens left from an earlier pop would fight the new ones over scale and visibility.
            card.KillTweens();
            card.Scaled(HiddenCardScale).Visible = false;
            // Each card starts 0.1 seconds after the one before, the third at 0.2. It stays
            // invisible until its tween starts, so no shrunken card shows while waiting.
            card.ScaleTo(1, 0.6f).Eased(Ease.OutBack).Delayed(index * 0.1f).WithId(TweenId).OnStart(() => card.Visible = true);
        }
    }

    private void BuyPackage(ShopOfferContents product) => Shop.Buy(() => GameManager.Instance.BuyCoinPackage(product), ClosePage);

    private void OnMoreButtonClicked()
    {
        ShowShelf(full: true);
        (FullShopScrollView.Alpha, FullShopScrollView.Progress) = (0, -0.5f);
        FullShopScrollView.ScrollTo(0, 0.4f);
        FullShopScrollView.FadeTo(1, 0.2f);
    }

    private async Task OnRetryButtonClicked()
    {
        (OfflineBox.Active, _loadingSpinner.Active) = (false, true);
        var connected = await Connect();
        // A failed retry must not clear a connection that is already marked as made.
        ServerManager.Instance.IsConnected |= connected;
        // The page may have been destroyed or closed during the wait, so its nodes are touched
        // only after this check.
        if (!this.Exists() || !IsOpen)
            return;
        (OfflineBox.Active, _loadingSpinner.Active) = (!connected, false);
        if (!connected)
            return;
        ShowCoinPanel();
        OnBuyCoinClicked();
    }
}
