/*
 * Runs the settings page. Active opens it on the first tab and shows the account; after that, each
 * choice of a tab goes through Select, which switches the contents, the news alert and the reward
 * marks. The rate, Instagram and Telegram buttons share Visit, which pays a reward once for each
 * wallet flag and then opens the target. The widgets come from Build in the other half of the
 * class, so they must exist before Select or ShowAccount runs.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Server.Account;
using Tessivane.Game.Social.Profile;

namespace Tessivane.Game.Server.Settings;

/// <summary>Four tabs: the switches, the news, the game's pages elsewhere, and the account.</summary>
public sealed partial class SettingMenuUiPage : BaseUiPage
{
    /// <summary>
    /// The place of the news among both the tab names and the tab contents in Build; it must change
    /// if they are reordered.
    /// </summary>
    private const int NewsTab = 1;

    /// <summary>
    /// Both the marks on the buttons and the payment in Visit use this value, so what is promised
    /// is what is given.
    /// </summary>
    private static readonly Reward VisitReward = new(RewardType.Coins, 100);

    public SettingMenuUiPage() => ShouldHideWalletMenu = true;

    public UISettingsAuthTab AuthTab { get; private set; } = null!;
    public GiftCodeBox GiftCodeBox { get; private set; } = null!;

    /// <summary>
    /// Made on the first read and kept after that. Its save callback is ShowAccount, so a new name
    /// or avatar shows at once.
    /// </summary>
    public UISettingsEditProfileTab EditProfileContainer => field ??= new(onSaved: ShowAccount);

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;
    private static GameServerController ServerController => ServerManager.Instance.ServerController;
    private static LinkSettings Addresses => LinkSettings.Current;

    public override void Active()
    {
        base.Active();
        Select(0);
        ShowAccount();
    }

    public void Select(int index)
    {
        Log.Info($"Setting select {index}");
        _tabs.Selected = index;
        // For index 1, the child at place 1 becomes active and those at 0, 2 and 3 inactive.
        foreach (var (place, content) in _tabContents.Children.Index())
            content.Active = place == index;
        // The alert is hidden while the news itself is open.
        _newsNotificationIcon.Active = index != NewsTab && ServerManager.Instance.HasImportantNews();
        if (index == NewsTab)
            _news.FillNewsTab();
        ShowRewardMarks();
    }

    /// <summary>Shows the signed-in player's avatar and name.</summary>
    public void ShowAccount()
    {
        // With no signed-in user the address is null here, and the name below falls back to the
        // word for a guest.
        AvatarItem.SetData(ServerController.GameServer.GetAvatarByUrl(ServerController.User?.AvatarUrl));
        _playerName.Text = ServerController.User?.ShownName ?? "مهمان";
    }

    protected override void OnWake()
    {
        base.OnWake();
        this.With(
            AuthTab = new UISettingsAuthTab(), GiftCodeBox = new GiftCodeBox(), _infoBox = new InfoBox(), _supportBox = new SupportBox());
    }

    /// <summary>
    /// The flag's value is read at the press and passed in, while the lambda writes it later, only
    /// if a reward is due.
    /// </summary>
    private void OnRateClicked() => Visit(Wallet.HasRatedGame, () => Wallet.HasRatedGame = true, IntentManager.RateGame, rewardDelay: 1);

    private void OnInstagramClicked() =>
        Visit(Wallet.GotInstagramReward, () => Wallet.GotInstagramReward = true, IntentManager.OpenInstagramPage);

    private void OnTelegramClicked() => Visit(
        Wallet.GotTelegramReward,
        () => Wallet.GotTelegramReward = true,
        () => IntentManager.OpenTelegramChannel(Addresses.TelegramChannel));

    /// <summary>
    /// The target opens on every press, but the reward is given only when the flag was still false.
    /// The flag is set before the marks are refreshed, because they are drawn from it.
    /// </summary>
    private void Visit(bool isRewarded, Action markRewarded, Action open, float rewardDelay = 0)
    {
        if (!isRewarded)
        {
            markRewarded();
            RewardsUiPage.GiveRewards([VisitReward], delay: rewardDelay);
            ShowRewardMarks();
        }

        open();
    }

    /// <summary>
    /// A mark shows only while its reward can still be earned.
    /// </summary>
    private void ShowRewardMarks()
    {
        _rateCoinsBox.Active = !Wallet.HasRatedGame;
        _instagramRewardContainer.Active = !Wallet.GotInstagramReward;
        _telegramRewardContainer.Active = !Wallet.GotTelegramReward;
    }
}
