/*
 * Lays out the hub's buttons and wires each one to what it opens. The buttons are created with the
 * page, Build places them in two side docks, two rows and a corner, and Opening or Bind gives each
 * its press action. Those that start inactive are wired all the same, so the rest of the class
 * only has to switch them on when their conditions hold.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.UpdateReward;
using Tessivane.Game.Economy.Wheel;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Game.Social.Mailbox;

namespace Tessivane.Game.Home.Hub;

public sealed partial class HomeUiPage
{
    public PlayButton BoosterMenuButton { get; } = new PlayButton().Tagged("StoryPlayButton");

    public KitButton QuestMenuButton { get; } = new KitButton().Tagged("StoryQuestButton");

    /// <summary>
    /// Its alert stands for important news from the server; CheckNews sets it and a press clears
    /// it.
    /// </summary>
    public HubButton SettingsMenuButton { get; } = new("icons/settings", "تنظیمات", Hue.Blue);

    public HubButton ClanButton { get; } = new HubButton("icons/clan", "تیم", Hue.Blue).Tagged("StoryClanButton");

    public HubButton FriendsButton { get; } = new("icons/friends", "دوستان", Hue.Blue);

    public HubButton MailboxButton { get; } = new("icons/mailbox", "پیام‌ها", Hue.Blue);

    /// <summary>
    /// Shown while a download runs or waits for the internet.
    /// </summary>
    public HubButton DownloadButton { get; } = new HubButton("icons/download", "دریافت", Hue.Blue).Inactive();

    public HubButton WheelOfFortuneButton { get; } = new HubButton("icons/wheel", "گردونه").Inactive();

    public HubButton PiggyBankButton { get; } = new HubButton("economy/piggy-icon", "قلک").Inactive();

    /// <summary>
    /// Leads to the update reward, not to the mailbox, which has MailboxButton.
    /// </summary>
    public HubButton MailNotificationButton { get; } = new HubButton("economy/update-reward-icon", "هدیه").Inactive();

    /// <summary>For the buttons of live events.</summary>
    public HubDock LeftDock { get; } = new(Anchors.TopLeft);

    /// <summary>For the buttons of offers and gifts.</summary>
    public HubDock RightDock { get; } = new(Anchors.TopRight);

    /// <summary>The alert on the quests button: a new pack can be started.</summary>
    public Picture NewPack { get; } = new Picture("icons/alert").Sized(72).Pinned(Anchors.TopLeft, 22, -14).Inactive();

    /// <summary>
    /// The order of the buttons given to a dock is the order in which it fills, and an inactive one
    /// leaves no hole.
    /// </summary>
    protected override Node Build() => new Widget
    {
        Sliding(-440, 0, Docked(LeftDock, 0)),
        Sliding(440, 0, Docked(RightDock, 1).With(
            Opening(MailNotificationButton, nameof(UpdateRewardUIPage)).Set(button => Shake(button.Icon)),
            Opening(WheelOfFortuneButton, nameof(WheelOfFortuneUIPage)),
            Opening(PiggyBankButton, nameof(PiggyBankMenuUiPage)).With(new PiggyBankIconController(PiggyBankButton)))),
        Sliding(0, 260, new Row(gap: 8)
        {
            Opening(DownloadButton, nameof(DownloadAssetMenuUiPage)),
            Opening(MailboxButton, nameof(UIMailboxPage)),
            Bind(SettingsMenuButton, ShowSettingPanel),
        }.Anchored(Anchors.TopLeft, 30, -16)),
        Sliding(0, -300, new Row(gap: 20, across: Align.End)
        {
            Bind(FriendsButton, ShowFriendsMenu),
            Bind(ClanButton, ShowClanMenu),
            Opening(QuestsFace(QuestMenuButton), nameof(QuestMenuUiPage)),
        }.Anchored(Anchors.BottomLeft, 36, 28)),
        Sliding(0, -300, Bind(BoosterMenuButton, ShowBoosterMenu).Anchored(Anchors.BottomRight, -36, 28)),
    }.Filling();

    /// <summary>
    /// The offset points out through the nearest edge of the window: -440 is to the left, 260 is
    /// up. For the docks it is more than their width of 340.
    /// </summary>
    private static T Sliding<T>(float x, float y, T widget) where T : Widget =>
        widget.With(new MovableUiElement(x, y) { SpeedOfAnimation = SpeedOfAnimation.VeryFast });

    /// <summary>Stretches a dock down one side, between the top bar and the bottom buttons.</summary>
    private static HubDock Docked(HubDock dock, float side)
    {
        // The anchors are set after Filling, so that both x anchors meet at the chosen side (0
        // left, 1 right) and the width stays 340, while the y anchors still stretch from 0 to 1.
        // HubDock divides that height into rows.
        dock.Filling(new Insets(side == 0 ? 190 : 150, 24, 236, 24)).Wide(340);
        (dock.AnchorMin, dock.AnchorMax, dock.Pivot) = (new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 1));
        return dock;
    }

    /// <summary>
    /// Six swings of 0.1 seconds and two scalings of 0.3 both take 0.6 seconds, so they end
    /// together, and the even counts bring the icon back to rest before the next pause.
    /// </summary>
    private static void Shake(Node icon) => new TweenSequence(icon)
        .Pause(2)
        .Then(icon.RotateTo(15, 0.1f).Eased(Ease.InOutSine).Looped(6, LoopMode.BackAndForth))
        .With(icon.ScaleTo(1.05f, 0.3f).Eased(Ease.InOutBack).Looped(2, LoopMode.BackAndForth))
        .Looped();

    /// <summary>
    /// Adds children to the button that it is given and returns the same one, so call it once for a
    /// button.
    /// </summary>
    private KitButton QuestsFace(KitButton button) => button.Backed(Hue.Gold.Art("button")).Sized(370, 172).With(
        new Row(gap: 6) { new Picture("icons/quests").Sized(128), new Label("کارها", Styles.Title.Sized(60).Outlined(Hue.Gold.Ink())) }
            .At(0, 10),
        NewPack);

    /// <summary>
    /// The page is looked up by its class name at each press, not while the hub is being built.
    /// </summary>
    private T Opening<T>(T button, string page) where T : Button => Bind(button, () => Pages.ActivePage(page));
}
