/*
 * Builds the widgets of the settings popup: a row of tabs and one content widget for each. Build
 * fills the fields that the other half of the class reads when it selects a tab, shows the account
 * or refreshes the reward marks. Presses go to that half's click handlers, to a box that opens
 * over the page, or straight to IntentManager.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Platform;
using Tessivane.Game.Social.Profile;

namespace Tessivane.Game.Server.Settings;

public sealed partial class SettingMenuUiPage
{
    /// <summary>
    /// These fields are null until Build assigns them, except the info and support boxes, which
    /// OnWake creates.
    /// </summary>
    private Tabs _tabs = null!;
    private Widget _tabContents = null!;
    private NewsList _news = null!;
    private Picture _newsNotificationIcon = null!;
    private Label _playerName = null!;
    private RewardMark _rateCoinsBox = null!;
    private RewardMark _instagramRewardContainer = null!;
    private RewardMark _telegramRewardContainer = null!;
    private InfoBox _infoBox = null!;
    private SupportBox _supportBox = null!;

    public UIAvatarItem AvatarItem { get; } = new(250);

    protected override Node Build()
    {
        // The order of these names must match the order of the contents below, because Select uses
        // one index for both. NewsTab is 1, the second place in each list.
        _tabs = new Tabs(300, "بازی", "خبرها", "همراه ما", "حساب من");
        _tabs.Chosen += Select;
        // The alert icon is a child of the news tab's own button, and Select decides when it
        // shows.
        _newsNotificationIcon = _tabs[NewsTab].Add(new Picture("icons/alert").Sized(56).Pinned(Anchors.TopLeft, 20, -10));
        // Select walks these children by position and leaves only the chosen one active, so a
        // widget added here without a tab name would shift those after it.
        _tabContents = new Widget { SwitchesTab(), (_news = new NewsList()), SocialTab(), AccountTab() }.InWell().Sized(1340, 570);
        return new Popup("تنظیمات", gap: 0) { _tabs, _tabContents };
    }

    private static Column Switch(string name, SettingSwitch button) =>
        new Column(gap: 8) { button, new Label(name, Styles.Heading) }.OnCard(28).Wide(340);

    /// <summary>
    /// The three switches hold their own state and need nothing from the page. Only the rate button
    /// takes part in the reward logic, through its mark.
    /// </summary>
    private Column SwitchesTab() => new(gap: 48)
    {
        new Row(gap: 36)
        {
            Switch("موسیقی", SettingSwitch.Music(170)),
            Switch("صداها", SettingSwitch.Sound(170)),
            Switch("اعلان‌ها", SettingSwitch.Notifications(170)),
        },
        Bind(new TextButton("به قندالور امتیاز بده", Hue.Gold, icon: "icons/rate"), OnRateClicked)
            .With(_rateCoinsBox = new RewardMark(VisitReward)),
    };

    /// <summary>
    /// The first two tiles pay VisitReward once and carry a mark until then. The website and the
    /// other game only open an address, so they have no mark.
    /// </summary>
    private Column SocialTab() => new(gap: 36)
    {
        new Notice("portraits/taraneh-happy", "به ما سر بزن تا از مرحله‌های تازه و کدهای هدیه زودتر از همه باخبر بشی!", 220, 860),
        new Row(gap: 28)
        {
            Tile("icons/camera", "اینستاگرام", OnInstagramClicked).With(_instagramRewardContainer = new RewardMark(VisitReward)),
            Tile("icons/send", "تلگرام", OnTelegramClicked).With(_telegramRewardContainer = new RewardMark(VisitReward)),
            Tile("icons/home", "وب‌سایت", () => IntentManager.OpenWebsite(Addresses.Website)),
            Tile("icons/play", "بازی دیگهٔ ما", () => IntentManager.OpenGamePage(Addresses.PollenrowPackage)),
        },
    };

    /// <summary>
    /// The tiles look up their boxes when pressed, not when built, so the boxes need not exist yet
    /// while this runs.
    /// </summary>
    private Row AccountTab() => new(gap: 48)
    {
        new Column(gap: 16)
        {
            // ShowAccount fills the avatar and the name, which start out empty here.
            AvatarItem,
            (_playerName = new Label("", Styles.Heading) { Literal = true, MaxLines = 1 }.Wide(440)),
            Bind(new TextButton("ویرایش", Hue.Purple, Buttons.SmallHeight, "icons/edit"), () => EditProfileContainer.Show(this)),
        }.OnCard(32).Tall(510),
        new Grid(columns: 2, gap: 22)
        {
            Tile("icons/email", "ثبت ایمیل", () => AuthTab.SetActive(true)),
            Tile("icons/gift-code", "کد هدیه", () => GiftCodeBox.SetActive(true)),
            Tile("icons/support", "پشتیبانی", () => _supportBox.SetActive(true)),
            Tile("icons/info", "دربارهٔ بازی", () => _infoBox.SetActive(true)),
        },
    };

    private TileButton Tile(string icon, string name, Action action) => Bind(new TileButton(icon, name), action);
}
