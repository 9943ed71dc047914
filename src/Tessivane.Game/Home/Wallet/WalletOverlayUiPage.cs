/*
 * Keeps the bar of life, coin and star counters in step with the profile and lays it out on
 * request. CallWallet records which panels are wanted and passes them to Arrange, which slides
 * them in, out or into a free place. Hold and Release wrap this to show the whole bar for a while
 * and then catch up with what was asked. They share _last, _saved and _isHeld, so the order in
 * which these are written matters. Taps on the panels lead to the star page, the life page or the
 * coin shop.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Economy.Timers;

namespace Tessivane.Game.Home.Wallet;

/// <summary>The bar of lives, coins and stars. Each page asks for the panels that it wants as it opens.</summary>
public sealed partial class WalletOverlayUiPage : OverlayUiPage
{
    private const int DeveloperStars = 30;

    private static readonly HostLocal<WalletOverlayUiPage?> Local = new();

    /// <summary>
    /// The latest request that CallWallet accepted, or all three panels after the page is
    /// activated.
    /// </summary>
    private (bool Star, bool Coin, bool Live) _last;
    /// <summary>
    /// What ResetToSavedWallet brings back; null until something has been saved. Restoring doesn't
    /// clear it.
    /// </summary>
    private (bool Star, bool Coin, bool Live)? _saved;
    private bool _isHeld;
    private bool _opensMenus = true;

    public WalletOverlayUiPage(LiveManager lives)
    {
        Local.Value = this;
        EnsureBuilt();
        // The timers write straight into these labels, so the panel needs no ticking code of its
        // own.
        lives.LiveTimerHandler.AddLabel(LivePanel.LiveSituationText, TimerFormat.Minutes, TimerFormat.Seconds);
        lives.UnlimitedLiveTimerHandler.AddLabel(
            LivePanel.UnLimitedLiveTimerText, TimerFormat.Hours, TimerFormat.Minutes, TimerFormat.Seconds);
        Bind(StarPanel.Button, ShowStarPanel);
        Bind(LivePanel.Button, ShowLivePanel);
        Bind(CoinPanel.Button, ShowCoinPanel);
        OnActivatedPage += () => _last = (true, true, true);
    }

    /// <summary>Null outside the home and level scenes.</summary>
    public static WalletOverlayUiPage? Instance => Local.Value;

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    /// <summary>At home the bar keeps out of the story's scenes.</summary>
    public new bool CanActive() => ManagersSingleton.Managers?.GameManager.IsIdleMode() ?? SceneNames.IsInGame;

    /// <summary>Coins and stars move up into the places of hidden panels.</summary>
    public void CallWallet(bool showStar, bool showCoin, bool showLive)
    {
        // A request refused here is dropped, not postponed: _last and _saved keep their earlier
        // values.
        if (!CanActive())
        {
            Log.Info("Cannot Active");
            Elements.ForEach(element => element.MoveOut());
            return;
        }

        _last = (showStar, showCoin, showLive);
        // During a hold the request is only noted in _saved, so the last one made is what Release
        // applies.
        if (_isHeld)
            SaveLastWallet();
        else
            Arrange(showStar, showCoin, showLive);
    }

    public void SaveLastWallet() => _saved = _last;

    public void ResetToSavedWallet()
    {
        Log.Info($"OverLay >> Create Wallet >> IsSaved = {_saved is not null}");
        if (_saved is var (star, coin, live))
            CallWallet(star, coin, live);
    }

    /// <summary>Shows every panel, deaf to taps, until <see cref="Release"/>. What pages ask for meanwhile waits until then.</summary>
    public void Hold()
    {
        // Must come first, because the CallWallet below overwrites _last with all three panels.
        SaveLastWallet();
        CallWallet(true, true, true);
        SetRaycasterActive(false);
        // Set last, since CallWallet would otherwise store the request for the full bar instead of
        // arranging it.
        _isHeld = true;
    }

    public void Release()
    {
        // Cleared before the restore, or CallWallet would save the request again and move nothing.
        _isHeld = false;
        SetRaycasterActive(true);
        ResetToSavedWallet();
    }

    /// <summary>While it is off, taps go through to the page below.</summary>
    public void SetRaycasterActive(bool active) => StarPanel.Touchable = CoinPanel.Touchable = LivePanel.Touchable = active;

    /// <summary>Another page is over the hub: the star and life panels open nothing.</summary>
    public void ActiveLocalPage() => _opensMenus = false;

    public void DiactiveLocalPage() => _opensMenus = true;

    /// <summary>Puts the flying star where the star panel's icon is going to be.</summary>
    public void SetStarAnimationPosition() =>
        StarAnimation.WorldPosition = StarPanel.Icon.WorldPosition + StarPanel.Element.Destination - StarPanel.Position;

    public void ResetStarAnimation() => StarAnimation.Scaled(0).Inactive();

    public void SetStarAmountInUi(int amount) => StarPanel.Show(amount);

    public void FilledLiveCount()
    {
        LivePanel.ShowFull();
        // The notice about lives is no longer due. Its ID is passed by ref, so the profile is
        // saved after the call to store whatever value that leaves.
        if (NotificationManager.HasInstance)
            NotificationManager.Instance.CancelSchedule(ref ProfileHelper.Profile.Story.NotificationIds.LiveNotificationID);
        ProfileHelper.SaveStoryMode();
        UiPageManager.Instance.OnLiveTimerComplete?.Invoke();
    }

    public void ShowCoinPanel()
    {
        Log.Info("OverLay >> ShowCoinPanel");
        ShopManager.Instance.CartType = "Shop";
        GameManager.Instance.OnCoinBuyClicked();
    }

    protected override void OnEnable()
    {
        // Sets the numbers outright, with no punch or counting, to catch up with changes made
        // while disabled.
        StarPanel.Button.Value = Wallet.StarsCount;
        CoinPanel.Button.Value = Wallet.CoinCount;
        ProfileHelper.OnCoinValueChange += OnCoinValueChange;
        ProfileHelper.OnStarsValueChange += OnStarsValueChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ProfileHelper.OnCoinValueChange -= OnCoinValueChange;
        ProfileHelper.OnStarsValueChange -= OnStarsValueChange;
    }

    /// <summary>
    /// Lives have first claim on the place at the right edge, then coins, then stars. With coins
    /// and stars but no lives, coins go to -64 and stars to -440; stars alone go to -64.
    /// </summary>
    private void Arrange(bool star, bool coin, bool live)
    {
        if (live)
            LivePanel.Element.MoveToLocal();
        else
            LivePanel.Element.MoveOut();

        if (!coin)
            CoinPanel.Element.MoveOut();
        else if (live)
            CoinPanel.Element.MoveToLocal();
        else
            CoinPanel.Element.MoveToSpecial(XOfElement[0]);

        if (!star)
            StarPanel.Element.MoveOut();
        else if (!live)
            StarPanel.Element.MoveToSpecial(XOfElement[coin ? 1 : 0]);
        else if (coin)
            StarPanel.Element.MoveToLocal();
    }

    private void OnCoinValueChange(int value, bool add, bool updateUI)
    {
        // Counts to the total in the profile, not to the value that the event carries.
        if (updateUI)
            CoinPanel.CountTo(Wallet.CoinCount);
    }

    private void OnStarsValueChange(int value, bool add, bool updateUI)
    {
        if (updateUI)
            StarPanel.Show(Wallet.StarsCount);
    }

    private void ShowStarPanel()
    {
        if (!_opensMenus)
            return;
        // In developer mode each tap that gets this far also grants 30 stars, in a level as well
        // as at home.
        if (LaunchOptions.Current.DeveloperMode)
            ProfileHelper.SetStars(DeveloperStars, add: true, updateUI: true);
        // The level scene doesn't add a StarMenuUiPage, so the page is opened at home only.
        if (Scenes.Active?.Name == SceneNames.Home)
            UiPageManager.Instance.Open<StarMenuUiPage>();
    }

    private void ShowLivePanel()
    {
        // With a full set or unlimited lives there is nothing to wait for or to buy.
        if (!_opensMenus || Wallet.Live.LiveCount >= Wallet.Live.LiveCountFull || Wallet.Live.UnlimitedLive.IsUnlimitedOn)
            return;
        Log.Info("OverLay >> ShowLivePanel");
        UiPageManager.Instance.Open<LiveMenuUiPage>();
    }
}
