/*
 * Stages the clan, mailbox, friends and profile screens for the gallery against a populated test
 * server. Visitor shows a player without a clan, and Leader shows the founder of the home clan;
 * both go through Screen, which starts the server, the neighbourhood and the player, runs the
 * action and settles the game before tearing them down. The page for unavailable clans is the
 * exception and is opened without a server.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Social.Clans.Chat;
using Tessivane.Game.Social.Clans.Editing;
using Tessivane.Game.Social.Clans.Finding;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Friends;
using Tessivane.Game.Social.Mailbox;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class SocialScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        Visitor("UIClanPage-join", game => game.OpenClan()),
        Visitor("UIClanPage-create", game => Draft(game)),
        Visitor("FlagPicker", game => Draft(game).Choose("تغییر پرچم").Tap(game.Find<FlagPicker>().ClanFlags[11])),
        Visitor("UIClanInfoPopup", game => InView(game.OpenClan(), Neighbourhood.HomeClan).Choose(Neighbourhood.HomeClan)),
        Visitor("UISearchClanPopup", game =>
            game.OpenClan("جدول").Choose("جستجو").Write(game.Find<UISearchClanPopup>().ClanNameInput, "گل").Choose("بگرد")),
        Visitor("ClanHelpPopup", game => game.OpenClan().Tap(game.Find<UIClanPage>().InfoButton)),
        Leader("UIClanPage", game => game.OpenClan()),
        Leader("UIClanPage-chat", game => game.OpenClan("گفت‌وگو")),
        Leader("UIClanPage-chat-earlier", game => game.OpenClan("گفت‌وگو").Find<ChatFeed>().Scroll.Progress = 0.35f),
        Leader("UIClanPage-leaderboard", game => game.OpenClan("جدول")),
        Leader("UIClanPage-weekly", game => game.OpenClan("جدول").Choose("این هفته")),
        Leader("UIClanPage-tasks", game => game.OpenClan("کارها")),
        Leader("UIMyClanInfoPopup", game => game.OpenClan().Choose("اطلاعات تیم")),
        Leader("UIMyClanInfoPopup-leave", game => game.OpenClan().Choose("اطلاعات تیم").Choose("ترک تیم")),
        Leader("UIEditClanPopup", game => game.OpenClan().Choose("اطلاعات تیم").Choose("ویرایش")),
        Leader("UIKickClanMemberPopup", game => game.OpenClan().Choose("اخراج")),
        Leader("UIClanReportPopup", game =>
            game.OpenClan("گفت‌وگو").Tap(game.Find<ChatFeed>().Lines.OfType<UIClanChatMessageItem>().Last().ReportButton)),
        Leader("UIMailboxPage", game => game.Open<UIMailboxPage>()),
        Leader("UIMailboxPage-friends", game => game.Choose("پیام‌ها").Choose("دوستان")),
        Leader("UIMailboxPage-empty", game => game.Choose("پیام‌ها").Choose("تیکت‌ها")),
        Visitor("UIMailboxPage-clan", (game, neighbourhood) =>
        {
            // Works only for a visitor, since the neighbourhood keeps a founder who can kick only
            // when the player doesn't lead. The mailbox is opened after the kick, once 4 s have
            // passed.
            neighbourhood.KickFromHome(game);
            game.Run(4);
            game.Choose("پیام‌ها").Choose("تیم");
        }),
        Leader("UIFriendsPage", game => game.Tap(game.Open<UIFriendsPage>().EndRewardButton)),
        Leader("UISettingsEditProfileTab", game => game.Choose("تنظیمات").Choose("حساب من").Choose("ویرایش")),
        new("UIClanNotAvailablePage", host =>
            new GameDriver(host).With(level: 12).PastFirstPack().StartHome().Open<UIClanNotAvailablePage>()),
    ];

    /// <summary>
    /// Scrolls the join list until the clan's row can be tapped. The list puts clans that stand alike in the order of their last
    /// activity and then of their ids, which are random, so the row of a clan among its equals may lie below those in view.
    /// </summary>
    private static GameDriver InView(GameDriver game, string clan)
    {
        // Takes the first label that contains the name, so the name must not be part of another
        // label above it.
        var button = Scenes.FindAll<Label>().First(label => label.Text.Contains(clan)).FindAbove<Button>()!;
        var list = button.FindAbove<ScrollView>()!;
        // Tappability is tested before each move, so a row already in view leaves the list where
        // it is. Otherwise Progress goes 0, 0.1 and so on up to 1, in eleven moves at most, and
        // the game is returned even if none of them helped.
        for (var step = 0; step <= 10 && !game.Host.CanTap(button); step++)
        {
            list.Progress = step / 10f;
            // The list needs some time to move before the next test means anything.
            game.Host.Run(0.1f);
        }

        return game;
    }

    /// <summary>
    /// Leaves the form filled but not sent, so no clan is created. The flag picker screen goes on
    /// from here.
    /// </summary>
    private static GameDriver Draft(GameDriver game)
    {
        var tab = game.OpenClan("ساخت تیم").Find<UICreateClanTab>();
        return game.Write(tab.TeamNameInput, "بهارنارنج").Write(tab.Form.Description, "هر روز بازی می‌کنیم و هوای هم را داریم.");
    }

    /// <summary>
    /// For screens that have no use for the neighbourhood; it only adapts the action to the fuller
    /// form below.
    /// </summary>
    private static GalleryScreen Visitor(string name, Action<GameDriver> show) => Visitor(name, (game, _) => show(game));

    private static GalleryScreen Visitor(string name, Action<GameDriver, Neighbourhood> show) => Screen(name, leads: false, show);

    /// <summary>
    /// Leader screens aren't handed the neighbourhood, whose KickFromHome would throw for them.
    /// </summary>
    private static GalleryScreen Leader(string name, Action<GameDriver> show) => Screen(name, leads: true, (game, _) => show(game));

    private static GalleryScreen Screen(string name, bool leads, Action<GameDriver, Neighbourhood> show) => new(name, host =>
    {
        using var server = new TestServer();
        // Declared after the server, so it is disposed first, and the extras go while their server
        // is still there.
        using var neighbourhood = new Neighbourhood(server);
        // Comes online before Populate, because a leader founds the home clan through this game's
        // own client. Level 164 is also that of the extra who founds it for a visitor.
        var game = new GameDriver(host).With(level: 164, coins: 4200).StartOnline(server).Named("ترانه", avatar: 1);
        neighbourhood.Populate(leads ? game : null);
        // Settled first, so the action starts from a game that has caught up with what the
        // neighbourhood did.
        show(game.Settle(), neighbourhood);
        // Lets the action's requests finish, then runs 1.2 s for the page to move into place, and
        // settles again for anything that run set off. This must happen here, while the server is
        // still up.
        game.Settle().Run(1.2f);
        game.Settle();
    });
}
