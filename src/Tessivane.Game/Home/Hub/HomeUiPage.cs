/*
 * Decides what the hub shows and what its buttons do. Download events are subscribed to on waking,
 * the live events are set up on start, and Refresh re-evaluates the conditional buttons on start
 * and after each successful activation. OnStep keeps the play button, the mailbox alert and the
 * back key up to date in between. Press handlers open a page through the page manager, or show a
 * message when the level or the connection that they need is missing.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Economy.UpdateReward;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Downloads;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Friends;
using Tessivane.Game.Social.Mailbox;

namespace Tessivane.Game.Home.Hub;

/// <summary>The page over the home between quests: levels start here, and every other page is reached from here.</summary>
public sealed partial class HomeUiPage : BaseUiPage
{
    /// <summary>
    /// Compared with the level number, whereas the two ids below are compared with the current
    /// level's id.
    /// </summary>
    private const int SocialLevel = 3;
    private const int WheelLevelId = 30;
    private const int PiggyBankLevelId = 20;
    /// <summary>
    /// Seconds from the page's creation, not from each showing, before the back key counts.
    /// </summary>
    private const float BackKeyDelay = 3;

    private readonly double _createdAt = Clock.Elapsed;
    /// <summary>
    /// The last status reported, kept so that Refresh can work out the download button again.
    /// </summary>
    private DownloadStatus _downloadStatus;
    /// <summary>
    /// Set on hiding as well as on showing.
    /// </summary>
    private double _shownAt;
    /// <summary>
    /// Null until OnStart, so a Refresh before then skips the event buttons.
    /// </summary>
    private HubEvents? _events;

    public HomeUiPage() => (ShouldPageBeActiveOnStart, ShouldPagePlaySound) = (true, false);

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    private static LevelProfile Progress => ProfileHelper.Profile.Level;

    private static UiPageManager Pages => UiPageManager.Instance;

    private static ServerManager Server => ServerManager.Instance;

    public override void Active()
    {
        // A refused activation leaves the wallet, the page and the buttons as they were.
        if (!CanActive())
            return;
        // The pattern also fails when there are no quests, and the wallet is then not called.
        if (HomeWorld.Quests is { IsStarGiven: false, IsShowingChest: false })
            WalletOverlayUiPage.Instance?.CallWallet(true, true, true);
        base.Active();
        Pages.ShowingElement.SetShouldShowLastPageElementsTrue();
        Refresh();
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The manager is shared, so both handlers are taken off again in OnDestroy; otherwise it
        // would go on calling a destroyed page.
        Pages.OnDownloadStatusChange += DownloadStatusChange;
        Pages.OnDownloadActive += DownloadActive;
        OnActivatedPage += () => SetShown(true);
        OnDeactivatedPage += () => SetShown(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        WalletOverlayUiPage.Instance?.CallWallet(true, true, true);
        // Must exist before Refresh, which checks the event buttons through it.
        _events = new HubEvents(this);
        _events.CheckEvents();
        Refresh();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Pages.OnDownloadStatusChange -= DownloadStatusChange;
        Pages.OnDownloadActive -= DownloadActive;
    }

    protected override void OnStep()
    {
        ShowNextLevel();
        MailboxButton.Alert.Active = UIMailboxPage.HasMail;
        // The key that has just closed the page above must not count here too.
        var isSettled = Clock.Elapsed - _createdAt >= BackKeyDelay && Clock.Elapsed > _shownAt && Pages.TopPage == this;
        // Only an active tutorial blocks the back key; a missing one does not.
        isSettled &= UIStoryTutorial.Instance is not { IsTutorialActive: true };
        if (Input.BackPressed && isSettled && UiPageState == UiPageState.Active)
            Pages.ActivePage(nameof(ExiteMenuUiPage));
    }

    /// <summary>
    /// The wallet's local page is the opposite of this one: off while the hub is shown, on while it
    /// is hidden.
    /// </summary>
    private void SetShown(bool shown)
    {
        _shownAt = Clock.Elapsed;
        if (shown)
            WalletOverlayUiPage.Instance?.DiactiveLocalPage();
        else
            WalletOverlayUiPage.Instance?.ActiveLocalPage();
    }

    /// <summary>
    /// Each check reads the present state and sets its button both ways, so calling this again is
    /// harmless.
    /// </summary>
    private void Refresh()
    {
        ActiveNewPack();
        CheckDownloadButton();
        CheckWheelOfFortune();
        CheckPiggyBank();
        CheckMailbox();
        CheckNews();
        _events?.CheckEventButtons();
        ClanButton.Active = FriendsButton.Active = Progress.LevelNumber >= SocialLevel;
    }

    /// <summary>
    /// In the editor every level counts as reached, but the wallet's own conditions still apply.
    /// </summary>
    private static bool HasReached(int levelId) => LaunchOptions.Current.InEditor || Progress.CurrentLevelId >= levelId;

    private void ActiveNewPack() => NewPack.Active = HomeWorld.Quests.HasNewPack;

    private void CheckDownloadButton() =>
        DownloadButton.Active = _downloadStatus is DownloadStatus.IsDownloading or DownloadStatus.DownloadPauseForInternet;

    private void CheckWheelOfFortune() => WheelOfFortuneButton.Active = HasReached(WheelLevelId) && Wallet.HasWheelOfFortune();

    private void CheckPiggyBank() => PiggyBankButton.Active = HasReached(PiggyBankLevelId) && Wallet.PiggyBankIsActive();

    private void CheckMailbox() => MailNotificationButton.Active = UpdateRewardUIPage.IsWaiting;

    private void CheckNews() => SettingsMenuButton.Alert.Active = Server.HasImportantNews();

    /// <summary>
    /// Only stores the status; the button follows at the next Refresh or through DownloadActive.
    /// </summary>
    private void DownloadStatusChange(DownloadStatus status)
    {
        Log.Info($"Download status >> {status}");
        _downloadStatus = status;
    }

    private void DownloadActive(bool active)
    {
        Log.Info($"Download >> Enabled {active}");
        // Cancels a hiding still pending from an earlier call, so that off and then on within half
        // a second leaves the button shown.
        DownloadButton.KillTweens();
        // Only hiding it on an active page is delayed; otherwise the change is immediate.
        if (active || UiPageState != UiPageState.Active)
            DownloadButton.Active = active;
        else
            Tweens.After(0.5f, () => DownloadButton.Active = false).OwnedBy(DownloadButton);
    }

    /// <summary>
    /// Runs every step, which is cheap because the button ignores unchanged values. With no level
    /// loaded the difficulty is null and the button is green.
    /// </summary>
    private void ShowNextLevel() => BoosterMenuButton.Show(Progress.LevelNumber, GameManager.Instance.CurrentLevel?.Difficulty);

    private static void ShowBoosterMenu()
    {
        var game = GameManager.Instance;
        // A level that should be available but is not loaded has to be fetched first. With
        // EnabledLevel 50, level 50 without data stops here, while level 51 goes on to the popup.
        if (game.CurrentLevel is null && Wallet.EnabledLevel >= Progress.LevelNumber)
        {
            UIFloatingMessagePage.Show("برای دریافت مرحله لطفا اینترنت خود را وصل کنید");
            // Pressing again during a load repeats the message but starts no second download.
            if (!game.IsLoadingLevel)
                game.LoadCurrentLevelAfter(Server.Downloads.DownloadAsync(ContentDownloads.LevelGroup(Wallet.CurrentGroup))).Forget();
            return;
        }

        Pages.ActivePage(nameof(UILevelDetailsPopup));
        game.OnShowLevelDetails?.Invoke(false);
    }

    private static void ShowClanMenu()
    {
        var clans = Online.Clans;
        if (Server.IsConnected && clans.IsClanConnected)
        {
            // A clan member enters at any level; others need the opening level, which is separate
            // from the level that reveals the button.
            var mayEnter = clans.Clan is not null || Progress.LevelNumber >= ClanSettings.OpeningLevel;
            Pages.ActivePage(mayEnter ? nameof(UIClanPage) : nameof(UIClanNotAvailablePage));
            return;
        }

        UIFloatingMessagePage.Show("برای نمایش تیم‌ها نیاز به اینترنت است");
        // Without a connection the press also starts a new login, so a later press may succeed.
        Online.Controller.ReLogin();
    }

    private static void ShowFriendsMenu()
    {
        if (Server.IsConnected)
            Pages.ActivePage(nameof(UIFriendsPage));
        else
            UIFloatingMessagePage.Show("برای دعوت از دوستان نیاز به اینترنت است");
    }

    private void ShowSettingPanel()
    {
        // Cleared at once on a press, but the next Refresh lights it again if the server still
        // reports important news.
        SettingsMenuButton.Alert.Active = false;
        Pages.ActivePage(nameof(SettingMenuUiPage));
    }
}
