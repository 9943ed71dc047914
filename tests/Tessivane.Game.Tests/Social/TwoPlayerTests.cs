/*
 * Plays several simulated players against one shared server and checks what one player's act does
 * to the others' screens, coins, lives and mail. A test drives each game by the texts on its
 * buttons, and the calls chain because each returns the player. What another player does arrives
 * later, so a test waits with Hears for the expected state before it asserts or taps anything that
 * depends on it. The steps build on each other: coins, members and mail left by one are the
 * starting point of the next.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Platform;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Chat;
using Tessivane.Game.Social.Clans.Editing;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Friends;
using Tessivane.Game.Social.Mailbox;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Social;

public sealed class TwoPlayerTests : SocialTest
{
    [Fact]
    public void TwoPlayersFoundJoinChatAndShareALife()
    {
        // The level and coins are set so that later sums can be checked: 500 less the 300 that the
        // team costs leaves 200, and the reward for helping makes it 205.
        var founder = Player(level: 60, coins: 500).Named("ترانه");
        var create = founder.OpenClan("ساخت تیم").Find<UICreateClanTab>();
        founder.Write(create.TeamNameInput, "بهارنارنج").Choose("تغییر پرچم").Tap(founder.Find<FlagPicker>().ClanFlags[11]);
        founder.Choose("تأیید").Choose("بساز");
        // The avatar's name ends in 11, the index of the flag tapped above, which shows that the
        // picker's choice reached the team.
        Assert.Equal(("default-0-2-11", 200), (founder.Clans.Clan!.AvatarUrl, founder.Wallet.CoinCount));
        Assert.True(founder.Choose(ChatTab).Shows("ساخته شد"));

        // Two lives leave room for one more, so the gift accepted at the end must make exactly
        // three.
        var joiner = Player(level: 80, profile: profile => profile.Wallet.Live.LiveCount = 2).Named("کیان");
        var joinersChat = joiner.OpenClan().Choose("عضویت").Choose(ChatTab).Find<UIClanChatTab>();
        founder.Hears(() => Members(founder).Count == 2);
        Assert.Equal(["کیان", "ترانه"], Members(founder).Select(row => row.PlayerName));

        joiner.Run(2);
        joiner.Write(joinersChat.ChatInput, "سلام، خوبی؟").Host.Press(Key.Enter);
        joiner.Choose("درخواست");
        founder.Hears(() => founder.Shows("قلب لازم دارم"));
        // The request for lives is on the founder's screen by now, yet only the typed message
        // counts as chat.
        Assert.Equal(["سلام، خوبی؟"], Chat(founder));

        founder.Run(1);
        founder.Choose("کمک");
        Assert.Equal(205, founder.Wallet.CoinCount);
        // A request already helped must not pay the same helper again, so its button goes dead.
        Assert.False(founder.Find<UIClanChatLivesItem>().SendHelpButton.Interactable);

        // One act of help has two results, the progress in the chat and a notification on the
        // server. Both must be in before the joiner turns to the mailbox.
        joiner.Hears(() => joiner.Find<UIClanChatLivesItem>().Progress == "1/5" && Online.Server.Notifications.Count == 1);
        ClosePage<UIClanPage>(joiner);
        Assert.True(joiner.Choose("پیام‌ها").Shows("از 'ترانه' یک قلب دریافت کردی"));
        joiner.Tap(joiner.Find<UIMailboxPage>().Items.First().AcceptButton);
        Assert.Equal(3, joiner.Settle().Wallet.Live.LiveCount);
        // Accepting the gift must also clear it from the server, or it could be collected again.
        Assert.Empty(joiner.Host.Await(Online.Server.GetNotificationsAsync()));
    }

    [Fact]
    public void AKickReachesAClosedPageOnceAndItsBanOutlivesARestart()
    {
        var leader = Player();
        var clan = Found(leader);
        // The name carries a markup tag, to show that a label prints what a player typed as plain
        // text and does not obey it.
        var member = Player().Named("<size=99>کیان").Join(clan);
        var exits = 0;
        // Counts the event itself, since the member never opened the team page and a kick told
        // twice would otherwise go unnoticed.
        member.Clans.OnClanLeft += () => exits++;

        leader.Hears(() => leader.Clans.ClanUsers.Count == 2);
        leader.OpenClan().Choose("اخراج").Choose("اخراج کن");
        Assert.Equal("کاربر '<size=99>کیان' از تیم اخراج شد.", leader.LastToast);
        Assert.All(Scenes.FindAll<Label>().Where(label => label.Text.Contains("<size")), label => Assert.True(label.Literal));
        Assert.Single(Members(leader));

        member.Hears(() => member.Clans.Clan is null && Online.Server.Notifications.Count == 1);
        Assert.Equal((1, "شما توسط مدیر از تیم اخراج شدید"), (exits, member.LastToast));

        // The restart drops what the running game remembers, so the refusal that follows must rest
        // on something that was kept.
        member.Choose("پیام‌ها").Choose("حذف").Restart().GoOnline().OpenClan().Choose("عضویت");
        Assert.Equal("شما به تازگی از این تیم اخراج شده‌اید", member.LastToast);
        // The player's device and the server run on separate clocks, so both must move on by the
        // day that ends the ban.
        member.Host.Time.Advance(TimeSpan.FromDays(1));
        ServerTime.Advance(TimeSpan.FromDays(1));
        Assert.Equal(clan.Id, member.Choose("عضویت").Clans.Clan?.Id);
    }

    [Fact]
    public void ALeaderWhoLeavesHandsOverAndTheLastMemberDeletes()
    {
        var leader = Player();
        var heir = Player().Join(Found(leader)).OpenClan(ChatTab);

        leader.Settle().OpenClan().Choose("اطلاعات تیم").Choose("ترک تیم").Choose("بله");
        Assert.Equal(("تیم را ترک کردید", UIClanPage.JoinTab), (leader.LastToast, leader.Find<UIClanPage>().ActiveTab));

        heir.Hears(() => heir.Clans.ClanUsers.Count == 1 && heir.Shows("تیم را ترک کرد"));
        Assert.True(heir.Clans.IsLeader(out _));
        Assert.Single(heir.Find<ChatFeed>().FindAll<UIClanChatAlertItem>(), line => line.AlertType == ChatAlertType.Promoted);

        // The last member is asked to confirm a deletion, where the leader with an heir only had
        // to say yes to leaving.
        heir.Choose("تیم من").Choose("اطلاعات تیم").Choose("ترک تیم").Choose("حذف کن");
        Assert.Equal("تیم حذف شد", heir.LastToast);
        Assert.Empty(heir.Host.Await(heir.Clans.Directory.ListClans()));
    }

    [Fact]
    public void AnInviteCodePaysBothPlayers()
    {
        var inviter = Player().Choose("دوستان").Choose("دعوت کن");
        // The space after the name belongs to the check: it shows that the code ends there and
        // nothing is joined to it.
        Assert.Contains($"با کد دعوت {inviter.User.Username} ", inviter.Host.Platform.Clipboard);
        Assert.True(new FileInfo(Path.Combine(Stores.DataFolder, IntentManager.SharedImageName)).Length > 10_000);
        ClosePage<UIFriendsPage>(inviter);

        var guest = Player().Named("کیان").Choose("دوستان");
        var field = guest.Find<UIFriendsPage>().RefCodeInput;
        Assert.True(guest.Choose("ثبت کد").Shows("لطفا کد دوست خود را وارد کنید"));
        Assert.Equal("کاربری با این کد یافت نشد، لطفا کد را با دقت وارد کنید", ShownWhole(guest.Write(field, "nobody").Choose("ثبت کد"), "کاربری"));
        Assert.True(guest.Write(field, guest.User.Username).Choose("ثبت کد").Shows("کد وارد شده اشتباه است"));
        var code = inviter.User.Username;
        // Requests to add a friend fail from here until Intercept is cleared. The player must be
        // told on the page, with no toast and no coins.
        Server.Drop("friends/add");
        Assert.EndsWith("دوباره تلاش کنید", ShownWhole(guest.Write(field, code).Choose("ثبت کد"), "اتصال به سرور برقرار نشد"));
        Assert.Equal(("", 0), (guest.LastToast, guest.Wallet.CoinCount));
        // The dropped request logs an error, and errors left in the host's list fail the test, so
        // the expected ones are taken out.
        guest.Host.Errors.RemoveAll(error => error.Message.StartsWith("FriendsHandler", StringComparison.Ordinal));
        Server.Intercept = null;
        // The code is still in the field, so choosing again is a plain retry, and it pays in full.
        Assert.Equal(500, guest.Choose("ثبت کد").Wallet.CoinCount);

        // Known as a friend on this device, or only on the server.
        foreach (var listed in new[] { true, false })
        {
            // With the list dropped, the restarted game cannot learn its friends, so the refusal
            // has to come from the server's answer to the code.
            if (!listed)
                Server.Drop("friends/list");
            guest.Restart().GoOnline().Choose("دوستان").Write(guest.Find<UIFriendsPage>().RefCodeInput, code).Choose("ثبت کد");
            Assert.Equal(("این کاربر قبلا در لیست دوستان شما قرار دارد", 500), (guest.LastToast, guest.Wallet.CoinCount));
            guest.Host.Errors.RemoveAll(error => error.Message.StartsWith("FriendsHandler.ListFriends", StringComparison.Ordinal));
            Server.Intercept = null;
        }

        Assert.True(inviter.Choose("پیام‌ها").Shows("دوست شما 'کیان' دعوتت رو پذیرفت."));
        inviter.Tap(inviter.Find<UIMailboxPage>().Items.First().AcceptButton);
        // The inviter is paid on accepting the mail, not at the moment the guest enters the code.
        Assert.Equal(500, inviter.Settle().Wallet.CoinCount);
        Assert.True(inviter.Restart().GoOnline().Choose("دوستان").Shows("1/15"));
    }

    /// <summary>The lines of the label that begins so, as laid out: a text cut short to fit loses its end.</summary>
    private static string ShownWhole(GameDriver game, string start) => string.Join(' ', game.Label(start).Lines);
}
